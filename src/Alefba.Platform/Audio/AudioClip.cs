namespace Alefba.Platform.Audio;

/// <summary>A loaded sound. <see cref="Data"/> is null when no sound device decoded it (headless).</summary>
public sealed class AudioClip(string name, ISoundData? data, float length)
{
    public string name { get; } = name;
    public ISoundData? Data { get; } = data;
    /// <summary>Length in seconds.</summary>
    public float length { get; } = length;
    public override string ToString() => $"AudioClip({name})";
}
