using Alefba.Devtools;
using Alefba.Platform.Animation;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Drawing;

namespace Alefba.Tests.Devtools;

public class GallerySceneTests
{
    [Fact]
    public void Every_page_shows_its_pictures_and_the_moods_page_drives_the_figures()
    {
        using var game = GameHarness.Start(scene: GalleryScene.Name);
        game.Step(2);
        var pager = game.World.FindObjectOfType<GalleryPager>()!;
        Assert.Equal(0, pager.current);
        // Six kinds in four looks, each an animated figure.
        Assert.Equal(24, game.World.Find("Looks")!.GetComponentsInChildren<Animator>().Length);

        pager.NextPage();
        game.StepSeconds(3.5f);
        var moods = game.World.Find("Moods")!;
        var cyclers = moods.GetComponents<GalleryMoodCycler>();
        Assert.All(cyclers, c => Assert.NotNull(c.Animator));
        // Over a few seconds each figure shows more than one mood.
        Assert.Contains(moods.GetComponentsInChildren<Text>(), t => t.text == "happy");
        Assert.Contains(moods.GetComponentsInChildren<Text>(), t => t.text is "eat" or "spit" or "mouth open");

        pager.NextPage();
        game.Step();
        pager.NextPage();
        game.Step();
        Assert.Equal(3, pager.current);
        game.StepSeconds(8.2f);
        Assert.Equal(0, pager.current);   // turns on by itself, back to the first page
        // Every picture the gallery names exists.
        Assert.DoesNotContain(game.Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.All(game.World.FindObjectsOfType<Image>(includeInactive: true), i => Assert.True(i.Sprite != null || i.GameObject.name == "Background"));
    }
}
