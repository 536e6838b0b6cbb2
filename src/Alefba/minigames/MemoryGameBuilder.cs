/*
 * Wires up a MemoryGame and its cards under one inactive object, and registers the two particle
 * templates that the cards later clone. RegisterTemplates has to run before Build, which looks
 * both templates up by path. Build loads the sounds, card backs and couples, then has Card stack
 * each card's layers, and hands the finished cards to the game in reading order. Nothing is dealt
 * here: that begins when the game object is enabled.
 */
using System.Numerics;
using Alefba.Effects;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Widgets;

namespace Alefba.Minigames;

/// <summary>The memory game's objects: its title, twelve card places in four columns and three rows, and the card effects.</summary>
public static class MemoryGameBuilder
{
    /// <summary>
    /// The product must stay even, since cards are dealt by twos and the game ends only when all
    /// are matched: 4 * 3 = 12 places hold 6 pairs.
    /// </summary>
    public const int Columns = 4, Rows = 3;
    public static readonly Vector2 CardSize = new(220, 280);
    public const string FlipParticlePath = "Gameplay/MiniGames/FlipParticle";
    public const string MatchParticlePath = "Gameplay/MiniGames/MatchParticle";
    /// <summary>Degrees a card turns each 60 Hz frame: a quarter of a second for a half turn.</summary>
    public const float TurnDegreesPerFrame = 12f;

    public static void RegisterTemplates(GameWorld world)
    {
        world.Templates.Register(FlipParticlePath, (w, parent) => Burst(w, parent, "Flip Particle", "Sprites/Particles/sparkle", 8, new Color(1f, 1f, 0.8f)));
        world.Templates.Register(MatchParticlePath, (w, parent) => Burst(w, parent, "Match Particle", "Sprites/Particles/star", 16, new Color(1f, 0.85f, 0.3f)));
    }

    private static GameObject Burst(GameWorld world, GameObject? parent, string name, string sprite, int count, Color color)
    {
        var o = world.CreateObject(name, parent);
        var ps = ParticlePresets.AddTo(world, o, ParticlePresets.MemoryBurst(sprite, color));
        o.AddComponent<BurstOnEnable>().Count = count;
        return o;
    }

    public static BaseMiniGame Build(GameWorld world, GameObject parent)
    {
        var o = UiKit.Child(world, parent, "MemoryGame", 0, 0);
        // Inactive while it is wired, because enabling MemoryGame starts the deal, which needs the
        // title and cards in place.
        o.SetActive(false);
        var game = o.AddComponent<MemoryGame>();
        o.AddComponent<UIPopupPanel>();
        // An opening turn ends only when a step lands between 176 and 184 degrees, so a new step
        // size must hit that window; 12 reaches 180 on step 15.
        game.rotateSpeed = TurnDegreesPerFrame;
        game.Title = MiniGameArt.Title(world, o, "جفت‌ها را پیدا کن!", "ribbon_blue").GetComponent<Image>();
        game.TitleSound = world.Resources.LoadClip("Sounds/Voice/Instructions/memory");
        MiniGameArt.Victory(world, game, parent, "Feedback_v05");
        game.CardFlipSFX = world.Resources.LoadClip("Sounds/Effects/card_flip");
        game.CardMatchSFX = world.Resources.LoadClip("Sounds/Effects/pair_found");
        game.CardNotMatchSFX = world.Resources.LoadClip("Sounds/Effects/cancel");
        // Backs that fail to load are dropped; with none left the deal passes no back and each
        // card keeps the one Card gave it.
        game.CardTopSprites = [.. CardBacks.Select(b => world.Resources.LoadSprite(b)).Where(s => s != null)];
        game.FlipParticle = world.Templates.Get(FlipParticlePath);
        game.MatchParticle = world.Templates.Get(MatchParticlePath);
        game.CouplesGroups = MemoryCouples.Load(world);

        var cards = new List<MemoryGameCard>();
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
            {
                // The first card is top right, where a Persian reader starts.
                float x = (1.5f - c) * 260f, y = 290f - r * 300f;
                // Columns stand at x 390, 130, -130, -390 and rows at y 270, -30, -330, leaving
                // gaps of 40 and 20. The card's index also sets its turn-down time, 0.2 seconds
                // after the card before.
                cards.Add(Card(world, o, cards.Count, x, y - 20f));
            }
        game.cards = [.. cards];
        return game;
    }

    /// <summary>The card backs, one chosen for each game.</summary>
    public static readonly string[] CardBacks = ["Sprites/MiniGames/card_back", "Sprites/MiniGames/card_back_2", "Sprites/MiniGames/card_back_3"];

    private static MemoryGameCard Card(GameWorld world, GameObject parent, int i, float x, float y)
    {
        var root = UiKit.Child(world, parent, "Card " + i, x, y, CardSize.X, CardSize.Y);
        var hit = root.AddComponent<Image>();
        hit.color = Color.clear;
        var card = root.AddComponent<MemoryGameCard>();
        // Layers go from the bottom up: shadow, picture face, then the cover.
        var shadow = UiKit.Picture(world, root, "Shadow", "Sprites/MiniGames/card_back", 10, -12, CardSize.X, CardSize.Y);
        shadow.color = new Color(0.1f, 0.05f, 0.2f, 0.3f);
        card.Shadow = shadow.GameObject;
        var back = UiKit.Picture(world, root, "Back", "Sprites/MiniGames/card_front", 0, 0, CardSize.X, CardSize.Y);
        card.Back = back.GameObject;
        card.Picture = UiKit.Picture(world, back.GameObject, "Picture", "Sprites/MiniGames/card_front", 0, 0, 180, 180);
        card.Caption = UiKit.Label(world, back.GameObject, "Caption", 0, 0, "", 150, UiKit.Ink, 200);
        card.Caption.Bold = true;
        card.Top = UiKit.Picture(world, root, "Top", "Sprites/MiniGames/card_back", 0, 0, CardSize.X, CardSize.Y).GameObject;
        card.ParticleHolder = UiKit.Child(world, root, "Particles", 0, 0);
        return card;
    }
}
