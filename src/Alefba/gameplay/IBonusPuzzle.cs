namespace Alefba.Gameplay;

/// <summary>The bonus puzzle shown before a segment; it calls <see cref="onComplete"/> when the child is done.</summary>
public interface IBonusPuzzle
{
    Action? onComplete { get; set; }
}
