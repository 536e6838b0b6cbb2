using Alefba.Friends;
using Alefba.Platform.Animation;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using static Alefba.Gameplay.BoardBuild;

namespace Alefba.Gameplay;

/// <summary>
/// The monster's thought bubble ("Gameplay/MonsterCallout"): the bubble picture with the request
/// text and, for spoken-only requests, a "Picture" in its place; particles when it comes and
/// goes; the "ThoughtBubbleAnimation" that pops it up; the answer sounds.
/// </summary>
public static class CalloutTemplate
{
    /// <summary>What the bubble plays (two correct answers, wrong, eat, a good letter, the last one): decoded with the board.</summary>
    public static readonly string[] Sounds = ["Sounds/Effects/chime", "Sounds/Effects/star", "Sounds/Effects/block", "Sounds/Effects/munch", "Sounds/Effects/pop", "Sounds/Effects/fanfare_won"];

    public static void Register(GameWorld world) => world.Templates.Register(BoardMonster.CalloutTemplate, Build);

    private static GameObject Build(GameWorld world, GameObject? parent)
    {
        var root = Obj(world, parent, "Monster Callout");
        var bubble = Img(world, root, "Bubble", "Sprites/Board/thought_bubble", 0, 0, 460, 340, hits: true);
        bubble.GameObject.AddComponent<CanvasGroup>();
        // The cloud's centre sits above the picture's centre; the tail points down to the monster.
        var text = Label(world, bubble.GameObject, "Text", 0, 20, 400, 230, 120, new Color(0.2f, 0.25f, 0.5f));
        text.Bold = true;
        text.OutlineColor = Color.White;
        text.OutlineWidth = 3;
        var picture = Img(world, bubble.GameObject, "Picture", "Sprites/Board/bubble_picture_sound", 0, 20, 180, 180);
        picture.GameObject.SetActive(false);
        var show = BoardBuild.Particles(world, root, "ShowParticles", "Sprites/Particles/bubble", new Color(0.85f, 0.95f, 1f), 16, 0, 0.6f);
        show.PlayOnAwake = true;
        var hide = BoardBuild.Particles(world, root, "HideParticles", "Sprites/Particles/sparkle", new Color(1f, 1f, 0.9f), 20, 0, 0.6f);
        hide.PlayOnAwake = true;

        // Not a button: a button would tint the bubble grey whenever it may not be tapped.
        var tap = bubble.GameObject.AddComponent<BubbleTap>();

        var anim = root.AddComponent<NamedAnimation>();
        anim.AddClip(new AnimationClip { name = "ThoughtBubbleAnimation", length = 0.9f }
            .Curve("Bubble", AnimProperty.Scale, (0, 0), (0.35f, 1.1f), (0.55f, 0.92f), (0.75f, 1.03f), (0.9f, 1f))
            .Curve("Bubble", AnimProperty.Alpha, (0, 0), (0.25f, 1), (0.9f, 1)));

        var callout = root.AddComponent<MonsterCalloutController>();
        callout.text = text;
        callout.ShowPartical = show.GameObject;
        callout.HidePartical = hide.GameObject;
        callout.playImage = picture;
        callout.SoundCorrectAnswers = [world.Resources.LoadClip(Sounds[0]), world.Resources.LoadClip(Sounds[1])];
        callout.SoundWrongAnswer = world.Resources.LoadClip(Sounds[2]);
        callout.SoundEat = world.Resources.LoadClip(Sounds[3]);
        callout.SoundCorrentLetter = world.Resources.LoadClip(Sounds[4]);
        callout.SoundCorrentLetterFinish = world.Resources.LoadClip(Sounds[5]);
        tap.Callout = callout;
        return root;
    }
}
