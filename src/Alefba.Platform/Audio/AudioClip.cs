namespace Alefba.Platform.Audio;

/// <summary>
/// A loaded sound. <see cref="Data"/> is null when no sound device decoded it (headless) or when
/// its file could not be decoded. A clip may be handed out while a worker still decodes it: the
/// resource store completes it on the main thread once the worker is done, and asking for its
/// data or length before then waits for the worker.
/// </summary>
public sealed class AudioClip
{
    private ISoundData? _data;
    private float _length;
    private Func<ISoundData?>? _finish;

    public AudioClip(string name, ISoundData? data, float length)
    {
        this.name = name;
        _data = data;
        _length = length;
    }

    /// <summary>A clip whose decoding is under way; <paramref name="finish"/> makes its data on the main thread.</summary>
    internal AudioClip(string name, Func<ISoundData?> finish)
    {
        this.name = name;
        _finish = finish;
    }

    public string name { get; }

    public ISoundData? Data
    {
        get { Complete(); return _data; }
    }

    /// <summary>Length in seconds.</summary>
    public float length
    {
        get { Complete(); return _length; }
    }

    /// <summary>True while the clip's sound is still being decoded.</summary>
    public bool IsDecoding => _finish != null;

    internal void Complete()
    {
        var finish = _finish;
        if (finish == null) return;
        _finish = null;
        _data = finish();
        _length = _data?.Length ?? 0f;
    }

    public override string ToString() => $"AudioClip({name})";
}
