using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Tutorials;

/// <summary>
/// The tutorial hand: the pointing hand picture whose object stands on its fingertip, so that
/// placing the hand at a point puts the fingertip there, with a soft ring under the fingertip that
/// shows while the hand rests. It pops in whenever it is shown.
/// </summary>
public static class TutorialHandTemplate
{
    public const string Path = Session.GameAssets.TutorialHandPath;
    public const string Sprite = "Sprites/Tutorial/hand";
    public static readonly Vector2 Size = new(150, 180);
    /// <summary>The fingertip within the picture, as a share of its width from the left and of its height from the bottom.</summary>
    public static readonly Vector2 Fingertip = new(84f / 200f, 1f - 10f / 240f);

    public static void Register(GameWorld world) => world.Templates.Register(Path, Build);

    private static GameObject Build(GameWorld world, GameObject? parent)
    {
        var hand = world.CreateObject("Tutorial Hand", parent);
        hand.Transform.SizeDelta = Size;
        hand.Transform.Pivot = Fingertip;
        var image = hand.AddComponent<Image>();
        image.Sprite = world.Resources.LoadSprite(Sprite);
        image.RaycastTarget = false;
        var ring = world.CreateObject("Ring", hand);
        ring.Transform.SizeDelta = new Vector2(90, 90);
        var ringImage = ring.AddComponent<Image>();
        ringImage.Sprite = world.Resources.LoadSprite("Sprites/Tutorial/pointer_ring");
        ringImage.color = new Color(1f, 0.85f, 0.3f, 0.8f);
        ringImage.RaycastTarget = false;
        ring.Transform.SetAsFirstSibling();
        hand.AddComponent<Widgets.UIPopInOut>();
        return hand;
    }
}
