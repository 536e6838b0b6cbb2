using Alefba.Content;
using Alefba.Platform.Core;

namespace Alefba.TextAudio;

/// <summary>
/// The world's text shaping: the tables of the letters file, read once per world (by the content
/// service's background load, or at once by the first screen that needs shaped text before it).
/// </summary>
public sealed class TextShaper
{
    private readonly GameWorld _world;
    private bool _tried;

    private TextShaper(GameWorld world) => _world = world;

    public RTLTables Tables { get; set; } = RTLTables.Empty;

    /// <summary>The shaper of a world, made on first use.</summary>
    public static TextShaper For(GameWorld world)
    {
        var shaper = world.GetService<TextShaper>();
        if (shaper == null)
        {
            shaper = new TextShaper(world);
            world.SetService(shaper);
        }
        return shaper;
    }

    /// <summary>
    /// Reads the letters file now when the tables are still empty. A missing or unusable file is
    /// reported once; text then stays unshaped.
    /// </summary>
    public void EnsureLoaded()
    {
        if (Tables.IsLoaded || _tried) return;
        _tried = true;
        var xml = _world.Resources.LoadText(XMLTool.LettersPath);
        if (xml == null)
        {
            _world.Log.Warning("Letters file is missing: " + XMLTool.LettersPath);
            return;
        }
        try { Tables = XMLLetters.Parse(xml).ToTables(); }
        catch (Exception e) when (e is ContentReadException or ArgumentException)
        {
            _world.Log.Warning("Letters file cannot be read: " + XMLTool.LettersPath + " (" + e.Message + ")");
        }
    }

    /// <summary>The display form of a content text.</summary>
    public string Fix(string? text)
    {
        EnsureLoaded();
        return RTL.Fix(text, Tables, _world.Log);
    }
}
