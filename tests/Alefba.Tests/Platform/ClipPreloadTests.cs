/*
 * Follows a sound clip from the request, through decoding on a worker, to the moment it is ready,
 * silent or heard. A fake audio device holds every decode until FinishAll, so a test can look at
 * the world while a clip is pending, then release it and step the world to see the result. The
 * constructor registers a Board scene for the load test; the others ask for clips directly.
 */
using Alefba.Devtools;
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;

namespace Alefba.Tests.Platform;

/// <summary>
/// Sounds are decoded on workers behind the cover: a scene load is done only once every clip its
/// build asked for is decoded, and the frame that opens the cover finds them ready.
/// </summary>
public class ClipPreloadTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "alefba-clips-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// With HoldDecodes a decode begins but does not end on its own, which makes the pending state
    /// last as long as a test needs. Length is what a decoded clip reports, hence the 2.5 expected
    /// below.
    /// </summary>
    private readonly FakeSoundDevice _audio = new() { HoldDecodes = true, Length = 2.5f };
    private readonly CaptureLogSink _log = new();
    private readonly GameWorld _world;
    /// <summary>
    /// Set by the Board scene's build, so it stays null until that scene has been loaded.
    /// </summary>
    private AudioClip? _built;

    public ClipPreloadTests()
    {
        var effects = Path.Combine(_dir, "Sounds", "Effects");
        Directory.CreateDirectory(effects);
        // The files need to exist under the assets root to be found, but hold no sound: the fake
        // device decides how decoding ends.
        foreach (var name in new[] { "pop", "chime" }) File.WriteAllBytes(Path.Combine(effects, name + ".ogg"), "OggS\0\0\0\0"u8.ToArray());
        var log = new DevLog();
        log.AddSink(_log);
        _world = GameWorld.Create(new WorldOptions { AssetsRoot = _dir, Audio = _audio, Log = log });
        // Registering only stores the build; it runs on load. The build asks for one clip to use,
        // one to preload and one with no file, which gives null and so starts no decode that could
        // hold the load up.
        _world.Scenes.Register("Board", w =>
        {
            w.CreateObject("board");
            _built = w.Resources.LoadClip("Sounds/Effects/pop");
            w.Resources.PreloadClip("Sounds/Effects/chime");
            Assert.Null(w.Resources.LoadClip("Sounds/Effects/missing"));
        });
    }

    public void Dispose()
    {
        _world.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void A_load_is_done_only_once_the_clips_its_build_asked_for_are_decoded()
    {
        var op = _world.Scenes.LoadSceneAsync("Board");
        _world.Steps(5);
        Assert.NotNull(_world.Find("board"));
        // Sorted before comparing, so the test does not depend on the order in which the decodes
        // began.
        Assert.Equal(["Sounds/Effects/chime", "Sounds/Effects/pop"], _audio.Begun.Order(StringComparer.Ordinal));
        Assert.False(op.isDone);                       // the cover stays over the decoding
        Assert.True(_built!.IsDecoding);
        Assert.Empty(_audio.Finished);

        _audio.FinishAll();
        _world.Step(TestWorlds.Frame);
        Assert.True(op.isDone);
        Assert.False(_built.IsDecoding);               // completed by the frame, not by the first play
        Assert.Equal(["Sounds/Effects/chime", "Sounds/Effects/pop"], _audio.Finished.Order(StringComparer.Ordinal));
        Assert.Equal(2.5f, _built.length);
        Assert.Same(_built, _world.Resources.LoadClip("Sounds/Effects/pop"));
        Assert.Equal(2, _audio.Begun.Count);           // each clip decoded once
        Assert.DoesNotContain(_log.Lines, l => l.Contains("loaded during play"));
    }

    [Fact]
    public void Asking_for_a_clip_before_its_worker_is_done_waits_for_it()
    {
        var clip = _world.Resources.LoadClip("Sounds/Effects/pop")!;
        Assert.True(clip.IsDecoding);
        _audio.FinishAll();
        // Reading Data completes the clip here without a step of the world. The step that follows
        // must not finish it a second time, so the list still has one entry.
        Assert.NotNull(clip.Data);
        Assert.Equal(["Sounds/Effects/pop"], _audio.Finished);
        _world.Step(TestWorlds.Frame);
        Assert.Equal(["Sounds/Effects/pop"], _audio.Finished);
    }

    [Fact]
    public void A_clip_played_while_its_worker_decodes_it_is_heard_once_ready_without_waiting_in_the_frame()
    {
        var source = _world.CreateObject("music").AddComponent<AudioSource>();
        source.clip = _world.Resources.LoadClip("Sounds/Effects/pop")!;
        source.loop = true;
        source.volume = 0.4f;
        source.Play();
        Assert.Empty(_audio.Finished);                 // the frame did not wait for the decoder
        Assert.True(source.IsPlaying);                 // counts as playing, so its owner does not start it again
        _world.Step(TestWorlds.Frame);
        Assert.Empty(_audio.Voices);

        _audio.FinishAll();
        _world.Step(TestWorlds.Frame);
        var (sound, voice) = Assert.Single(_audio.Voices);
        Assert.Equal("Sounds/Effects/pop", sound);
        Assert.True(voice.IsPlaying);
        Assert.True(voice.Loop);
        Assert.Equal(0.4f, voice.Volume, 3);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// With true the sound decodes well but was stopped while pending; with false nobody stops it
    /// and the decode fails. Either way the pending play has to be dropped, so no voice appears and
    /// the source no longer counts as playing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clip_stopped_or_undecodable_before_it_was_ready_is_never_heard(bool readable)
    {
        var source = _world.CreateObject("voice").AddComponent<AudioSource>();
        source.clip = _world.Resources.LoadClip("Sounds/Effects/pop")!;
        source.Play();
        if (readable) source.Stop();
        _audio.FinishAll(readable);
        _world.Steps(2);
        Assert.Empty(_audio.Voices);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_clip_that_cannot_be_decoded_is_silent_with_one_log_line()
    {
        var clip = _world.Resources.LoadClip("Sounds/Effects/pop")!;
        _audio.FinishAll(readable: false);
        // Two steps, so that a failure reported again in each frame would show up as a second log
        // line.
        _world.Steps(2);
        Assert.False(clip.IsDecoding);
        Assert.Null(clip.Data);
        Assert.Equal(0f, clip.length);
        Assert.Single(_log.Lines, l => l.Contains("Sound cannot be decoded: Sounds/Effects/pop"));
        // A failed decode also has to count as finished, or a scene waiting for it would never be
        // done.
        Assert.False(_world.Resources.IsLoading);
    }
}
