/*
 * Builds each registered template once in a running game and collects those that throw or name a
 * missing picture, so one run reports them together.
 */
using Alefba.Devtools;

namespace Alefba.Tests.Content;

public class TemplatePictureTests
{
    [Fact]
    public void Every_registered_template_finds_the_pictures_it_names()
    {
        using var game = GameHarness.Start(scene: Alefba.Gameplay.GameScreenScene.Name, level: 0);
        game.Step(2);
        var world = game.World;
        var holder = world.CreateObject("Template test holder");
        var failures = new List<string>();
        foreach (var path in world.Templates.Paths.Order(StringComparer.Ordinal).ToArray())
        {
            // The list of missing pictures grows over the whole run, so the entries after this
            // count belong to the current template.
            int before = world.Resources.MissingPictures.Count;
            try
            {
                var obj = world.Instantiate(path, holder);
                if (obj != null) world.Destroy(obj);
            }
            catch (Exception e)
            {
                failures.Add($"{path}: building it failed ({e.GetType().Name}: {e.Message})");
                continue;
            }
            if (world.Resources.MissingPictures.Count > before)
                failures.Add($"{path}: missing {string.Join(", ", world.Resources.MissingPictures.Skip(before))}");
            game.Step();
        }
        // Without this, an empty registry would skip the loop and pass.
        Assert.True(world.Templates.Paths.Count() > 30, "the game registers its templates");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        // Also catches pictures first missed during a game step, after the template's own check.
        Assert.Empty(world.Resources.MissingPictures);
    }
}
