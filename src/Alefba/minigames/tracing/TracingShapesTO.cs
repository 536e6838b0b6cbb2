using System.Text.Json;
using System.Text.Json.Serialization;

namespace Alefba.Minigames.Tracing;

/// <summary>
/// The traced letters as the content builder writes them ("Gameplay/Tracing/shapes"): per letter
/// its glyph picture, its outline and its strokes. Units are the board's at scale 1, y up, from
/// the middle of the letter; a stroke's own points are in its object's local units.
/// </summary>
public sealed class TracingShapesTO
{
    public const string ResourcePath = "Gameplay/Tracing/shapes";

    public List<TracingLetterTO> letters { get; set; } = new();

    /// <summary>How the shapes file is read and written: its keys are the members' names in camelCase.</summary>
    public static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = false,
        NumberHandling = JsonNumberHandling.Strict,
        MaxDepth = 16,
    };
}

public sealed class TracingLetterTO
{
    /// <summary>Plain name of the letter ("beh"): the title of its shape and its file names.</summary>
    public string id { get; set; } = "";
    public string letter { get; set; } = "";
    /// <summary>The curriculum's letter group that teaches it.</summary>
    public int Group { get; set; }
    /// <summary>The glyph of the game's font, drawn under the strokes.</summary>
    public string Glyph { get; set; } = "";
    public float GlyphX { get; set; }
    public float GlyphY { get; set; }
    /// <summary>Rings of x, y pairs, read even-odd: the area the finger may move in.</summary>
    public float[][] Outline { get; set; } = [];
    public List<TracingStrokeTO> Strokes { get; set; } = new();
}

public sealed class TracingStrokeTO
{
    /// <summary>The number the child sees; strokes that go on from the one before share it.</summary>
    public int Number { get; set; }
    /// <summary>Goes on from the stroke before without lifting the finger.</summary>
    public bool Continues { get; set; }
    public TR_Path.FillMethod Fill { get; set; }
    public float x { get; set; }
    public float y { get; set; }
    public float Width { get; set; }
    public float Height { get; set; }
    /// <summary>Degrees counter-clockwise.</summary>
    public float Rotation { get; set; }
    public bool Clockwise { get; set; }
    /// <summary>Radial fill origin: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int Origin { get; set; }
    public float radialAngleOffset { get; set; }
    public float completeOffset { get; set; } = 0.85f;
    public string Sprite { get; set; } = "";
    /// <summary>Where the stroke may begin: rings of x, y pairs in the stroke's local units.</summary>
    public float[][] start { get; set; } = [];
    /// <summary>Where its number (or, going on, its arrow) sits, in the stroke's local units.</summary>
    public float NumberX { get; set; }
    public float NumberY { get; set; }
    /// <summary>Direction of the arrow of a stroke that goes on, degrees counter-clockwise.</summary>
    public float ArrowAngle { get; set; }
    /// <summary>x, y pairs from start to end in the stroke's local units.</summary>
    public float[] Trail { get; set; } = [];
}
