namespace Alefba.Profiles;

/// <summary>How well a child knows one letter, judged from the learning record.</summary>
public enum LetterMastery
{
    /// <summary>The letter was never asked for.</summary>
    NotSeen,
    /// <summary>Asked for, but not yet right on first try often enough, or only in one kind of round.</summary>
    Learning,
    /// <summary>Right on first try in most recent answers, in at least two kinds of round.</summary>
    Known,
}
