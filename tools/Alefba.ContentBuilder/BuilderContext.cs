/*
 * Finds the two folders from the command line and the file system, then turns slash-separated
 * asset names into paths of the running platform.
 */
namespace Alefba.ContentBuilder;

/// <summary>Where a generator reads and writes: the repository root and its assets folder.</summary>
public sealed record BuilderContext(string RepoRoot, string AssetsRoot)
{
    public static BuilderContext FromArgs(string[] args)
    {
        string? assets = null;
        // Stops one short of the end, so a value always follows the option; the last --assets
        // given wins.
        for (int i = 0; i < args.Length - 1; i++)
            if (args[i] == "--assets") assets = args[i + 1];
        // The program's own folder is tried before the current directory, so a build inside the
        // repository works from anywhere.
        string root = FindRepoRoot(AppContext.BaseDirectory) ?? FindRepoRoot(Directory.GetCurrentDirectory())
            ?? throw new InvalidOperationException("cannot find the repository root (Alefba.sln)");
        return new BuilderContext(root, Path.GetFullPath(assets ?? Path.Combine(root, "assets")));
    }

    /// <summary>
    /// Climbs parent by parent to the nearest folder holding the solution file; null once the root
    /// is passed.
    /// </summary>
    private static string? FindRepoRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Alefba.sln"))) return dir.FullName;
        return null;
    }

    public string Asset(string relative) => Path.Combine(AssetsRoot, relative.Replace('/', Path.DirectorySeparatorChar));
}
