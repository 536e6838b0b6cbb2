/*
 * Builds a small assets folder in the temp directory and checks how a world's resource store
 * finds, loads and refuses paths in it. The constructor writes the files before it creates the
 * world, and Dispose shuts the world down before it deletes the folder. Two text files lie outside
 * the assets folder, so a refused path to them is not merely a missing file. Log lines go to a
 * capturing sink, which shows whether a failure was silent or reported.
 */
using System.Buffers.Binary;
using System.Text;
using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Resources;

namespace Alefba.Tests.Platform;

public class ResourceStoreTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance keeps test classes that run in parallel, and leftovers of
    /// a crashed run, apart.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "alefba-resources-" + Guid.NewGuid().ToString("N"));
    private readonly CaptureLogSink _log = new();
    private readonly GameWorld _world;

    public ResourceStoreTests()
    {
        var assets = Path.Combine(_dir, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "Gameplay", "Levels"));
        Directory.CreateDirectory(Path.Combine(assets, "Sprites"));
        // The byte order mark is written as part of the text, since this encoding adds none
        // itself; the loading test expects it to be gone.
        File.WriteAllText(Path.Combine(assets, "Gameplay", "Levels", "level0.xml"), "\uFEFF<Level/>", new UTF8Encoding(false));
        File.WriteAllText(Path.Combine(assets, "Gameplay", "notes.txt"), "plain");
        File.WriteAllText(Path.Combine(_dir, "secret.txt"), "outside the assets");
        // Its full path begins with the same text as the assets root, so a check by plain string
        // prefix would let "../assets-other" through.
        File.WriteAllText(Path.Combine(_dir, "assets-other.txt"), "beside the assets");
        File.WriteAllBytes(Path.Combine(assets, "Sprites", "stone.png"), PngHeader(300, 120));
        File.WriteAllText(Path.Combine(assets, "Sprites", "stone.sprite.json"), """{ "pivot": [0.5, 0], "ppu": 3 }""");
        // Three bytes are too few to hold a PNG signature, let alone a size.
        File.WriteAllBytes(Path.Combine(assets, "Sprites", "broken.png"), [1, 2, 3]);
        var devLog = new DevLog();
        devLog.AddSink(_log);
        _world = GameWorld.Create(new WorldOptions { AssetsRoot = assets, Log = devLog });
    }

    public void Dispose()
    {
        _world.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>The first 24 bytes of a PNG: the signature and the start of the IHDR chunk with the size.</summary>
    private static byte[] PngHeader(int width, int height)
    {
        // 33 bytes hold the 8-byte signature and a full IHDR chunk of 4 + 4 + 13 + 4; what follows
        // the height stays zero.
        var b = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(b, 0);
        // PNG numbers are big-endian. The signature, chunk length and chunk type take 8 + 4 + 4
        // bytes, which puts the width at 16 and the height at 20.
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), height);
        return b;
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Gameplay/../../secret")]
    [InlineData("Gameplay/../notes")]     // stays inside, but ".." is refused all the same
    [InlineData("../assets-other")]
    [InlineData("/etc/hostname")]
    [InlineData("Gameplay\\notes")]
    [InlineData("..\\secret")]
    [InlineData("./Gameplay/notes")]
    [InlineData("Gameplay//notes")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("Gameplay/notes\0")]
    public void UnsafePathsAreRefused(string path)
    {
        // Tests the rule alone and then three ways into the store, so an entry point that skipped
        // the rule would fail here.
        Assert.False(ResourceStore.IsSafe(path));
        Assert.Null(_world.Resources.LoadText(path));
        Assert.Null(_world.Resources.Resolve(path, ".txt"));
        Assert.False(_world.Resources.Exists(path, ".txt"));
    }

    [Fact]
    public void AVeryLongPathIsRefused()
    {
        // Sixty names of 8 letters and 59 slashes make 539 characters; each part is fine alone, so
        // only the total can be the reason.
        Assert.False(ResourceStore.IsSafe(string.Join('/', Enumerable.Repeat("Gameplay", 60))));
    }

    [Fact]
    public void TextLoadsByPathWithoutExtensionAndWithoutAByteOrderMark()
    {
        Assert.Equal("<Level/>", _world.Resources.LoadText("Gameplay/Levels/level0"));
        Assert.Equal("plain", _world.Resources.LoadText("Gameplay/notes"));
    }

    [Theory]
    [InlineData("Gameplay/Levels/level99")]
    [InlineData("Gameplay/Levels")]          // a folder is not a resource
    [InlineData("gameplay/notes")]           // paths are case-sensitive
    public void AMissingResourceGivesNull(string path)
    {
        Assert.Null(_world.Resources.LoadText(path));
        Assert.Null(_world.Resources.LoadSprite(path));
        Assert.Null(_world.Resources.LoadClip(path));
        Assert.Null(_world.Resources.LoadRecord<object>(path));
        // A missing file is an ordinary answer and logs nothing, unlike the broken and oversized
        // files in the tests below.
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void APictureIsASpriteWithItsSidecarSettings()
    {
        var sprite = _world.Resources.LoadSprite("Sprites/stone")!;

        Assert.Equal(300, sprite.rect.Width);
        Assert.Equal(120, sprite.rect.Height);
        Assert.Equal(100f, sprite.size.X);   // 3 pixels a unit
        Assert.Equal(0f, sprite.Pivot.Y);
        // A second load returns the same object, so callers share one sprite for each path.
        Assert.Same(sprite, _world.Resources.LoadSprite("Sprites/stone"));
    }

    [Fact]
    public void AnUnreadablePictureGivesNullAndOneLogLine()
    {
        Assert.Null(_world.Resources.LoadSprite("Sprites/broken"));
        Assert.Single(_log.Lines, l => l.Contains("Sprites/broken", StringComparison.Ordinal));
    }

    [Fact]
    public void AFileOverTheSizeLimitIsNotRead()
    {
        // "plain" takes 5 bytes, so a limit of 3 refuses it.
        _world.Resources.MaxFileBytes = 3;

        Assert.Null(_world.Resources.LoadText("Gameplay/notes"));
        Assert.Single(_log.Lines, l => l.Contains("too large", StringComparison.Ordinal));
    }

    [Fact]
    public void ARecordOfTheWrongTypeIsNotHandedOut()
    {
        _world.Resources.RegisterRecord("Gameplay/Record", new List<int> { 1 });

        Assert.NotNull(_world.Resources.LoadRecord<List<int>>("Gameplay/Record"));
        // Asking for the wrong type gives null instead of a cast exception.
        Assert.Null(_world.Resources.LoadRecord<string>("Gameplay/Record"));
    }
}
