using System.Numerics;
using System.Text;
using System.Text.Json;
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Platform.Resources;

/// <summary>
/// Loads resources by path below the assets folder, without extension ("Gameplay/Levels/level0").
/// A missing resource gives null: the caller decides the fallback. Paths that would leave the
/// assets folder are refused, and files larger than <see cref="MaxFileBytes"/> are not read.
/// </summary>
public sealed class ResourceStore
{
    private static readonly string[] TextExtensions = [".xml", ".txt", ".json", ".csv"];
    private static readonly string[] SoundExtensions = [".ogg", ".wav"];

    private readonly GameWorld _world;
    private readonly ITextureFactory _textures;
    private readonly IAudioBackend? _audio;
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _records = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _memoryFiles = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missingPictures = new(StringComparer.Ordinal);
    private readonly IStreamingTextureFactory? _streaming;
    private readonly List<(AudioClip Clip, PendingSound Pending)> _pendingClips = new();
    private readonly SceneResourceUse _use = new();
    private volatile Dictionary<string, string>? _identical;

    /// <summary>Pictures stored once: each listed picture is loaded from the file of the picture it names.</summary>
    public const string IdenticalPicturesIndex = "Sprites/identical";

    /// <summary>Pictures asked for by path that do not exist (a content author's typo shows up here).</summary>
    public IReadOnlyCollection<string> MissingPictures => _missingPictures;

    public string Root { get; }

    /// <summary>Recorded voice clips that replace the built ones clip by clip; null when the run has none.</summary>
    public VoicePack? VoicePack { get; set; }
    public long MaxFileBytes { get; set; } = 16 * 1024 * 1024;

    internal ResourceStore(GameWorld world, string root, ITextureFactory? textures, IAudioBackend? audio)
    {
        _world = world;
        Root = Path.GetFullPath(root);
        _textures = textures ?? new HeaderOnlyTextureFactory();
        _streaming = _textures as IStreamingTextureFactory;
        _audio = audio;
    }

    /// <summary>What each scene asked for on its last visit: preloaded behind the cover the next time it loads.</summary>
    public SceneResourceUse SceneUse => _use;

    /// <summary>
    /// True while pictures or sounds asked for are still being decoded or uploaded, or glyphs
    /// made. A scene load keeps its cover closed until this is false.
    /// </summary>
    public bool IsLoading => (_streaming?.Waiting ?? 0) > 0 || _pendingClips.Count > 0 || _world.Fonts.Pending > 0;

    /// <summary>True from the start of a scene load until its cover may open: loads then are expected.</summary>
    public bool LoadingScene { get; private set; }

    /// <summary>
    /// A scene is about to load behind the cover: everything it used on its last visit starts
    /// decoding on worker threads (not counted as used on this visit until the scene asks for
    /// it), and pictures the new scene has no use for give their GPU memory back as soon as they
    /// are off the screen (<see cref="EvictOutsideScene"/>).
    /// </summary>
    public void BeginSceneLoad(string sceneName)
    {
        LoadingScene = true;
        _use.BeginVisit(sceneName);
        _wanted = _use.LastVisit(sceneName);
        foreach (var path in _wanted)
        {
            if (path.StartsWith(SceneResourceUse.ClipPrefix, StringComparison.Ordinal)) PreloadClip(path[SceneResourceUse.ClipPrefix.Length..]);
            else LoadSprite(path, note: false);
        }
        EvictOutsideScene();
    }

    /// <summary>The scene is built and its pictures are up: from now on a first load is a load during play.</summary>
    public void EndSceneLoad()
    {
        LoadingScene = false;
        // The old scene's pictures may have been drawn until a frame or two ago (under the
        // closing cover); keep giving back for a few frames more, until they are idle.
        _evictFrames = EvictFramesAfterLoad;
    }

    /// <summary>Frames after a scene load in which pictures outside the scene are still given back.</summary>
    private const int EvictFramesAfterLoad = 8;
    private int _evictFrames;
    private IReadOnlySet<string> _wanted = new HashSet<string>();
    private readonly HashSet<ITexture> _keep = new(ReferenceEqualityComparer.Instance);
    private readonly List<ITexture> _idle = new();

    /// <summary>
    /// Gives back the GPU copy of every picture that neither the scene being loaded or shown
    /// uses (this visit or its last) nor was drawn in the last frames (the cover over a load).
    /// Pictures stored once share a texture: it stays when any of its names is kept. An evicted
    /// picture streams back when it is asked for again.
    /// </summary>
    private void EvictOutsideScene()
    {
        if (_streaming == null) return;
        _keep.Clear();
        _idle.Clear();
        foreach (var path in _wanted)
            if (_sprites.TryGetValue(path, out var w) && w != null) _keep.Add(w.Texture);
        foreach (var path in _use.CurrentVisit)
            if (_sprites.TryGetValue(path, out var u) && u != null) _keep.Add(u.Texture);
        foreach (var sprite in _sprites.Values)
            if (sprite != null && !_keep.Contains(sprite.Texture)) _idle.Add(sprite.Texture);
        if (_idle.Count > 0) _streaming.EvictIdle(_idle);
    }

    /// <summary>Once per frame on the main thread: clips whose sound a worker has decoded are completed.</summary>
    public void Pump()
    {
        if (LoadingScene || _evictFrames > 0)
        {
            if (!LoadingScene) _evictFrames--;
            EvictOutsideScene();
        }
        for (int i = _pendingClips.Count - 1; i >= 0; i--)
        {
            var (clip, pending) = _pendingClips[i];
            if (clip.IsDecoding && !pending.Decoded.IsCompleted) continue;
            clip.Complete();
            _pendingClips.RemoveAt(i);
        }
    }

    private void NoteLoadDuringPlay(string kind, string resourcePath)
    {
        if (!LoadingScene) _world.Log.Debug($"{kind} loaded during play: {resourcePath} (scene {_world.Scenes.ActiveScene.name})");
    }

    /// <summary>Full file path for a resource path and extension; null when the path is unsafe.</summary>
    public string? Resolve(string resourcePath, string extension)
    {
        if (!IsSafe(resourcePath)) return null;
        var full = Path.GetFullPath(Path.Combine(Root, resourcePath + extension));
        return full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    public static bool IsSafe(string resourcePath)
    {
        if (string.IsNullOrWhiteSpace(resourcePath) || resourcePath.Length > 512) return false;
        if (Path.IsPathRooted(resourcePath) || resourcePath.Contains('\\') || resourcePath.Contains('\0')) return false;
        foreach (var part in resourcePath.Split('/'))
            if (part is "" or "." or "..") return false;
        return true;
    }

    /// <summary>A text resource (.xml, .txt, .json, .csv); null when missing, unsafe or too large.</summary>
    public string? LoadText(string resourcePath)
    {
        if (_memoryFiles.TryGetValue(resourcePath, out var mem)) return mem;
        var bytes = LoadBytes(resourcePath, TextExtensions);
        return bytes == null ? null : Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
    }

    /// <summary>Overrides a text resource in memory (tests and generated content).</summary>
    public void SetText(string resourcePath, string? text)
    {
        if (text == null) _memoryFiles.Remove(resourcePath); else _memoryFiles[resourcePath] = text;
    }

    /// <summary>The picture whose file <paramref name="resourcePath"/> shares, or null (read once from the index).</summary>
    public string? IdenticalTo(string resourcePath)
    {
        if (_identical == null)
        {
            // Filled before it is published: decoder threads reading files again only look it up.
            var identical = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var line in (LoadText(IdenticalPicturesIndex) ?? "").Split('\n'))
            {
                var parts = line.TrimEnd('\r').Split('\t');
                if (parts.Length == 2 && !line.StartsWith('#') && IsSafe(parts[0]) && IsSafe(parts[1]) && parts[0] != parts[1])
                    identical[parts[0]] = parts[1];
            }
            _identical = identical;
        }
        return _identical.TryGetValue(resourcePath, out var kept) ? kept : null;
    }

    public byte[]? LoadBytes(string resourcePath, params string[] extensions)
    {
        if (FindFile(resourcePath, extensions) is not { } found) return null;
        try
        {
            return File.ReadAllBytes(found.Full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _world.Log.Warning($"Resource cannot be read: {resourcePath}{found.Extension} ({e.Message})");
            return null;
        }
    }

    /// <summary>
    /// The full path of the first of <paramref name="extensions"/> that exists for
    /// <paramref name="resourcePath"/> (a picture stored once is found under the name it shares);
    /// null when there is none, the path is unsafe, or the file is too large (with a log line).
    /// </summary>
    private (string Full, string Extension)? FindFile(string resourcePath, string[] extensions)
    {
        foreach (var ext in extensions)
        {
            var full = Resolve(resourcePath, ext);
            if (full == null) return null;
            if (!File.Exists(full) && ext == ".png" && IdenticalTo(resourcePath) is { } kept) full = Resolve(kept, ext);
            if (full == null) continue;
            long length;
            try
            {
                var info = new FileInfo(full);
                if (!info.Exists) continue;
                length = info.Length;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _world.Log.Warning($"Resource cannot be read: {resourcePath}{ext} ({e.Message})");
                return null;
            }
            if (length <= MaxFileBytes) return (full, ext);
            _world.Log.Warning($"Resource is too large ({length} bytes): {resourcePath}{ext}");
            return null;
        }
        return null;
    }

    /// <summary>The first bytes of a picture file (its signature and size), with the same checks and log lines as <see cref="LoadBytes"/>.</summary>
    private byte[]? LoadHeader(string resourcePath)
    {
        var full = Resolve(resourcePath, ".png");
        if (full == null || !File.Exists(full)) return null;
        try
        {
            var info = new FileInfo(full);
            if (info.Length > MaxFileBytes)
            {
                _world.Log.Warning($"Resource is too large ({info.Length} bytes): {resourcePath}.png");
                return null;
            }
            using var handle = File.OpenHandle(full);
            var header = new byte[Math.Min(PictureHeaderBytes, info.Length)];
            int read = RandomAccess.Read(handle, header, 0);
            return read == header.Length ? header : header[..read];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _world.Log.Warning($"Resource cannot be read: {resourcePath}.png ({e.Message})");
            return null;
        }
    }

    /// <summary>A PNG's signature and header chunk: its width and height are in bytes 16 to 23.</summary>
    private const int PictureHeaderBytes = 33;

    /// <summary>
    /// A picture file read again after an eviction, on a decoder thread: it writes no log line (the
    /// first load already did for a bad file) and touches nothing but the file system.
    /// </summary>
    private byte[]? ReadAgain(string resourcePath)
    {
        var full = Resolve(resourcePath, ".png");
        if (full != null && !File.Exists(full) && _identical is { } identical && identical.TryGetValue(resourcePath, out var kept)) full = Resolve(kept, ".png");
        if (full == null) return null;
        try
        {
            var info = new FileInfo(full);
            return info.Exists && info.Length <= MaxFileBytes ? File.ReadAllBytes(full) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public bool Exists(string resourcePath, params string[] extensions)
    {
        foreach (var ext in extensions)
        {
            var full = Resolve(resourcePath, ext);
            if (full != null && File.Exists(full)) return true;
        }
        return false;
    }

    public bool SoundExists(string resourcePath) => Exists(resourcePath, SoundExtensions);

    /// <summary>
    /// A picture (.png) as a sprite: centred pivot, two pixels per board unit. A sidecar
    /// "name.sprite.json" may set "pivot": [x, y], "border": [l, b, r, t] and "ppu".
    /// </summary>
    public Sprite? LoadSprite(string resourcePath) => LoadSprite(resourcePath, note: true);

    private Sprite? LoadSprite(string resourcePath, bool note)
    {
        if (note) _use.Note(resourcePath);
        if (_sprites.TryGetValue(resourcePath, out var cached))
        {
            if (cached != null) _streaming?.Request(cached.Texture);
            return cached;
        }
        return LoadNewSprite(resourcePath, note);
    }

    // Apart from the lookup above, which runs many times a frame: the decoder's callback below
    // captures the path, and the closure would otherwise be made on every call, found or not.
    private Sprite? LoadNewSprite(string resourcePath, bool note)
    {
        Sprite? sprite = null;
        if (IdenticalTo(resourcePath) is { } kept && !Exists(resourcePath, ".png"))
        {
            // One texture for every picture stored in the same file.
            var shared = LoadSprite(kept, note);
            sprite = shared == null ? null : new Sprite(shared.Texture, resourcePath, shared.rect, shared.Pivot, shared.PixelsPerUnit, shared.Border);
            _sprites[resourcePath] = sprite;
            return sprite;
        }
        // Streamed and size-only textures need only the file's header here; a streamed one's
        // decoder reads the rest.
        bool headerOnly = _streaming != null || _textures is HeaderOnlyTextureFactory;
        var bytes = headerOnly ? LoadHeader(resourcePath) : LoadBytes(resourcePath, ".png");
        if (bytes == null) _missingPictures.Add(resourcePath);
        else
        {
            if (_streaming != null) NoteLoadDuringPlay("Picture", resourcePath);
            var tex = _streaming != null
                ? _streaming.CreateStreamedFromFile(resourcePath, bytes, () => ReadAgain(resourcePath))
                : _textures.Create(resourcePath, bytes);
            if (tex == null) _world.Log.Warning("Picture cannot be read: " + resourcePath);
            else sprite = WithSidecar(tex, resourcePath);
        }
        _sprites[resourcePath] = sprite;
        return sprite;
    }

    private Sprite WithSidecar(ITexture tex, string resourcePath)
    {
        var pivot = new Vector2(0.5f, 0.5f);
        var border = Vector4.Zero;
        float ppu = 2f;
        var side = LoadBytes(resourcePath + ".sprite", ".json");
        if (side != null)
        {
            try
            {
                using var doc = JsonDocument.Parse(side);
                var r = doc.RootElement;
                if (r.TryGetProperty("pivot", out var p) && p.GetArrayLength() == 2) pivot = new(p[0].GetSingle(), p[1].GetSingle());
                if (r.TryGetProperty("border", out var b) && b.GetArrayLength() == 4) border = new(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle());
                if (r.TryGetProperty("ppu", out var u)) ppu = u.GetSingle();
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
            {
                _world.Log.Warning($"Sprite settings cannot be read: {resourcePath}.sprite.json ({e.Message})");
            }
        }
        return new Sprite(tex, resourcePath, new RectInt(0, 0, tex.Width, tex.Height), pivot, ppu, border);
    }

    /// <summary>
    /// A texture of the picture file of <paramref name="resourcePath"/> with <paramref name="filter"/>
    /// run over its pixels, registered under <paramref name="name"/>. Where pictures stream it is
    /// decoded and filtered on a worker; null when the file is missing or unreadable. Headless
    /// backends keep no pixels and only read the size.
    /// </summary>
    public ITexture? LoadFilteredTexture(string name, string resourcePath, PixelFilter filter)
    {
        var bytes = LoadBytes(resourcePath, ".png");
        if (bytes == null) return null;
        if (_streaming != null) return _streaming.CreateStreamed(name, bytes, () => ReadAgain(resourcePath), filter);
        return _textures.Create(name, bytes, filter);
    }

    /// <summary>A texture of straight-alpha RGBA pixels made at run time (code-drawn pictures).</summary>
    public ITexture CreateTexture(string name, int width, int height, byte[] rgba) =>
        _textures.CreateFromPixels(name, width, height, rgba) ?? throw new InvalidOperationException("the texture backend refused a picture made in code: " + name);

    /// <summary>
    /// A sound (.ogg or .wav); null when missing or unreadable. With a sound device the clip comes
    /// back at once and is decoded on a worker (see <see cref="AudioClip"/>); a scene load keeps
    /// its cover closed until every clip its build asked for is decoded.
    /// </summary>
    public AudioClip? LoadClip(string resourcePath)
    {
        _use.NoteClip(resourcePath);
        if (_clips.TryGetValue(resourcePath, out var cached)) return cached;
        if (FromPack(resourcePath, note: true) is { } recorded) return recorded;
        var file = FindFile(resourcePath, SoundExtensions)?.Full;
        if (file != null && _audio != null) NoteLoadDuringPlay("Sound", resourcePath);
        return StartClip(resourcePath, file);
    }

    /// <summary>Starts decoding a sound on a worker, so that a later <see cref="LoadClip"/> finds it ready.</summary>
    public void PreloadClip(string resourcePath)
    {
        if (_clips.ContainsKey(resourcePath)) return;
        if (FromPack(resourcePath, note: false) != null) return;
        StartClip(resourcePath, FindFile(resourcePath, SoundExtensions)?.Full);
    }

    /// <summary>
    /// The pack's recording of a voice clip as a clip; null when the built clip plays. With a sound
    /// device the recording is read, checked and levelled on the worker that decodes it; a
    /// recording refused there hands the worker the built file instead.
    /// </summary>
    private AudioClip? FromPack(string resourcePath, bool note)
    {
        if (VoicePack is not { IsPresent: true } pack || !resourcePath.StartsWith(VoicePack.VoiceFolder, StringComparison.Ordinal)) return null;
        if (_audio == null)
        {
            if (pack.Load(resourcePath) is not { } levelled) return null;
            return _clips[resourcePath] = new AudioClip(resourcePath, null, levelled.Seconds);
        }
        if (!pack.HasRecording(resourcePath)) return null;
        if (note) NoteLoadDuringPlay("Sound", resourcePath);
        var known = pack.Known(resourcePath);
        if (known != null && known.Levelled == null) return null; // refused before: the built clip
        VoicePack.Entry? read = known;
        var built = FindFile(resourcePath, SoundExtensions)?.Full;
        var pending = known?.Levelled is { } ready
            ? _audio.BeginDecode(resourcePath, ready.ToWav())
            : _audio.BeginDecodeFile(resourcePath, () =>
                (read = pack.Read(resourcePath)).Levelled?.ToWav() ?? (built == null ? null : ReadQuietly(built)));
        var clip = new AudioClip(resourcePath, () =>
        {
            var data = pending.Finish();
            var entry = read is { } e ? pack.Note(e) : null;
            if (data == null)
                _world.Log.Warning(entry?.Levelled != null
                    ? "Voice pack: the sound device cannot play the recording - '" + resourcePath + "'"
                    : "Sound cannot be decoded: " + resourcePath);
            return data;
        });
        if (pending.Decoded.IsCompleted) clip.Complete();
        else _pendingClips.Add((clip, pending));
        return _clips[resourcePath] = clip;
    }

    // The file is only found here; the worker that decodes it also reads it.
    private AudioClip? StartClip(string resourcePath, string? file)
    {
        AudioClip? clip;
        if (file == null) clip = null;
        else if (_audio == null) clip = new AudioClip(resourcePath, null, HeadlessClipLength);
        else
        {
            var pending = _audio.BeginDecodeFile(resourcePath, () => ReadQuietly(file));
            clip = new AudioClip(resourcePath, () => FinishClip(resourcePath, pending));
            if (pending.Decoded.IsCompleted) clip.Complete();
            else _pendingClips.Add((clip, pending));
        }
        _clips[resourcePath] = clip;
        return clip;
    }

    // On a worker: no log line here; a file that cannot be read is a sound that cannot be decoded.
    private static byte[]? ReadQuietly(string full)
    {
        try { return File.ReadAllBytes(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    private ISoundData? FinishClip(string resourcePath, PendingSound pending)
    {
        var data = pending.Finish();
        if (data == null) _world.Log.Warning("Sound cannot be decoded: " + resourcePath);
        return data;
    }

    /// <summary>Headless clips are never decoded; each counts as one second.</summary>
    private const float HeadlessClipLength = 1f;

    // ----- authored records -----

    public void RegisterRecord(string resourcePath, object record) => _records[resourcePath] = record;

    public T? LoadRecord<T>(string resourcePath) where T : class =>
        _records.TryGetValue(resourcePath, out var r) ? r as T : null;
}
