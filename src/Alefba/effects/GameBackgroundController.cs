/*
 * Copies the sprites of a GameBackground record onto the scene's images. Awake registers the
 * controller as a world service, Instance looks it up through SharedInstance, and OnDestroy
 * unregisters it. Load may be called repeatedly, since each call sets both the picture and the
 * visibility of the layers.
 */
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Services;

namespace Alefba.Effects;

/// <summary>The layered background view of a scene; <see cref="Load"/> shows a background record.</summary>
public sealed class GameBackgroundController : Component
{
    public Image? Playground;
    public Image? BackgroundCloud1, BackgroundCloud2, ForegroundCloud1, ForegroundCloud2, ForegroundCloud3, Hill;

    public static GameBackgroundController? Instance => SharedInstance.Get<GameBackgroundController>();

    protected override void Awake() => World.SetService(this);
    protected override void OnDestroy() => SharedInstance.Unregister(this);

    public void Load(GameBackground background)
    {
        // Unlike the layers, the playground keeps its present picture when the record has none.
        if (Playground != null && background.PlaygroundSprite != null) Playground.Sprite = background.PlaygroundSprite;
        Layer(BackgroundCloud1, background.BackgroundCloud1);
        Layer(BackgroundCloud2, background.BackgroundCloud2);
        Layer(ForegroundCloud1, background.ForegroundCloud1);
        Layer(ForegroundCloud2, background.ForegroundCloud2);
        Layer(ForegroundCloud3, background.ForegroundCloud3);
        Layer(Hill, background.Hill);
    }

    private static void Layer(Image? layer, Sprite? sprite)
    {
        if (layer == null) return;
        // A layer without a sprite is hidden, not left showing the previous background's picture;
        // a later record with one shows it again.
        layer.GameObject.SetActive(sprite != null);
        if (sprite != null) layer.Sprite = sprite;
    }
}
