/*
 * Walks upward from the program's directory, then from the working directory, and returns the
 * first assets folder that passes the content test.
 */
namespace Alefba.Devtools;

/// <summary>Finds the assets folder: beside the program, else up from it (a source checkout).</summary>
public static class AssetsLocator
{
    public static string Find()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets");
                // A bare "assets" folder is not enough: it must hold Fonts or Gameplay, or sit
                // beside the solution file.
                if (Directory.Exists(Path.Combine(candidate, "Fonts")) || Directory.Exists(Path.Combine(candidate, "Gameplay")) || File.Exists(Path.Combine(dir.FullName, "Alefba.sln")) && Directory.Exists(candidate))
                    return candidate;
            }
        }
        // Nothing matched, so this path may not exist.
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
