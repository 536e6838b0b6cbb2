/*
 * Checks when pictures are decoded, uploaded and given back around scene loads. A fake backend
 * takes the place of the GPU: a created or requested texture waits in a queue and becomes resident
 * only when the test calls UploadAll, so a load can be stopped half-way and examined. Loads
 * advance only as frames are stepped, which is why the tests alternate steps and uploads. The
 * fake's Decoded and Evicted lists record what the store asked for; Decoded is cleared where
 * earlier entries would blur the result.
 */
using System.Buffers.Binary;
using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Drawing;
using Alefba.Platform.Resources;

namespace Alefba.Tests.Platform;

/// <summary>
/// Pictures stream in behind the cover: a scene load is done only when what its build asked for
/// is on the GPU, and a scene's next load starts on what its last visit used, including what its
/// templates first loaded during play.
/// </summary>
public class ScenePreloadTests : IDisposable
{
    /// <summary>A streaming backend whose "uploads" happen when the test says so.</summary>
    private sealed class FakeStreaming : IStreamingTextureFactory
    {
        public sealed class Tex(string name, int w, int h) : ITexture
        {
            public string Name { get; } = name;
            public int Width { get; } = w;
            public int Height { get; } = h;
            /// <summary>
            /// Turned on by an upload and off by an eviction. The texture object itself stays the
            /// same, so sprites that refer to it remain valid through both.
            /// </summary>
            public bool Resident { get; set; }
            /// <summary>
            /// Set by the tests to act as a picture on screen; EvictIdle leaves such a texture
            /// alone.
            /// </summary>
            public bool Drawn { get; set; }
        }

        public readonly List<Tex> Queue = new();
        public readonly Dictionary<string, Func<byte[]?>> Reloads = new();
        public readonly List<string> Decoded = new();
        public readonly List<string> Evicted = new();

        public ITexture? Create(string name, byte[] encoded) => throw new InvalidOperationException("a streaming store never decodes in a frame");
        public ITexture? Create(string name, byte[] encoded, PixelFilter filter) => Create(name, encoded);
        public ITexture? CreateFromPixels(string name, int width, int height, byte[] rgba) => new Tex(name, width, height) { Resident = true };

        /// <summary>
        /// Reads the size from the picture's header and queues a texture that is not yet resident.
        /// The reload function is kept by name so that a test can call it as the backend would.
        /// </summary>
        public ITexture? CreateStreamed(string name, byte[] encoded, Func<byte[]?> reload)
        {
            var t = new Tex(name, BinaryPrimitives.ReadInt32BigEndian(encoded.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(encoded.AsSpan(20)));
            Reloads[name] = reload;
            Queue.Add(t);
            Decoded.Add(name);
            return t;
        }

        /// <summary>
        /// The tests expect a load to stay unfinished while this is above zero.
        /// </summary>
        public int Waiting => Queue.Count;

        /// <summary>
        /// Brings an evicted texture back. One that is resident or already queued is skipped, so
        /// Decoded gains an entry only for a real decode.
        /// </summary>
        public void Request(ITexture texture)
        {
            var t = (Tex)texture;
            if (t.Resident || Queue.Contains(t)) return;
            Queue.Add(t);
            Decoded.Add(t.Name);
        }

        /// <summary>
        /// A texture still drawn is passed over, not remembered, so it goes only if a later call
        /// finds it off screen.
        /// </summary>
        public void EvictIdle(IReadOnlyList<ITexture> candidates)
        {
            foreach (Tex t in candidates)
                if (t.Resident && !t.Drawn) { t.Resident = false; Evicted.Add(t.Name); }
        }

        public void UploadAll()
        {
            foreach (var t in Queue) t.Resident = true;
            Queue.Clear();
        }
    }

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "alefba-preload-" + Guid.NewGuid().ToString("N"));
    private readonly FakeStreaming _gpu = new();
    private readonly GameWorld _world;

    public ScenePreloadTests()
    {
        var sprites = Path.Combine(_dir, "Sprites");
        Directory.CreateDirectory(sprites);
        foreach (var name in new[] { "board", "stone", "praise", "map", "cover" })
        {
            var b = new byte[33];
            // The start of the signature and the two sizes are enough, because the fake backend
            // reads nothing but the sizes.
            new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }.CopyTo(b, 0);
            BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), 64);
            BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), 32);
            File.WriteAllBytes(Path.Combine(sprites, name + ".png"), b);
        }
        _world = GameWorld.Create(new WorldOptions { AssetsRoot = _dir, Textures = _gpu });
        // The sprite is loaded inside the build, which is how the picture comes to count as used
        // by this scene.
        _world.Scenes.Register("Board", w => w.CreateObject("board").AddComponent<Image>().Sprite = w.Resources.LoadSprite("Sprites/board"));
        _world.Scenes.Register("Map", w => w.CreateObject("map").AddComponent<Image>().Sprite = w.Resources.LoadSprite("Sprites/map"));
        // A scene that shows the map's picture too, first visited after the map's has been given back.
        _world.Scenes.Register("Atlas", w => w.CreateObject("atlas").AddComponent<Image>().Sprite = w.Resources.LoadSprite("Sprites/map"));
    }

    /// <summary>
    /// Plays a load to its end. It takes two uploads because the scene is built only after the
    /// pictures of its last visit are up, and the build may then ask for others; the frames between
    /// them let the build run. On a first visit there is no earlier list, so the first upload
    /// already covers what the build asked for.
    /// </summary>
    private void Visit(string scene)
    {
        var op = Load(scene);
        _gpu.UploadAll();                 // what the last visit used
        _world.Steps(2);
        _gpu.UploadAll();                 // what the build asked for
        _world.Steps(12);
        Assert.True(op.isDone);
    }

    public void Dispose()
    {
        // The world goes first, so nothing in it still uses the folder when the folder is deleted.
        _world.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Steps three frames without uploading, so the caller gets a load that still waits for any
    /// picture it asked for.
    /// </summary>
    private SceneLoadOperation Load(string scene)
    {
        var op = _world.Scenes.LoadSceneAsync(scene);
        _world.Steps(3);
        return op;
    }

    [Fact]
    public void A_load_is_done_only_once_the_pictures_its_build_asked_for_are_up()
    {
        var op = Load("Board");
        // On a first visit nothing is known to preload, so the scene is built at once and the wait
        // comes after the build.
        Assert.NotNull(_world.Find("board"));
        Assert.False(op.isDone);
        Assert.True(_world.Resources.LoadingScene);

        _gpu.UploadAll();
        _world.Step(TestWorlds.Frame);
        Assert.True(op.isDone);
        Assert.False(_world.Resources.LoadingScene);
    }

    [Fact]
    public void A_second_visit_decodes_what_the_first_used_before_the_scene_is_built()
    {
        Load("Board");
        _gpu.UploadAll();
        _world.Step(TestWorlds.Frame);
        // Made during play, as stones and praise pictures are.
        _world.Resources.LoadSprite("Sprites/stone");
        _world.Resources.LoadSprite("Sprites/praise");
        // The two must be resident before the next load, since EvictIdle skips textures that are
        // not, and the check on Evicted below would fail.
        _gpu.UploadAll();

        Load("Map");
        _gpu.UploadAll();
        _world.Steps(2);
        // Shows that the stone really left memory, so its decode further down is a true reload.
        Assert.Contains("Sprites/stone", _gpu.Evicted);

        _gpu.Decoded.Clear();
        var op = _world.Scenes.LoadSceneAsync("Board");
        _world.Steps(3);
        Assert.Null(_world.Find("board"));            // held back: its pictures are on their way
        Assert.Equal(0.5f, op.Progress);
        // Sorted first, so the order of preloading does not matter. The list holds the board from
        // the build and the two pictures loaded during play.
        Assert.Equal(["Sprites/board", "Sprites/praise", "Sprites/stone"], _gpu.Decoded.Order());

        _gpu.UploadAll();
        _world.Steps(2);
        Assert.NotNull(_world.Find("board"));
        Assert.True(op.isDone);
    }

    [Fact]
    public void Pictures_still_on_screen_are_not_evicted()
    {
        // No scene uses this picture and it is uploaded, so only the drawn flag stands between it
        // and eviction.
        var cover = (FakeStreaming.Tex)_world.Resources.LoadSprite("Sprites/cover")!.Texture;
        _gpu.UploadAll();
        cover.Drawn = true;
        Load("Board");
        Assert.DoesNotContain("Sprites/cover", _gpu.Evicted);
        Assert.True(cover.Resident);
    }

    [Fact]
    public void Pictures_the_new_scene_has_no_use_for_are_given_back_once_off_screen()
    {
        Visit("Map");
        var map = (FakeStreaming.Tex)_world.Find("map")!.GetComponent<Image>()!.Sprite!.Texture;
        map.Drawn = true;                 // still under the closing cover when the next load begins
        var op = Load("Board");
        Assert.True(map.Resident);
        map.Drawn = false;                // the old scene is gone from the screen
        // The picture went off screen only after the load had begun, so eviction must be tried
        // again in later frames and not just at the start.
        _world.Steps(2);
        Assert.False(map.Resident);
        Assert.Contains("Sprites/map", _gpu.Evicted);
        _gpu.UploadAll();
        _world.Steps(2);
        Assert.True(op.isDone);
        Assert.True(((FakeStreaming.Tex)_world.Find("board")!.GetComponent<Image>()!.Sprite!.Texture).Resident);
    }

    [Fact]
    public void An_evicted_picture_streams_back_before_the_scene_that_needs_it_is_shown()
    {
        Visit("Map");
        // Keeps hold of the texture, since the map object goes with its scene; the Atlas load must
        // make this same texture resident again.
        var map = (FakeStreaming.Tex)_world.Find("map")!.GetComponent<Image>()!.Sprite!.Texture;
        Visit("Board");
        Assert.False(map.Resident);

        _gpu.Decoded.Clear();
        // Atlas has no earlier visit to preload from, so the request comes from its build: the
        // sprite is already known, but its texture has to be asked for again.
        var op = Load("Atlas");
        Assert.Contains("Sprites/map", _gpu.Decoded);
        Assert.False(op.isDone);          // the cover stays closed while it is on its way
        _gpu.UploadAll();
        _world.Steps(2);
        Assert.True(op.isDone);
        Assert.True(map.Resident);
    }

    [Fact]
    public void A_scene_preloads_what_its_last_visit_used_not_everything_it_ever_used()
    {
        // The first visit uses the board and the stone, the second only the board. The second list
        // replaces the first, so the third load must not ask for the stone, although the second
        // had preloaded it.
        Visit("Board");
        _world.Resources.LoadSprite("Sprites/stone");   // made during play on the first visit only
        Visit("Map");
        Visit("Board");                                  // preloads the stone but never shows it
        Visit("Map");

        _gpu.Decoded.Clear();
        Load("Board");
        Assert.Contains("Sprites/board", _gpu.Decoded);
        Assert.DoesNotContain("Sprites/stone", _gpu.Decoded);
    }

    [Fact]
    public void The_lists_survive_a_restart_and_unsafe_lines_are_dropped()
    {
        var use = new SceneResourceUse();
        use.BeginVisit("Board");
        use.Note("Sprites/board");
        use.Note(SceneResourceUse.ClipPrefix + "Sounds/Effects/pop");
        var saved = use.Save();

        var again = new SceneResourceUse();
        // A line holds a scene, a tab and a path. The added lines fail in turn: a path that climbs
        // out with "..", a line without a tab, and a sound whose path climbs out after its prefix.
        // Map is left with nothing and gives an empty list.
        again.Load(saved + "Board\t../../etc/passwd\nnot a line\nMap\tsound:../x\n");
        Assert.Equal(["Sprites/board", "sound:Sounds/Effects/pop"], again.LastVisit("Board").Order(StringComparer.Ordinal));
        Assert.Empty(again.LastVisit("Map"));
    }

    [Fact]
    public void Pictures_stored_once_load_from_the_kept_file_and_share_its_texture()
    {
        // Each line names an alias, a tab and the kept picture. The world already exists here, so
        // the test relies on the store reading this list no earlier than the first load.
        File.WriteAllText(Path.Combine(_dir, "Sprites", "identical.txt"), "# header\nSprites/mask_b\tSprites/praise\nSprites/evil\t../../etc/passwd\n");
        var kept = _world.Resources.LoadSprite("Sprites/praise")!;
        var alias = _world.Resources.LoadSprite("Sprites/mask_b")!;
        Assert.Same(kept.Texture, alias.Texture);
        Assert.Equal("Sprites/mask_b", alias.name);
        Assert.Equal(kept.size, alias.size);
        // There is no mask_b.png on disk, so the raw bytes must come through the alias as well.
        Assert.Equal(File.ReadAllBytes(Path.Combine(_dir, "Sprites", "praise.png")), _world.Resources.LoadBytes("Sprites/mask_b", ".png"));
        Assert.Null(_world.Resources.LoadSprite("Sprites/evil"));
        // Two sprites, but a single decode, listed under the name of the kept file.
        Assert.Single(_gpu.Decoded, "Sprites/praise");
    }

    [Fact]
    public async Task A_picture_is_read_again_from_its_file_and_a_vanished_file_is_quietly_nothing()
    {
        File.WriteAllText(Path.Combine(_dir, "Sprites", "identical.txt"), "Sprites/mask_b\tSprites/praise\n");
        _world.Resources.LoadSprite("Sprites/mask_b");
        _world.Resources.LoadSprite("Sprites/stone");
        var log = new CaptureLogSink();
        // Attached after the sprites are loaded, so it catches only what the reloads below would
        // write.
        _world.Log.AddSink(log);
        var praise = File.ReadAllBytes(Path.Combine(_dir, "Sprites", "praise.png"));
        // Read on a decoder thread, as an evicted picture is.
        Assert.Equal(praise, await Task.Run(() => _gpu.Reloads["Sprites/praise"]()));
        File.Delete(Path.Combine(_dir, "Sprites", "stone.png"));
        Assert.Null(await Task.Run(() => _gpu.Reloads["Sprites/stone"]()));
        Assert.Empty(log.Lines);
    }
}
