using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Alefba.Profiles;

/// <summary>
/// The stored text of a profile: compact JSON, every key present in a fixed order, no nulls.
/// Written by hand rather than by the serializer so that the order, the empty-slot form and the
/// handling of damaged values do not depend on reflection.
/// </summary>
internal static class ProfileJson
{
    /// <summary>
    /// A profile text longer than this is not read: a real one is a few kilobytes, and reading an
    /// unbounded text from the store could stall or exhaust memory.
    /// </summary>
    public const int MaxTextLength = 1 << 20;

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = false, SkipValidation = true };
    private static readonly JsonDocumentOptions ReaderOptions = new() { MaxDepth = 16 };

    [ThreadStatic] private static ArrayBufferWriter<byte>? _buffer;

    public static string Write(UserDataTO data, Action<string>? onRepair = null)
    {
        var buffer = _buffer ??= new ArrayBufferWriter<byte>(16 * 1024);
        buffer.ResetWrittenCount();
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteString("UserId", data.UserId ?? "");
            w.WriteNumber("HighestOpenLevel", data.HighestOpenLevel);
            w.WriteNumber("LastPlayingLevel", data.LastPlayingLevel);
            w.WriteNumber("LastLetterGroup", data.LastLetterGroup);
            w.WriteNumber("LastMonsterIndex", data.LastMonsterIndex);
            w.WriteNumber("LastPettingZoneTutorial", data.LastPettingZoneTutorial);
            w.WriteBoolean("HasReadyMonster", data.HasReadyMonster);
            w.WriteNumber("MiniGameTutorialCount", data.MiniGameTutorialCount);
            w.WriteNumber("StartButtonTutorialCount", data.StartButtonTutorialCount);
            w.WriteNumber("NewAvailableAccessorie", data.NewAvailableAccessorie);

            w.WriteStartArray("Levels");
            foreach (var level in data.Levels)
            {
                w.WriteStartObject();
                w.WriteNumber("levelId", level.levelId);
                w.WriteNumber("levelScore", level.LevelScore);
                w.WriteNumber("levelStars", level.LevelStars);
                w.WriteEndObject();
            }
            w.WriteEndArray();

            w.WriteStartArray("Monsters");
            foreach (var monster in data.Monsters)
            {
                w.WriteStartObject();
                w.WriteNumber("monsterType", (int)monster.monsterType);
                w.WriteNumber("monsterLevelFaled", monster.monsterLevelFaled);
                w.WriteNumber("LastUsed", monster.LastUsed);
                w.WriteNumber("monsterEmotionType", (int)monster.monsterEmotionType);
                w.WriteBoolean("monsterReady", monster.monsterReady);
                w.WriteNumber("monsterGage", monster.monsterGage);
                var fill = monster.monsterGageValue;
                if (!float.IsFinite(fill))
                {
                    // JSON has no form for these; writing one would throw and lose the whole pass.
                    onRepair?.Invoke($"gauge fill of monster {(int)monster.monsterType} was {fill}, written as 0");
                    fill = 0f;
                }
                w.WriteNumber("monsterGageValue", fill);
                w.WriteStartArray("monsterAccessories");
                foreach (var slot in monster.monsterAccessories ?? [])
                {
                    w.WriteStartObject();
                    w.WriteNumber("id", slot?.id ?? 0);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Reads a profile text. Returns false when the text cannot be read at all (then
    /// <paramref name="data"/> is a fresh profile). Values of the wrong kind are left at their
    /// defaults and named in <paramref name="problems"/>, so the caller can keep the original.
    /// </summary>
    public static bool TryRead(string json, string userId, out UserDataTO data, List<string> problems)
    {
        try
        {
            return TryReadText(json, userId, out data, problems);
        }
        catch (InvalidOperationException e)
        {
            // A key or text written with an escape that is half of a surrogate pair: the reader
            // refuses it only when the key is compared, deep inside the profile.
            problems.Add($"text holds an escape that is not text ({e.Message})");
            data = new UserDataTO { UserId = userId };
            return false;
        }
    }

    private static bool TryReadText(string json, string userId, out UserDataTO data, List<string> problems)
    {
        data = new UserDataTO { UserId = userId };
        if (json.Length > MaxTextLength)
        {
            problems.Add($"text is {json.Length} characters long, more than a profile can be");
            return false;
        }
        // Half of a surrogate pair is not text; the JSON reader would refuse the whole profile.
        if (Alefba.Platform.Drawing.UnicodeText.FirstLoneSurrogate(json) is int lone and >= 0)
        {
            problems.Add($"text holds half of a surrogate pair at character {lone}");
            json = Alefba.Platform.Drawing.UnicodeText.ReplaceLoneSurrogates(json);
        }
        JsonDocument document;
        try { document = JsonDocument.Parse(json, ReaderOptions); }
        catch (JsonException e)
        {
            problems.Add($"text is not valid JSON ({e.Message})");
            return false;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"text is a JSON {root.ValueKind}, not an object");
                return false;
            }
            var reader = new FieldReader(problems);
            reader.Int(root, "HighestOpenLevel", ref data.HighestOpenLevel);
            reader.Int(root, "LastPlayingLevel", ref data.LastPlayingLevel);
            reader.Int(root, "LastLetterGroup", ref data.LastLetterGroup);
            reader.Int(root, "LastMonsterIndex", ref data.LastMonsterIndex);
            reader.Int(root, "LastPettingZoneTutorial", ref data.LastPettingZoneTutorial);
            reader.Bool(root, "HasReadyMonster", ref data.HasReadyMonster);
            reader.Int(root, "MiniGameTutorialCount", ref data.MiniGameTutorialCount);
            reader.Int(root, "StartButtonTutorialCount", ref data.StartButtonTutorialCount);
            reader.Int(root, "NewAvailableAccessorie", ref data.NewAvailableAccessorie);

            var levels = new List<UserLevelTO>();
            foreach (var item in reader.Array(root, "Levels"))
            {
                if (item.ValueKind != JsonValueKind.Object) { problems.Add("a level result is not an object"); continue; }
                var level = new UserLevelTO();
                reader.Int(item, "levelId", ref level.levelId);
                reader.Int(item, "levelScore", ref level.LevelScore);
                reader.Int(item, "levelStars", ref level.LevelStars);
                levels.Add(level);
            }
            data.Levels = levels.ToArray();

            var monsters = new List<UserMonsterTO>();
            foreach (var item in reader.Array(root, "Monsters"))
            {
                if (item.ValueKind != JsonValueKind.Object) { problems.Add("a monster entry is not an object"); continue; }
                var monster = new UserMonsterTO();
                int type = 0, emotion = 0;
                reader.Int(item, "monsterType", ref type);
                monster.monsterType = (MonsterType)type;
                reader.Int(item, "monsterLevelFaled", ref monster.monsterLevelFaled);
                reader.Long(item, "LastUsed", ref monster.LastUsed);
                reader.Int(item, "monsterEmotionType", ref emotion);
                monster.monsterEmotionType = (MonsterEmotionTypes)emotion;
                reader.Bool(item, "monsterReady", ref monster.monsterReady);
                reader.Int(item, "monsterGage", ref monster.monsterGage);
                reader.Float(item, "monsterGageValue", ref monster.monsterGageValue);
                var slots = new List<MonsterAccessoryTO>();
                foreach (var slot in reader.Array(item, "monsterAccessories"))
                {
                    var accessory = MonsterAccessoryTO.Empty();
                    if (slot.ValueKind == JsonValueKind.Object) reader.Int(slot, "id", ref accessory.id);
                    else if (slot.ValueKind != JsonValueKind.Null) problems.Add("an accessory slot is not an object");
                    slots.Add(accessory);
                }
                monster.monsterAccessories = slots.ToArray();
                monsters.Add(monster);
            }
            data.Monsters = monsters.ToArray();
        }
        return true;
    }

    /// <summary>Reads one field, leaving it at its default when the key is missing or its value is of the wrong kind.</summary>
    private sealed class FieldReader(List<string> problems)
    {
        public void Int(JsonElement obj, string key, ref int field)
        {
            if (!obj.TryGetProperty(key, out var v)) return;
            if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i)) field = i;
            else if (WholeNumber(v, int.MinValue, int.MaxValue) is { } w) field = (int)w;
            else problems.Add($"\"{key}\" is not a whole number");
        }

        public void Long(JsonElement obj, string key, ref long field)
        {
            if (!obj.TryGetProperty(key, out var v)) return;
            if (v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out var i)) field = i;
            else if (WholeNumber(v, long.MinValue, long.MaxValue) is { } w) field = w;
            else problems.Add($"\"{key}\" is not a whole number");
        }

        public void Float(JsonElement obj, string key, ref float field)
        {
            if (!obj.TryGetProperty(key, out var v)) return;
            if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f)) field = f;
            else problems.Add($"\"{key}\" is not a number");
        }

        public void Bool(JsonElement obj, string key, ref bool field)
        {
            if (!obj.TryGetProperty(key, out var v)) return;
            if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) field = v.GetBoolean();
            else problems.Add($"\"{key}\" is not true or false");
        }

        // Another writer may have put a whole number as 3.0 or 3e2; that is still the number.
        private static long? WholeNumber(JsonElement v, double min, double max) =>
            v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && d == Math.Floor(d) && d >= min && d <= max
                ? (long)d
                : null;

        public IEnumerable<JsonElement> Array(JsonElement obj, string key)
        {
            if (obj.TryGetProperty(key, out var v))
            {
                if (v.ValueKind == JsonValueKind.Array) return v.EnumerateArray();
                if (v.ValueKind != JsonValueKind.Null) problems.Add($"\"{key}\" is not a list");
            }
            return [];
        }
    }
}
