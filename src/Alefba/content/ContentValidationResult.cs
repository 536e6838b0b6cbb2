namespace Alefba.Content;

/// <summary>Every problem found, and a one-line summary for the end of the report.</summary>
public sealed class ContentValidationResult
{
    public ContentValidationResult(IReadOnlyList<ContentProblem> problems, int filesChecked, int missingClips)
    {
        Problems = problems;
        FilesChecked = filesChecked;
        MissingClips = missingClips;
    }

    public IReadOnlyList<ContentProblem> Problems { get; }
    public int FilesChecked { get; }
    /// <summary>How many of the problems are voice clips that do not exist yet.</summary>
    public int MissingClips { get; }
    public bool Ok => Problems.Count == 0;

    public string Summary =>
        $"Content check: {FilesChecked} files, {Problems.Count} problem(s)" +
        (MissingClips > 0 ? $", of which {MissingClips} missing voice clip(s)" : "");
}
