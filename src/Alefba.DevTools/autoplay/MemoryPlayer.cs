using System.Numerics;
using Alefba.Minigames;
using Alefba.Platform.Core;
using CardStatus = Alefba.Minigames.MemoryGameCard.CardStatus;

namespace Alefba.Devtools.Autoplay;

/// <summary>
/// Turns memory cards as a child who pays attention: it remembers every card it has seen face
/// up, turns a known pair when it knows one, and otherwise tries a card it has not seen, then the
/// partner it remembers. With the mistakes chance it forgets and turns a card at random.
/// </summary>
public sealed class MemoryPlayer
{
    private readonly Dictionary<MemoryGameCard, MemoryGameCouple> _seen = new();
    private MemoryGame? _game;

    public void Play(GameWorld world, MemoryGame game, float mistakes, MiniGameTactics hand)
    {
        if (_game != game) { _game = game; _seen.Clear(); }
        // What is face up now is seen.
        foreach (var c in game.cards)
            if (c.Couple != null && c.status is CardStatus.Open or CardStatus.Wrong) _seen[c] = c.Couple;
        if (game.isPause || game.GameOver) return;
        var closed = game.cards.Where(c => c.GameObject.ActiveInHierarchy && c.status == CardStatus.Close).ToList();
        if (closed.Count == 0) return;
        var open = game.selectedCard;
        MemoryGameCard pick;
        if (mistakes > 0 && world.Random.value < mistakes) pick = closed[world.Random.Range(0, closed.Count)];
        else if (open != null) pick = closed.FirstOrDefault(c => Known(c) == open.Couple) ?? Unseen(closed) ?? closed[0];
        else pick = KnownPair(closed) ?? Unseen(closed) ?? closed[0];
        var p = pick.Transform.position;
        var at = world.Renderer.ViewFor(pick.GameObject).WorldToDraw(new Vector2(p.X, p.Y));
        hand.Gesture([at], 24);
    }

    private MemoryGameCouple? Known(MemoryGameCard c) => _seen.TryGetValue(c, out var k) ? k : null;

    private MemoryGameCard? Unseen(List<MemoryGameCard> closed) => closed.FirstOrDefault(c => !_seen.ContainsKey(c));

    /// <summary>The first card of a pair whose two cards are both remembered and still face down.</summary>
    private MemoryGameCard? KnownPair(List<MemoryGameCard> closed)
    {
        foreach (var c in closed)
            if (Known(c) is { } k && closed.Any(o => o != c && Known(o) == k)) return c;
        return null;
    }
}
