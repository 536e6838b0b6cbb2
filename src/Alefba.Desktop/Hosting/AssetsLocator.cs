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
}
