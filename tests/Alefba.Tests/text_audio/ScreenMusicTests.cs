/*
 * Starts a game on a given screen with music switched on or off, runs it for two seconds and
 * checks whether a looping clip from Music/map was played.
 */
using Alefba.Devtools;
using Alefba.Platform.Storage;

namespace Alefba.Tests.TextAudio;

public class ScreenMusicTests
{
    [Theory]
    [InlineData(null, 1, true)]
    [InlineData("MapScreen", 1, true)]
    [InlineData("MapScreen", 0, false)]
    public void The_title_and_the_map_have_music_unless_it_is_switched_off(string? scene, int musicEnable, bool heard)
    {
        var settings = new MemorySettingsStore();
        // Stored before the harness starts, so the game starts with it.
        settings.SetInt("MusicEnable", musicEnable);
        using var game = GameHarness.Start(scene: scene, settings: settings);
        game.StepSeconds(2f);
        Assert.Equal(heard, game.World.Audio.Played.Any(p => p.Clip.Contains("Music/map", StringComparison.Ordinal) && p.Loop));
    }
}
