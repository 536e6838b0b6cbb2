using System.Buffers.Binary;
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

    /// <summary>Pictures asked for by path that do not exist (a content author's typo shows up here).</summary>
    public IReadOnlyCollection<string> MissingPictures => _missingPictures;

    public string Root { get; }
    public long MaxFileBytes { get; set; } = 16 * 1024 * 1024;

    internal ResourceStore(GameWorld world, string root, ITextureFactory? textures, IAudioBackend? audio)
    {
        _world = world;
        Root = Path.GetFullPath(root);
        _textures = textures ?? new HeaderOnlyTextureFactory();
        _audio = audio;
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

    public byte[]? LoadBytes(string resourcePath, params string[] extensions)
    {
        foreach (var ext in extensions)
        {
            var full = Resolve(resourcePath, ext);
            if (full == null) return null;
            if (!File.Exists(full)) continue;
            try
            {
                var info = new FileInfo(full);
                if (info.Length > MaxFileBytes)
                {
                    _world.Log.Warning($"Resource is too large ({info.Length} bytes): {resourcePath}{ext}");
                    return null;
                }
                return File.ReadAllBytes(full);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _world.Log.Warning($"Resource cannot be read: {resourcePath}{ext} ({e.Message})");
                return null;
            }
        }
        return null;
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
    public Sprite? LoadSprite(string resourcePath)
    {
        if (_sprites.TryGetValue(resourcePath, out var cached)) return cached;
        Sprite? sprite = null;
        var bytes = LoadBytes(resourcePath, ".png");
        if (bytes == null) _missingPictures.Add(resourcePath);
        else
        {
            var tex = _textures.Create(resourcePath, bytes);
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

    /// <summary>A texture from encoded bytes made at run time (code-drawn pictures).</summary>
    public ITexture CreateTexture(string name, byte[] png) =>
        _textures.Create(name, png) ?? throw new InvalidOperationException("the texture backend refused a picture made in code: " + name);

    /// <summary>A sound (.ogg or .wav); null when missing or unreadable.</summary>
    public AudioClip? LoadClip(string resourcePath)
    {
        if (_clips.TryGetValue(resourcePath, out var cached)) return cached;
        AudioClip? clip = null;
        var bytes = LoadBytes(resourcePath, SoundExtensions);
        if (bytes != null)
        {
            if (_audio == null) clip = new AudioClip(resourcePath, null, EstimateLength(bytes));
            else
            {
                var data = _audio.Decode(resourcePath, bytes);
                if (data == null) _world.Log.Warning("Sound cannot be decoded: " + resourcePath);
                else clip = new AudioClip(resourcePath, data, data.Length);
            }
        }
        _clips[resourcePath] = clip;
        return clip;
    }

    private static float EstimateLength(byte[] bytes) => 1f;

    // ----- authored records -----

    public void RegisterRecord(string resourcePath, object record) => _records[resourcePath] = record;

    public T? LoadRecord<T>(string resourcePath) where T : class =>
        _records.TryGetValue(resourcePath, out var r) ? r as T : null;

    public IEnumerable<string> RecordPaths => _records.Keys;
}

/// <summary>For headless runs: reads a PNG's size from its header and keeps no pixels.</summary>
public sealed class HeaderOnlyTextureFactory : ITextureFactory
{
    private sealed record SizeOnly(int Width, int Height) : ITexture;

    public ITexture? Create(string name, byte[] encoded)
    {
        // PNG: 8-byte signature, then the IHDR chunk with width and height as big-endian ints.
        if (encoded.Length < 24 || encoded[0] != 0x89 || encoded[1] != (byte)'P' || encoded[2] != (byte)'N' || encoded[3] != (byte)'G')
            return null;
        int w = BinaryPrimitives.ReadInt32BigEndian(encoded.AsSpan(16, 4));
        int h = BinaryPrimitives.ReadInt32BigEndian(encoded.AsSpan(20, 4));
        return w > 0 && h > 0 ? new SizeOnly(w, h) : null;
    }
}
