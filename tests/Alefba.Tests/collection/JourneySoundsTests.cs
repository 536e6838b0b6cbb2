using Alefba.Devtools;
using Alefba.Profiles;

namespace Alefba.Tests.Collection;

/// <summary>
/// With a sound device, every sound of the journey's screens (the map, the board and its stones,
/// bubble, praise and callouts, the level end) is decoded on a worker before its screen shows:
/// none is first asked for in a frame of play, and none is decoded inside a frame.
/// </summary>
public class JourneySoundsTests
{
    [Fact]
    public void No_sound_is_first_loaded_during_play_from_the_map_through_two_levels()
    {
        var device = new FakeSoundDevice();
        using var game = GameHarness.Start(scene: "MapScreen", seed: 3, audio: device,
            arguments: new Dictionary<string, string> { ["autoplay"] = "true" });
        game.World.MakeCurrent();
        Assert.True(game.RunUntil(() => UsersController.Instance?.userData().getHighestOpenLevel() >= 2 && game.World.Scenes.ActiveScene.name == "MapScreen", 30000),
            "the journey did not get past level 1");
        Assert.Contains("Sounds/Effects/appear", device.Begun);
        Assert.Contains("Sounds/Voice/Feedbacks/Positive/Feedback_v01", device.Begun);
        Assert.Equal(device.Begun.Distinct().Count(), device.Begun.Count);
        var late = game.Log.Lines.Where(l => l.Contains("Sound loaded during play")).ToList();
        Assert.True(late.Count == 0, string.Join("\n", late));
    }
}
