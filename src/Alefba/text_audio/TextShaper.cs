using Alefba.Content;
using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;

namespace Alefba.TextAudio;

/// <summary>
/// One world's text shaping: the tables of its letters file, read once (by the content service's
/// background load, or at once by the first text that needs shaping before it). Each world owns
/// its shaper, so two worlds with different letters files never see each other's tables. Tools
/// without a world make their own from a text loader.
/// </summary>
public sealed class TextShaper
{
    private readonly Func<string, string?> _loadText;
    private readonly DevLog _log;
    private bool _tried;

    /// <param name="loadText">The text at a resource path, or null when it is missing.</param>
    public TextShaper(Func<string, string?> loadText, DevLog log)
    {
        _loadText = loadText;
        _log = log;
    }

    /// <summary>
    /// Empty until the letters file has been read; after a missing or unusable file, tables with no
    /// letters, which leave every letter as written without a fault line per letter.
    /// </summary>
    public RTLTables Tables { get; private set; } = RTLTables.Empty;

    /// <summary>True once the letters file has been read and its letters are in use.</summary>
    public bool HasLetters => Tables.IsLoaded && Tables != RTLTables.NoLetters;

    /// <summary>The shaper of a world, made on first use; it reads the world's own resources.</summary>
    public static TextShaper For(GameWorld world)
    {
        var shaper = world.GetService<TextShaper>();
        if (shaper == null)
        {
            shaper = new TextShaper(world.Resources.LoadText, world.Log);
            world.SetService(shaper);
        }
        return shaper;
    }

    /// <summary>
    /// Reads the letters file unless it was read (or tried) before. A missing or unusable file is
    /// reported once, and text then stays unshaped: reversed, without tatweel, letters as written.
    /// Returns whether the file's letters are in use.
    /// </summary>
    public bool EnsureLoaded()
    {
        if (_tried) return HasLetters;
        _tried = true;
        var xml = _loadText(XMLTool.LettersPath);
        if (xml == null)
        {
            _log.Warning("Letters file is missing: " + XMLTool.LettersPath);
            Tables = RTLTables.NoLetters;
            return false;
        }
        try { Tables = XMLLetters.Parse(xml).ToTables(); }
        catch (Exception e) when (e is ContentReadException or ArgumentException)
        {
            _log.Warning("Letters file cannot be read: " + XMLTool.LettersPath + " (" + e.Message + ")");
            Tables = RTLTables.NoLetters;
        }
        return HasLetters;
    }

    /// <summary>The display form of a content text.</summary>
    public string Fix(string? text)
    {
        EnsureLoaded();
        return RTL.Fix(text, Tables, _log);
    }
}
