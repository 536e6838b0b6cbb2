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
    public float DelayInterval = 0.5f;
    public Sprite? MainImage;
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
        var text = world.Resources.LoadText(path);
        if (text == null)
        {
            world.Log.Warning("Voice tutorial is missing: " + path);
            return null;
        }
        VoiceTutorialFile file;
        try { file = VoiceTutorialFile.Parse(text); }
        catch (Content.ContentReadException e)
        {
            world.Log.Warning("Voice tutorial cannot be read: " + path + ": " + e.Message);
            return null;
        }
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
