/*
 * Registers the praise badge template, whose Build makes a tinted mask, a picture, a pop-in clip
 * and a Feedback component holding the named assets. Both images start without a sprite;
 * Feedback.init finds the asset by name, fills them in and starts the wait that ends with the
 * badge destroyed.
 */
using Alefba.Platform.Animation;
using Alefba.Platform.Core;
using static Alefba.Gameplay.BoardBuild;

namespace Alefba.Gameplay;

/// <summary>"Gameplay/Feedback": the praise badge after a won segment, one per praise clip.</summary>
public static class FeedbackTemplate
{
    public const string Path = "Gameplay/Feedback";
    public const int Count = 8;

    public static void Register(GameWorld world) => world.Templates.Register(Path, Build);

    private static GameObject Build(GameWorld world, GameObject? parent)
    {
        var root = Obj(world, parent, "Feedback", -250, 40);
        var mask = Img(world, root, "Mask", null, 0, -6, 560, 300);
        mask.color = new Platform.Drawing.Color(0.3f, 0.2f, 0.4f, 0.25f);
        var image = Img(world, root, "Image", null, 0, 0, 560, 300);
        var anim = root.AddComponent<NamedAnimation>();
        // As long as the 3-second wait in Feedback, so the scale reaches 0 just as the badge is
        // destroyed; change both together.
        anim.AddClip(new AnimationClip { name = "Praise", length = 3f }
            .Curve("", AnimProperty.Scale, (0, 0), (0.25f, 1.15f), (0.4f, 0.95f), (0.5f, 1f), (2.7f, 1f), (3f, 0)));
        anim.PlayAutomatically = "Praise";
        var f = root.AddComponent<Feedback>();
        f.FeedbackImage = image;
        f.MaskImage = mask;
        for (int i = 1; i <= Count; i++)
        {
            // Two digits give Feedback_v01 to Feedback_v08; init destroys the badge when given a
            // name not in its table.
            var name = "Feedback_v" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            f.Feedbacks.Add(new FeedbackAsset
            {
                name = name,
                feedback = world.Resources.LoadSprite("Sprites/Feedback/" + name),
                mask = world.Resources.LoadSprite("Sprites/Feedback/" + name + "_mask"),
            });
        }
        return root;
    }
}
