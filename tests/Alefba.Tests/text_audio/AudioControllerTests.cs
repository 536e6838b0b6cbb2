/*
 * Runs the AudioController inside a started game and checks how the sound and music switches of
 * SaveStatConnector set the volumes, how tracks are changed and faded, and how praise clips and a
 * panel's delayed music behave. Each test starts its own game through Game() and disposes it at
 * the end, as the controllers are reached through static instances. Time passes only when a test
 * steps the game, and World.Audio.Played lists the started clips with their volume and pitch.
 */
using Alefba.Devtools;
using Alefba.Platform.Audio;
using Alefba.Profiles;
using Alefba.TextAudio;

namespace Alefba.Tests.TextAudio;

public class AudioControllerTests
{
    private static GameHarness Game()
    {
        var game = GameHarness.Start(scene: Alefba.Gameplay.GameScreenScene.Name, level: 0);
        // Straight onto the board, as a retried level goes: the monster is placed without the selection.
        Alefba.Session.GameAssets.ForceMonster = Alefba.Profiles.MonsterType.Magnet;
        // The forced monster has to be set before these first steps, in which the board comes up.
        game.Step(2);
        return game;
    }

    private static AudioClip Clip(GameHarness game, string path) => game.World.Resources.LoadClip(path)!;

    [Fact]
    public void With_sound_off_a_one_shot_still_plays_but_at_volume_0()
    {
        using var game = Game();
        var audio = AudioController.Instance!;
        SaveStatConnector.Instance!.SoundState = false;
        var source = audio.PlaySound(Clip(game, "Sounds/Effects/pop"), 0.8f, 1.2f, true)!;
        Assert.Equal(0f, source.volume);
        var played = game.World.Audio.Played.Last();
        // Only the volume is silenced; the clip is still started and keeps the pitch it was given.
        Assert.Equal(("Sounds/Effects/pop", 0f, 1.2f), (played.Clip, played.Volume, played.Pitch));
        Assert.StartsWith("Sound: ", source.GameObject.name);

        SaveStatConnector.Instance.SoundState = true;
        audio.PlaySound(Clip(game, "Sounds/Effects/pop"), 0.8f, 1f, true);
        Assert.Equal(0.8f, game.World.Audio.Played.Last().Volume);
    }

    [Fact]
    public void A_track_chosen_while_music_is_off_stays_silent_and_fades_in_once_music_is_on()
    {
        using var game = Game();
        var audio = AudioController.Instance!;
        var map = Clip(game, "Sounds/Music/map");
        SaveStatConnector.Instance!.MusicState = false;
        audio.ChangeMusic(map, false, 0.6f);
        game.StepSeconds(1);
        Assert.Equal(0f, audio.MusicSource.volume);
        // While music is off the chosen track is merely remembered, and the player does not take
        // it over until the switch goes on.
        Assert.NotEqual(map, audio.Music);

        SaveStatConnector.Instance.MusicState = true;
        game.Step(2);
        Assert.Equal(map, audio.Music);
        Assert.True(audio.MusicSource.loop);
        game.StepSeconds(0.6f);
        // 0.6 seconds at 0.5 a second make 0.3; the range leaves room for the steps already taken
        // above.
        Assert.InRange(audio.MusicSource.volume, 0.25f, 0.35f); // 0.5 a second
        game.StepSeconds(1);
        Assert.Equal(0.6f, audio.MusicSource.volume, 3);
        // Zero means that no fade is running: it ended at the requested 0.6 instead of climbing on
        // to 1.
        Assert.Equal(0, audio.musicFadeDirection);
    }

    [Fact]
    public void Changing_to_the_track_already_playing_resumes_it_without_restarting()
    {
        using var game = Game();
        var audio = AudioController.Instance!;
        var track = Clip(game, "Sounds/Music/game");
        game.StepSeconds(1);
        Assert.Equal(track, audio.Music); // the game panel chose it
        // Starts are counted because Music names the same track whether it went on playing or
        // began again.
        int starts = game.World.Audio.Played.Count(p => p.Clip == track.name);
        audio.ChangeMusic(track, false, 0.7f);
        Assert.Equal(starts, game.World.Audio.Played.Count(p => p.Clip == track.name));
        // The second argument forces a restart even for the track already playing, hence exactly
        // one more start.
        audio.ChangeMusic(track, true, 0.7f);
        Assert.Equal(starts + 1, game.World.Audio.Played.Count(p => p.Clip == track.name));
    }

    [Fact]
    public void Praise_with_no_name_is_one_of_the_five_and_a_missing_one_logs_and_returns_nothing()
    {
        using var game = Game();
        var audio = AudioController.Instance!;
        var names = Enumerable.Range(0, 20).Select(_ => audio.PlayFeedback("")).ToHashSet();
        Assert.Subset(new HashSet<string>(audio.positiveFeedbacks), names);
        // Twenty draws make it very unlikely that a random choice gives one name throughout, so a
        // fixed choice would fail here.
        Assert.True(names.Count > 1);
        Assert.Equal("", audio.PlayFeedback("Nope"));
        Assert.True(game.Log.Contains("Sound Clip: 'Sounds/Voice/Feedbacks/Positive/Nope' is missing"));
    }

    [Fact]
    public void A_panel_with_a_start_delay_changes_the_music_after_that_delay()
    {
        using var game = Game();
        var audio = AudioController.Instance!;
        var map = Clip(game, "Sounds/Music/map");
        var panel = game.World.CreateObject("Panel");
        // The panel stays inactive until its fields are set; otherwise the component could start
        // without its track and delay.
        panel.SetActive(false);
        var music = panel.AddComponent<PanelMusicController>();
        music.music = map;
        music.startDelay = 2f;
        panel.SetActive(true);
        game.StepSeconds(1.9f);
        Assert.NotEqual(map, audio.Music);
        game.StepSeconds(0.2f);
        Assert.Equal(map, audio.Music);
    }

    [Fact]
    public void Update_volume_applies_both_switches_to_every_player()
    {
        using var game = Game();
        var audio = AudioController.Instance!;
        var loop = audio.PlaySound(Clip(game, "Sounds/Effects/score_count"), 0.3f, 1f, false)!;
        SaveStatConnector.Instance!.SoundState = false;
        SaveStatConnector.Instance.MusicState = true;
        audio.UpdateVolume();
        Assert.Equal(0f, loop.volume);
        // The music player gets the full volume of 1 here, while the sound player with its own 0.3
        // goes to 0, so each switch acts only on its own kind of player.
        Assert.Equal(1f, audio.MusicSource.volume);
    }
}
