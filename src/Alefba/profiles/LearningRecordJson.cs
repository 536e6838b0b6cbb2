/*
 * Turns a LearningRecord into JSON text and rebuilds one from that text. Write walks the record
 * into a per-thread byte buffer and decodes the bytes to a string. Read caps the length, parses,
 * and hands the root to Fill, which checks each section before passing its values to the record's
 * Restore methods. The small helpers below Fill check one value each and throw on damage; Read
 * turns those exceptions into null and a reason. Write and Fill must change together, because many
 * values are known only by their position in an array.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Alefba.Content;

namespace Alefba.Profiles;

/// <summary>
/// The stored text of a learning record: compact JSON. A recent answer is a short array
/// [type, right (1 or 0), ticks, fed, asked], the last two left off when empty; a confusion is
/// [asked, fed, count]. A record is read whole or not at all: a text that breaks any rule gives
/// no record and the reason, and the caller starts the child's record fresh.
/// </summary>
internal static class LearningRecordJson
{
    /// <summary>
    /// Fill accepts exactly this number and converts nothing, so raising it makes texts stored
    /// earlier unreadable.
    /// </summary>
    public const int Version = 1;
    /// <summary>A full record is some tens of kilobytes; a longer text is not read.</summary>
    public const int MaxTextLength = 1 << 19;
    /// <summary>Letters are one or two code points and words are short; longer texts are damage.</summary>
    public const int MaxTextUnits = 64;

    /// <summary>
    /// With validation skipped, the writer does not notice an unmatched start or end; Write has to
    /// pair them itself.
    /// </summary>
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = false,
        SkipValidation = true,
        // The record is read by this game only, never put into a page; Persian stays readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };
    /// <summary>
    /// The deepest valid nesting is 5: root, "Letters", a letter, "Recent", one answer. Anything
    /// beyond 8 fails in the parser as a JsonException.
    /// </summary>
    private static readonly JsonDocumentOptions ReaderOptions = new() { MaxDepth = 8 };

    /// <summary>
    /// One buffer per thread, so parallel writes do not mix. It has no initializer because that
    /// would run for one thread only; Write creates it on first use.
    /// </summary>
    [ThreadStatic] private static ArrayBufferWriter<byte>? _buffer;

    public static string Write(LearningRecord record)
    {
        var buffer = _buffer ??= new ArrayBufferWriter<byte>(32 * 1024);
        buffer.ResetWrittenCount();
        // The block must close before the buffer is read: disposing the writer flushes its last
        // bytes into it.
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteNumber("Version", Version);
            w.WriteNumber("Answered", record.TotalAnswered);
            w.WriteNumber("Right", record.TotalRight);
            w.WriteStartArray("Types");
            // The type itself is not stored; an entry's position is its number, so Fill must read
            // the entries in this same order.
            for (int t = 0; t < LearningRecord.TypeCount; t++)
            {
                var (answered, right) = record.TotalsOf((MonsterInputType)t);
                w.WriteStartArray();
                w.WriteNumberValue(answered);
                w.WriteNumberValue(right);
                w.WriteEndArray();
            }
            w.WriteEndArray();
            w.WriteStartArray("Played");
            foreach (var level in record.PlayedLevels()) w.WriteNumberValue(level);
            w.WriteEndArray();
            w.WriteStartArray("Letters");
            foreach (var h in record.Letters)
            {
                w.WriteStartObject();
                w.WriteString("Letter", h.Letter);
                w.WriteNumber("Answered", h.Answered);
                w.WriteNumber("Right", h.Right);
                w.WriteStartArray("Recent");
                // Oldest first, which is what lets Fill drop entries from the front when a window
                // is too long.
                for (int i = 0; i < h.RecentCount; i++)
                {
                    var a = h.Recent(i);
                    w.WriteStartArray();
                    w.WriteNumberValue((int)a.Type);
                    w.WriteNumberValue(a.FirstTryRight ? 1 : 0);
                    w.WriteNumberValue(a.When);
                    // Fed is written even when empty if Asked follows, since Answer finds both by
                    // position: a right answer with a known Asked becomes [type, 1, ticks, "",
                    // asked].
                    if (a.Fed.Length > 0 || a.Asked.Length > 0) w.WriteStringValue(a.Fed);
                    if (a.Asked.Length > 0) w.WriteStringValue(a.Asked);
                    w.WriteEndArray();
                }
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("Confusions");
            foreach (var c in record.Confusions)
            {
                w.WriteStartArray();
                w.WriteStringValue(c.Asked);
                w.WriteStringValue(c.Fed);
                w.WriteNumberValue(c.Count);
                w.WriteEndArray();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The record stored in <paramref name="text"/>, or null with the reason it cannot be read.</summary>
    public static LearningRecord? Read(string text, string userId, out string problem)
    {
        problem = "";
        if (text.Length > MaxTextLength)
        {
            problem = $"the text is {text.Length} characters long, more than {MaxTextLength}";
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(text, ReaderOptions);
            // Fill changes this record as it goes; when it throws halfway, the partly filled
            // record is dropped and null is returned.
            var record = new LearningRecord(userId);
            Fill(record, doc.RootElement);
            return record;
        }
        catch (JsonException e)
        {
            problem = "it is not valid JSON: " + e.Message;
        }
        catch (FormatException e)
        {
            // Holds the messages thrown by Fill and its helpers, and also GetInt64's own when
            // ticks are a fraction or too large.
            problem = e.Message;
        }
        catch (InvalidOperationException e)
        {
            problem = "a value has the wrong kind: " + e.Message;
        }
        catch (KeyNotFoundException)
        {
            // Comes from GetProperty, for a missing list or "Letter". A missing number is named by
            // Count instead.
            problem = "a part is missing";
        }
        return null;
    }

    private static void Fill(LearningRecord record, JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the text is not a JSON object");
        // Checked before the other sections, so a text in another layout is reported as that and
        // not as damage.
        int version = Count(root, "Version");
        if (version != Version) throw new FormatException($"it has layout version {version}, this game reads {Version}");
        int answered = Count(root, "Answered"), right = Count(root, "Right");
        if (right > answered) throw new FormatException("more right answers than answers");
        record.RestoreTotals(answered, right);

        var types = Array(root, "Types");
        if (types.GetArrayLength() != LearningRecord.TypeCount) throw new FormatException($"\"Types\" has {types.GetArrayLength()} entries, not {LearningRecord.TypeCount}");
        int t = 0;
        foreach (var pair in types.EnumerateArray())
        {
            if (pair.ValueKind != JsonValueKind.Array || pair.GetArrayLength() != 2) throw new FormatException("a \"Types\" entry is not [answered, right]");
            int a = NonNegative(pair[0]), r = NonNegative(pair[1]);
            if (r > a) throw new FormatException("more right answers than answers in a kind of round");
            record.RestoreType(t++, a, r);
        }

        foreach (var level in Array(root, "Played").EnumerateArray()) record.RestorePlayed(NonNegative(level));

        var letters = Array(root, "Letters");
        if (letters.GetArrayLength() > LearningRecord.MaxLetters) throw new FormatException($"it holds {letters.GetArrayLength()} letters, more than {LearningRecord.MaxLetters}");
        // Ordinal comparison keeps letters apart unless their characters are identical, whatever
        // the culture.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in letters.EnumerateArray())
        {
            if (entry.ValueKind != JsonValueKind.Object) throw new FormatException("a letter entry is not an object");
            var letter = Text(entry.GetProperty("Letter"), allowEmpty: false);
            if (!seen.Add(letter)) throw new FormatException($"the letter {letter} is listed twice");
            int la = Count(entry, "Answered"), lr = Count(entry, "Right");
            if (lr > la) throw new FormatException($"the letter {letter} has more right answers than answers");
            var recent = Array(entry, "Recent");
            int n = recent.GetArrayLength();
            // Compares the full stored window, before trimming: 4 recent answers against a total
            // of 3 is refused.
            if (n > la) throw new FormatException($"the letter {letter} has more recent answers than answers");
            // A longer window than this game keeps: its newest answers are kept.
            var answers = recent.EnumerateArray().Skip(Math.Max(0, n - LearningRecord.RecentPerLetter)).Select(Answer).ToArray();
            // Answer has already run on the kept entries, so a damaged one throws before this
            // letter is restored. Entries cut by Skip are not checked: with a window of 10 and 12
            // stored, the first 2 are passed over.
            record.RestoreLetter(letter, la, lr, answers);
        }

        var confusions = Array(root, "Confusions");
        // Too many confusions reject the record, whereas a long recent window is only trimmed.
        if (confusions.GetArrayLength() > LearningRecord.MaxConfusions) throw new FormatException($"it holds {confusions.GetArrayLength()} confusions, more than {LearningRecord.MaxConfusions}");
        foreach (var c in confusions.EnumerateArray())
        {
            if (c.ValueKind != JsonValueKind.Array || c.GetArrayLength() != 3) throw new FormatException("a confusion is not [asked, fed, count]");
            int count = NonNegative(c[2]);
            if (count == 0) throw new FormatException("a confusion has the count 0");
            // Both texts must be non-empty here, though a recent answer may leave either empty.
            record.RestoreConfusion(Text(c[0], false), Text(c[1], false), count);
        }
    }

    private static LearnerAnswer Answer(JsonElement a)
    {
        // A value that is not an array counts as length 0 and fails the same test, which also
        // guards the indexing below. For [0, 0, 5, "b"], n is 4, so fed is "b" and asked is "".
        int n = a.ValueKind == JsonValueKind.Array ? a.GetArrayLength() : 0;
        if (n is < 3 or > 5) throw new FormatException("a recent answer is not [type, right, ticks, fed, asked]");
        int type = NonNegative(a[0]);
        // Casting to an enum checks nothing, and LetterHistory shifts a bit by this number, so an
        // unknown type must stop here.
        if (type >= LearningRecord.TypeCount) throw new FormatException($"a recent answer has the input type {type}");
        int right = NonNegative(a[1]);
        if (right > 1) throw new FormatException("a recent answer's right flag is not 0 or 1");
        long when = a[2].GetInt64();
        // Keeps the ticks within what a DateTime can be built from.
        if (when < DateTime.MinValue.Ticks || when > DateTime.MaxValue.Ticks) throw new FormatException("a recent answer's time is out of range");
        var fed = n > 3 ? Text(a[3], true) : "";
        var asked = n > 4 ? Text(a[4], true) : "";
        if (right == 1 && fed.Length > 0) throw new FormatException("a right answer names a wrong letter");
        return new LearnerAnswer((MonsterInputType)type, right == 1, fed, when, asked);
    }

    private static JsonElement Array(JsonElement o, string name)
    {
        var e = o.GetProperty(name);
        if (e.ValueKind != JsonValueKind.Array) throw new FormatException($"\"{name}\" is not a list");
        return e;
    }

    private static int Count(JsonElement o, string name) =>
        o.TryGetProperty(name, out var e) ? NonNegative(e) : throw new FormatException($"\"{name}\" is missing");

    /// <summary>
    /// Accepts 0 to int.MaxValue. The kind is tested first because TryGetInt32 throws on a
    /// non-number; -1, 3.0 and 3000000000 are all refused.
    /// </summary>
    private static int NonNegative(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out int v) || v < 0) throw new FormatException($"{e.GetRawText()} is not a count");
        return v;
    }

    private static string Text(JsonElement e, bool allowEmpty)
    {
        if (e.ValueKind != JsonValueKind.String) throw new FormatException($"{e.GetRawText()} is not a text");
        var s = e.GetString()!;
        // Length counts UTF-16 units, so a code point outside the basic plane takes two of the 64.
        if (s.Length > MaxTextUnits) throw new FormatException($"a text of {s.Length} characters is too long");
        if (!allowEmpty && s.Length == 0) throw new FormatException("a letter is empty");
        return s;
    }
}
