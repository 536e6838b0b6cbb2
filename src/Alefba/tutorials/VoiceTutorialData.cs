using Alefba.Content;
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Tutorials;

/// <summary>
/// One voice tutorial ready to play: the guide's picture, the spoken parts (a missing clip is a
/// pause of <see cref="DelayInterval"/>) and the bubble picture of each part. Read once from its
/// file and kept as the world's record for its path.
/// </summary>
public sealed class VoiceTutorialData
{
    public float DelayInterval { get; private set; } = 0.5f;
    public Sprite? MainImage { get; private set; }
    public AudioClip?[] Clips = [];
    public Sprite?[] BubbleImages = [];

    /// <summary>The record for a key; null (with one line in the log) when there is none or it cannot be read.</summary>
    public static VoiceTutorialData? Load(GameWorld world, string? key)
    {
        if (!VoiceTutorialFile.IsKey(key))
        {
            world.Log.Warning("Voice tutorial key is not usable: '" + key + "'");
            return null;
        }
        var path = VoiceTutorialFile.PathOf(key!);
        if (world.Resources.LoadRecord<VoiceTutorialData>(path) is { } record) return record;
        if (Read(world, path) is not { } file) return null;
        record = new VoiceTutorialData
        {
            DelayInterval = file.DelayInterval is > 0 and < 10 ? file.DelayInterval : 0.5f,
            MainImage = Picture(world, file.MainImage),
            Clips = file.Clips.Select(c => Clip(world, c)).ToArray(),
            BubbleImages = file.BubbleImages.Select(b => Picture(world, b)).ToArray(),
        };
        world.Resources.RegisterRecord(path, record);
        return record;
    }

    /// <summary>
    /// Starts decoding the spoken parts of a tutorial a screen may show, so that showing it later
    /// decodes nothing in that frame. Unusable keys and unreadable files are left for
    /// <see cref="Load"/> to report.
    /// </summary>
    public static void Preload(GameWorld world, string? key)
    {
        if (!VoiceTutorialFile.IsKey(key)) return;
        var path = VoiceTutorialFile.PathOf(key!);
        if (world.Resources.LoadRecord<VoiceTutorialData>(path) != null || Read(world, path, quiet: true) is not { } file) return;
        foreach (var clip in file.Clips)
            if (!string.IsNullOrWhiteSpace(clip)) world.Resources.PreloadClip(clip);
    }

    private static VoiceTutorialFile? Read(GameWorld world, string path, bool quiet = false)
    {
        var text = world.Resources.LoadText(path);
        if (text == null)
        {
            if (!quiet) world.Log.Warning("Voice tutorial is missing: " + path);
            return null;
        }
        try { return VoiceTutorialFile.Parse(text); }
        catch (Content.ContentReadException e)
        {
            if (!quiet) world.Log.Warning("Voice tutorial cannot be read: " + path + ": " + e.Message);
            return null;
        }
    }

    private static Sprite? Picture(GameWorld world, string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        var sprite = world.Resources.LoadSprite(path);
        if (sprite == null) world.Log.Warning("Picture is missing: " + path);
        return sprite;
    }

    private static AudioClip? Clip(GameWorld world, string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        var clip = world.Resources.LoadClip(path);
        if (clip == null) world.Log.Warning("Sound is missing - '" + path + "'");
        return clip;
    }
}
