/*
 * Opens voice tutorials in a running "MapPreview" scene and checks what is shown, which clips play
 * and how often the callback fires. Each test starts its own game with Map(), opens a tutorial
 * through Open() and then steps the game until the expected state appears. Tests that need a
 * record of their own register it under VoiceTutorialFile.PathOf before calling Open(). The
 * callback count is the common measure: a tutorial must call back exactly once, however it ends.
 */
using Alefba.Content;
using Alefba.Devtools;
using Alefba.Tutorials;

namespace Alefba.Tests.Tutorials;

/// <summary>The voice tutorial popup, opened over the map.</summary>
public class VoiceTutorialTests
{
    /// <summary>
    /// The caller owns the returned game and disposes it. One second is stepped first, so the scene
    /// has started and TutorialController.Instance is there when Open() uses it.
    /// </summary>
    private static GameHarness Map()
    {
        // Five levels in: the map itself greets no one.
        var game = GameHarness.Start(scene: "MapPreview");
        game.StepSeconds(1f);
        return game;
    }

    /// <summary>
    /// Returns the count as a function, because the callback may fire long after this method
    /// returns; a plain int would stay at the value it had here.
    /// </summary>
    private static (UIVoiceTutorial? Popup, Func<int> Calls) Open(GameHarness game, string key)
    {
        int calls = 0;
        var popup = TutorialController.Instance!.AddVoiceTutorial(key, () => calls++);
        return (popup, () => calls);
    }

    [Theory]
    [InlineData("No_Such_Tutorial", "Voice tutorial is missing: Gameplay/Popups/VoiceTutorial/No_Such_Tutorial")]
    [InlineData("../Levels/level0", "Voice tutorial key is not usable: '../Levels/level0'")]
    [InlineData("Test_NoClips", "Voice tutorial has no clips: Test_NoClips")]
    public void A_tutorial_that_cannot_play_calls_back_at_once_shows_nothing_and_writes_one_line(string key, string line)
    {
        using var game = Map();
        // Registered for all three keys, though only the last one reads it. It holds a picture
        // slot but no clips, which shows that pictures alone do not make a tutorial playable.
        game.World.Resources.RegisterRecord(VoiceTutorialFile.PathOf("Test_NoClips"), new VoiceTutorialData { BubbleImages = [null] });
        var (_, calls) = Open(game, key);
        game.Step(2);
        Assert.Equal(1, calls());
        Assert.Empty(game.World.FindObjectsOfType<UIVoiceTutorial>());
        // Other lines may be logged; exactly one must equal the expected text.
        Assert.Single(game.Log.Lines, l => l == line);
    }

    [Fact]
    public void Parts_play_in_order_with_their_pictures_and_the_popup_goes_by_itself()
    {
        using var game = Map();
        var (popup, calls) = Open(game, "Text_01");
        var bubble = popup!.imageBubbleText!;
        Assert.True(game.RunUntil(() => popup.mIsPlay, 120), "the first part never started");
        Assert.True(game.World.Audio.WasPlayed("Sounds/Voice/Tutorials/Text_01_1"));
        Assert.Equal("Sprites/Tutorial/Bubbles/hello", bubble.Sprite!.name);
        // currentDataId counts from zero, so 1 is the second part, the one with clip Text_01_2 and
        // the pin picture.
        Assert.True(game.RunUntil(() => popup.currentDataId == 1, 600));
        Assert.True(game.World.Audio.WasPlayed("Sounds/Voice/Tutorials/Text_01_2"));
        Assert.Equal("Sprites/Tutorial/Bubbles/pin", bubble.Sprite!.name);
        Assert.True(game.RunUntil(() => calls() == 1, 600), "it never ended");
        game.Step(2);
        Assert.Empty(game.World.FindObjectsOfType<UIVoiceTutorial>());
    }

    [Fact]
    public void Tapping_the_guide_while_it_speaks_stops_the_clip_and_still_calls_back_once()
    {
        using var game = Map();
        var (popup, calls) = Open(game, "Text_01");
        // Waits for the source as well as the flag, so that the tap lands while a clip can be
        // stopped.
        Assert.True(game.RunUntil(() => popup!.mIsPlay && popup.mSource != null, 120));
        // Held in a local, so the clip can still be checked whatever the tap does to the popup's
        // own reference.
        var playing = popup!.mSource!;
        game.Pointer.Click(popup.imageMain!.GameObject);
        Assert.False(playing.IsPlaying);
        // The tap stops the sound at once, but the callback comes only in later steps.
        Assert.Equal(0, calls());
        Assert.True(game.RunUntil(() => calls() == 1, 60), "no callback after the guide went");
        // Leaves time for a second callback or the second clip, neither of which may come.
        game.StepSeconds(5f);
        Assert.Equal(1, calls());
        Assert.False(game.World.Audio.WasPlayed("Sounds/Voice/Tutorials/Text_01_2"));
    }

    [Fact]
    public void More_pictures_than_clips_shows_the_last_picture_and_waits_for_a_tap()
    {
        using var game = Map();
        var pin = game.World.Resources.LoadSprite("Sprites/Tutorial/Bubbles/pin");
        // One clip slot against two pictures: the second part has a picture and nothing to time it
        // by, so only a tap can end it.
        game.World.Resources.RegisterRecord(VoiceTutorialFile.PathOf("Test_Wait"), new VoiceTutorialData { Clips = [null], BubbleImages = [null, pin] });
        var (popup, calls) = Open(game, "Test_Wait");
        game.StepSeconds(10f);
        Assert.Same(pin, popup!.imageBubbleText!.Sprite);
        Assert.Equal(0, calls());
        game.Pointer.Click(popup.imageBubble!.GameObject);
        Assert.True(game.RunUntil(() => calls() == 1, 60));
    }
}
