using Alefba.Platform.Audio;

namespace Alefba.Devtools;

/// <summary>
/// A sound device for tests: every decode goes to a "worker" that finishes at once, or, when
/// <see cref="HoldDecodes"/> is set, only when the test calls <see cref="FinishAll"/>. Decoding
/// inside a frame (the backend's synchronous path) is refused, so a test fails if the game ever
/// asks for it. Voices are silent.
/// </summary>
public sealed class FakeSoundDevice : IAudioBackend
{
    private sealed record Sound(string Name, float Length) : ISoundData;

    private sealed class Voice : ISoundVoice
    {
        public bool IsPlaying { get; private set; }
        public float Volume { get; set; }
        public float Pitch { get; set; }
        public bool Loop { get; set; }
        public void Play() => IsPlaying = true;
        public void Stop() => IsPlaying = false;
        public void Pause() => IsPlaying = false;
        public void Resume() => IsPlaying = true;
    }

    private readonly Dictionary<string, TaskCompletionSource<bool>> _decoding = new(StringComparer.Ordinal);

    /// <summary>Length every decoded sound reports, in seconds.</summary>
    public float Length { get; init; } = 0.5f;
    public bool HoldDecodes { get; init; }

    /// <summary>Sounds handed to a worker, in order.</summary>
    public List<string> Begun { get; } = new();
    /// <summary>The bytes each sound's worker was given to decode.</summary>
    public Dictionary<string, byte[]> Given { get; } = new(StringComparer.Ordinal);
    /// <summary>Sounds whose data was made on the main thread, in order.</summary>
    public List<string> Finished { get; } = new();

    public ISoundData? Decode(string name, byte[] encoded) => throw new InvalidOperationException("a sound was decoded inside a frame: " + name);

    public PendingSound BeginDecode(string name, byte[] encoded)
    {
        var worker = new TaskCompletionSource<bool>();
        _decoding[name] = worker;
        Begun.Add(name);
        Given[name] = encoded;
        if (!HoldDecodes) worker.SetResult(true);
        return new PendingSound(worker.Task, () =>
        {
            // The game would wait here for the decoder, inside a frame: a held decode refuses it.
            if (!worker.Task.IsCompleted) throw new InvalidOperationException("a frame waited for the decoder of " + name);
            Finished.Add(name);
            return worker.Task.Result ? new Sound(name, Length) : null;
        });
    }

    /// <summary>Lets every held decode finish, readable or not.</summary>
    public void FinishAll(bool readable = true)
    {
        foreach (var t in _decoding.Values) t.TrySetResult(readable);
    }

    /// <summary>Voices made, in order, with the name of the sound each plays.</summary>
    public List<(string Sound, ISoundVoice Voice)> Voices { get; } = new();

    public ISoundVoice CreateVoice(ISoundData data)
    {
        var voice = new Voice();
        Voices.Add(((data as Sound)?.Name ?? "?", voice));
        return voice;
    }
    public void Update() { }
}
