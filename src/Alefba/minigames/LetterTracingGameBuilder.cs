using System.Numerics;
using Alefba.Minigames.Tracing;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Widgets;
using GameType = Alefba.Minigames.MiniGameController.GameType;

namespace Alefba.Minigames;

/// <summary>The tracing game's objects: its title, the row of stones, the tracing area and the letters of each group.</summary>
public static class LetterTracingGameBuilder
{
    public const int StoneCount = 5;
    /// <summary>Board units between stones of the row, which runs from right to left.</summary>
    public const float StoneSpacing = 260f;
    /// <summary>
    /// The row leaves the friend's middle free, so that no waiting stone stands in front of its
    /// mouth: the nearest stones stand this far to either side of the middle.
    /// </summary>
    public const float MouthGap = 320f;
    public const float RowY = -400f;
    public static readonly Vector2 Middle = new(0, -10);
    public const float IdleScale = 0.32f, GameScale = 1.25f;
    private static readonly Color[] StoneTints =
    [
        new(0.62f, 0.8f, 1f), new(0.72f, 0.9f, 0.62f), new(1f, 0.85f, 0.55f), new(0.95f, 0.7f, 0.85f), new(0.75f, 0.72f, 1f),
    ];

    /// <summary>
    /// Where stone <paramref name="i"/> of <paramref name="count"/> in play waits: the first half
    /// from the right in to the gap (a Persian line begins on the right), the rest from the gap
    /// outwards to the left.
    /// </summary>
    public static float IdleX(int i, int count = StoneCount)
    {
        int right = (count + 1) / 2;
        return i < right ? MouthGap + (right - 1 - i) * StoneSpacing : -(MouthGap + (i - right) * StoneSpacing);
    }

    public static void Register(GameWorld world) => MiniGamesScene.RegisterGame(world, GameType.LetterTracing, Build);

    public static BaseMiniGame Build(GameWorld world, GameObject parent)
    {
        var o = UiKit.Child(world, parent, "LetterTracing", 0, 0);
        o.SetActive(false);
        var game = o.AddComponent<LetterTracingGame>();
        o.AddComponent<UIPopupPanel>();
        game.Title = MiniGameArt.Title(world, o, "با انگشتت بنویس!", "ribbon");
        game.Title.AddComponent<UIPopInOut>();
        game.TitleImage = game.Title;
        game.TitleSound = world.Resources.LoadClip("Sounds/Voice/Instructions/trace");
        game.StartTraceingSound = world.Resources.LoadClip("Sounds/Effects/appear");
        MiniGameArt.Victory(world, game, parent, "Feedback_v05");

        // The stones first, so the letter in the middle is drawn under the hand and the glow.
        var row = world.CreateObject("Stones", o);
        var stones = new LetterTracingStone[StoneCount];
        for (int i = 0; i < StoneCount; i++)
        {
            var s = world.CreateObject("Stone " + (i + 1), row);
            s.Transform.SizeDelta = new Vector2(620, 620);
            var image = s.AddComponent<Image>();
            image.Sprite = world.Resources.LoadSprite("Sprites/Stones/Pebble/body");
            image.color = StoneTints[i % StoneTints.Length];
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            var stone = s.AddComponent<LetterTracingStone>();
            // The first stone stands on the right, where a Persian line begins.
            stone.IdlePosition = new Vector2(IdleX(i), RowY);
            stone.IdleScale = new Vector2(IdleScale, IdleScale);
            stone.GamePosition = Middle;
            stone.GameScale = new Vector2(GameScale, GameScale);
            stone.Reset(StoneCount);
            stones[i] = stone;
        }
        game.Stones = stones;
        game.GameManager = TracingArea.Build(world, o, Middle);

        var record = TracingLetterTemplates.Register(world);
        int groups = record?.letters.Max(l => l.Group) ?? 0;
        for (int g = 1; g <= groups; g++)
            game.LettersGroups.Add(record!.letters.Where(l => l.Group == g).Select(l => TracingLetterTemplates.PathOf(l.id)).ToList());
        return game;
    }
}
