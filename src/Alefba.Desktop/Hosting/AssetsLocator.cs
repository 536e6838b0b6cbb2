namespace Alefba.Desktop.Hosting;

/// <summary>
/// The build copies the repository's assets folder next to the program, so a built game (and
/// <c>dotnet run</c>) always reads the assets it was built with.
/// </summary>
public static class AssetsLocator
{
    public const string FolderName = "assets";

    public static string? Find(string baseDirectory)
    {
        var candidate = Path.Combine(baseDirectory, FolderName);
        return Directory.Exists(candidate) ? Path.GetFullPath(candidate) : null;
    }

    public static string? Find() => Find(AppContext.BaseDirectory);

    /// <summary>
    /// For tests and measurements run from a build folder: the assets beside the program, else
    /// the nearest assets folder up from it or from the working folder (a source checkout).
    /// </summary>
    public static string FindInCheckout()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, FolderName);
                if (Directory.Exists(Path.Combine(candidate, "Fonts")) || Directory.Exists(Path.Combine(candidate, "Gameplay"))
                    || File.Exists(Path.Combine(dir.FullName, "Alefba.sln")) && Directory.Exists(candidate))
                    return candidate;
            }
        }
        return Path.Combine(AppContext.BaseDirectory, FolderName);
    }
}
