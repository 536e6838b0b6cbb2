/*
 * Collects JSON in memory through W, which callers also use directly for structure and unrounded
 * values, and hands it over as a string from Text once all objects and arrays are closed.
 */
using System.Text;
using System.Text.Json;

namespace Alefba.ContentBuilder.Art;

/// <summary>Small helper for the hand-written JSON descriptions: indented, numbers rounded to 0.1, LF line ends.</summary>
public sealed class JsonOut : IDisposable
{
    private readonly MemoryStream _ms = new();
    public Utf8JsonWriter W { get; }

    public JsonOut() => W = new Utf8JsonWriter(_ms, new JsonWriterOptions
    {
        Indented = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    /// <summary>
    /// Returning double keeps a value such as 0.1 short in the output; ties go to the even digit,
    /// so 0.25 becomes 0.2.
    /// </summary>
    public static double R(float v) => Math.Round(v, 1) + 0.0; // + 0.0 turns −0 into 0

    public void Point(string name, float x, float y)
    {
        W.WriteStartArray(name);
        W.WriteNumberValue(R(x));
        W.WriteNumberValue(R(y));
        W.WriteEndArray();
    }

    public void Number(string name, float v) => W.WriteNumber(name, R(v));

    public string Text()
    {
        // The writer buffers, so without this flush the stream would lack the latest output.
        W.Flush();
        return Encoding.UTF8.GetString(_ms.ToArray()).Replace("\r\n", "\n") + "\n";
    }

    public void Dispose()
    {
        W.Dispose();
        _ms.Dispose();
    }
}
