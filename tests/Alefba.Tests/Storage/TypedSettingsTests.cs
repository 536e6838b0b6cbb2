/*
 * Runs one table of write-then-read cases against the in-memory and the SQLite store through
 * ISettingsStore. A case gives the stored value as text such as "int:42"; Write decodes it, and
 * Read asks one getter and turns the answer back into text, so cases of different types compare as
 * plain strings. The rule under test is that a key holds one type at a time and that asking for
 * another type gives the caller's default, with no conversion.
 */
using Alefba.Platform.Storage;

namespace Alefba.Tests.Storage;

/// <summary>The typed reads of both stores, before and after a commit (and a reopen for the file).</summary>
public sealed class TypedSettingsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // written: what was stored under "k" (null: nothing); read: the getter asked; expected: its answer
    // with the defaults 7, 7.5 and "dflt".
    public static TheoryData<string, string?, string, string> Cases => new()
    {
        { "memory", null, "int", "7" },
        { "memory", null, "float", "7.5" },
        { "memory", null, "text", "dflt" },
        { "memory", "int:42", "int", "42" },
        { "memory", "int:42", "float", "7.5" },
        { "memory", "int:42", "text", "dflt" },
        { "memory", "float:2.25", "float", "2.25" },
        { "memory", "float:2.25", "int", "7" },
        { "memory", "text:1", "int", "7" },
        { "memory", "text:1", "text", "1" },
        { "memory", "text:", "text", "" },
        { "sqlite", null, "int", "7" },
        { "sqlite", "int:-2147483648", "int", "-2147483648" },
        { "sqlite", "int:42", "float", "7.5" },
        { "sqlite", "int:42", "text", "dflt" },
        { "sqlite", "float:2.25", "float", "2.25" },
        { "sqlite", "float:0.1", "float", "0.1" },
        { "sqlite", "float:2.25", "int", "7" },
        { "sqlite", "text:1", "int", "7" },
        { "sqlite", "text:1", "float", "7.5" },
        { "sqlite", "text:", "text", "" },
        { "sqlite", "text:{\"a\":1}", "text", "{\"a\":1}" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_read_of_another_type_gives_the_default(string storeKind, string? written, string read, string expected)
    {
        var path = _folder.File("settings.db");
        using (var store = Make(storeKind, path))
        {
            Write(store, written);
            Assert.Equal(expected, Read(store, read));
            // The key exists whatever type is asked for: "int:42" read as text answers "dflt", yet
            // HasKey must be true.
            Assert.Equal(written != null, store.HasKey("k"));
            store.Save();
            Assert.Equal(expected, Read(store, read));
        }
        if (storeKind == "sqlite")
        {
            // The first store is disposed by now, so this answer comes from the file. The memory
            // store has nothing to reopen.
            using var reopened = SqliteSettingsStore.Open(path);
            Assert.Equal(expected, Read(reopened, read));
        }
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("sqlite")]
    public void Writing_another_type_replaces_the_type(string storeKind)
    {
        using var store = Make(storeKind, _folder.File("settings.db"));
        // Both writes fall into one commit and only the later may survive, so the float getter
        // must give its default 7.5, neither the old 1.5 nor the int as 3.
        store.SetFloat("k", 1.5f);
        store.SetInt("k", 3);
        store.Save();
        Assert.Equal(3, store.GetInt("k", 7));
        Assert.Equal(7.5f, store.GetFloat("k", 7.5f));
    }

    private static ISettingsStore Make(string kind, string path) =>
        kind == "memory" ? new MemorySettingsStore() : SqliteSettingsStore.Open(path);

    private static void Write(ISettingsStore store, string? written)
    {
        if (written == null) return;
        // Splits at the first colon only, so "text:{"a":1}" keeps the colon inside its value and
        // "text:" gives an empty string. A case without a colon would throw here.
        var (type, value) = (written[..written.IndexOf(':')], written[(written.IndexOf(':') + 1)..]);
        switch (type)
        {
            case "int": store.SetInt("k", int.Parse(value)); break;
            case "float": store.SetFloat("k", float.Parse(value)); break;
            default: store.SetString("k", value); break;
        }
    }

    private static string Read(ISettingsStore store, string type) => type switch
    {
        "int" => store.GetInt("k", 7).ToString(),
        "float" => store.GetFloat("k", 7.5f).ToString(),
        _ => store.GetString("k", "dflt"),
    };
}
