namespace Alefba.Content;

/// <summary>The program's content check: one line per problem, then the summary; 1 when anything is wrong.</summary>
public static class ContentValidation
{
    public static int Run(string assetsRoot, TextWriter output)
    {
        var result = ContentValidator.ForFolder(assetsRoot).Validate();
        foreach (var problem in result.Problems) output.WriteLine(problem);
        output.WriteLine(result.Summary);
        return result.Ok ? 0 : 1;
    }
}
