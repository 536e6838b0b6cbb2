namespace Alefba.Profiles;

/// <summary>What a child's learning record tells a parent.</summary>
public interface ILearningReport
{
    /// <summary>Mastery of a plain letter as the letters file writes it.</summary>
    LetterMastery MasteryOf(string letter);

    /// <summary>The child's most frequent confusions, most frequent first, at most <paramref name="count"/>.</summary>
    IReadOnlyList<LetterConfusion> TopConfusions(int count);
}
