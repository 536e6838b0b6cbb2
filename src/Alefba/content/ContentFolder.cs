using System.Text;
using Alefba.Platform.Diagnostics;

namespace Alefba.Content;

/// <summary>
/// Resources as files below a root folder (the repository's assets/), found by resource path plus
/// one of the known extensions. Used by the content validator, the tools and the tests; the game
/// itself goes through the platform's resources, which follow the same rules.
/// </summary>
public sealed class ContentFolder
{
    /// <summary>A file larger than this is not read at all.</summary>
    public const long MaxTextBytes = 64L << 20;

    public static readonly string[] TextExtensions = [".xml", ".txt", ".json"];
    public static readonly string[] SoundExtensions = [".ogg", ".wav"];

    private readonly string _root;
    private readonly DevLog? _log;

    public ContentFolder(string root, DevLog? log = null)
    {
        _root = Path.GetFullPath(root);
        _log = log;
    }

    /// <summary>The text at a resource path, or null when there is none (or it may not be read).</summary>
    public string? LoadText(string path)
    {
        var file = Find(path, TextExtensions);
        if (file == null) return null;
        var info = new FileInfo(file);
        if (info.Length > MaxTextBytes)
        {
            _log?.Warning("Resource is too large: " + path);
            return null;
        }
        try
        {
            return File.ReadAllText(file, new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Warning("Resource cannot be read: " + path + " (" + e.Message + ")");
            return null;
        }
    }

    public bool SoundExists(string path) => Find(path, SoundExtensions) != null;

    /// <summary>The bytes of the sound at a resource path, or null when there is none (or it may not be read).</summary>
    public byte[]? LoadSound(string path)
    {
        var file = Find(path, SoundExtensions);
        if (file == null || new FileInfo(file).Length > MaxTextBytes) return null;
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Warning("Resource cannot be read: " + path + " (" + e.Message + ")");
            return null;
        }
    }

    /// <summary>The file for a resource path, never outside the root.</summary>
    public string? Find(string path, IEnumerable<string> extensions)
    {
        if (!ResourcePath.IsSafe(path)) return null;
        var basePath = Path.GetFullPath(Path.Combine(_root, path.Replace('/', Path.DirectorySeparatorChar)));
        if (!basePath.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        foreach (var ext in extensions)
        {
            var file = basePath + ext;
            if (File.Exists(file)) return file;
        }
        return null;
    }
}
