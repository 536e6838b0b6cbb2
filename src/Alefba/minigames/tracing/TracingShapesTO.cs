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

    public static readonly JsonSerializerOptions Json = new()
    {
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
    public int group { get; set; }
    /// <summary>The glyph of the game's font, drawn under the strokes.</summary>
    public string glyph { get; set; } = "";
    public float glyphX { get; set; }
    public float glyphY { get; set; }
    /// <summary>Rings of x, y pairs, read even-odd: the area the finger may move in.</summary>
    public float[][] outline { get; set; } = [];
    public List<TracingStrokeTO> strokes { get; set; } = new();
}

public sealed class TracingStrokeTO
{
    /// <summary>The number the child sees; strokes that go on from the one before share it.</summary>
    public int number { get; set; }
    /// <summary>Goes on from the stroke before without lifting the finger.</summary>
    public bool continues { get; set; }
    public TR_Path.FillMethod fill { get; set; }
    public float x { get; set; }
    public float y { get; set; }
    public float width { get; set; }
    public float height { get; set; }
    /// <summary>Degrees counter-clockwise.</summary>
    public float rotation { get; set; }
    public bool clockwise { get; set; }
    /// <summary>Radial fill origin: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int origin { get; set; }
    public float radialAngleOffset { get; set; }
    public float completeOffset { get; set; } = 0.85f;
    public string sprite { get; set; } = "";
    /// <summary>Where the stroke may begin: rings of x, y pairs in the stroke's local units.</summary>
    public float[][] start { get; set; } = [];
    /// <summary>Where its number (or, going on, its arrow) sits, in the stroke's local units.</summary>
    public float numberX { get; set; }
    public float numberY { get; set; }
    /// <summary>Direction of the arrow of a stroke that goes on, degrees counter-clockwise.</summary>
    public float arrowAngle { get; set; }
    /// <summary>x, y pairs from start to end in the stroke's local units.</summary>
    public float[] trail { get; set; } = [];
}
