namespace Alefba.Platform.Audio;

/// <summary>Decoded sound data, owned by the backend that made it.</summary>
public interface ISoundData
{
    /// <summary>Length in seconds.</summary>
    float Length { get; }
}

/// <summary>A sound that is playing or can be played again.</summary>
public interface ISoundVoice
{
    bool IsPlaying { get; }
    float Volume { get; set; }
    float Pitch { get; set; }
    bool Loop { get; set; }
    void Play();
    void Stop();
    void Pause();
    void Resume();
}

/// <summary>What the game's audio needs from a sound device.</summary>
public interface IAudioBackend
{
    /// <summary>Decodes OGG Vorbis or WAV bytes; null when they cannot be read.</summary>
    ISoundData? Decode(string name, byte[] encoded);
    ISoundVoice CreateVoice(ISoundData data);
    /// <summary>Called once per frame to release finished voices.</summary>
    void Update();
}
