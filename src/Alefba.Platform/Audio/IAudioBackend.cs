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
    /// <summary>
    /// Starts decoding, on a worker thread where the backend can; <see cref="PendingSound.Finish"/>
    /// makes the sound data on the main thread once <see cref="PendingSound.Decoded"/> is done
    /// (it waits for it when called earlier).
    /// </summary>
    PendingSound BeginDecode(string name, byte[] encoded) => new(Task.CompletedTask, () => Decode(name, encoded));
    /// <summary>As <see cref="BeginDecode"/>, with the file read by <paramref name="read"/> (on the worker where the backend can).</summary>
    PendingSound BeginDecodeFile(string name, Func<byte[]?> read) =>
        read() is { } bytes ? BeginDecode(name, bytes) : new PendingSound(Task.CompletedTask, () => null);
    /// <summary>Called once per frame to release finished voices.</summary>
    void Update();
}

/// <summary>A sound being decoded: a worker's task, and the main-thread step that finishes it.</summary>
public readonly record struct PendingSound(Task Decoded, Func<ISoundData?> Finish);
