namespace Alefba.Session;

/// <summary>How one round of a level went, as its pip shows it.</summary>
public enum RoundOutcome
{
    /// <summary>Not played yet.</summary>
    Pending = 0,
    Won = 1,
    /// <summary>The clock rang before the asked stones were fed.</summary>
    LostToClock = 2,
    /// <summary>The monster spat out a stone it had not asked for (or a stone that ends the round).</summary>
    SpatOut = 3,
}
