/*
 * Checks that the developer tools stay apart from the game and the engine, first through the
 * references recorded in the compiled assemblies, then by running the harness with and without the
 * autoplay argument.
 */
using System.Reflection;

namespace Alefba.Tests.Architecture;

public class DevToolsReferenceTests
{
    [Theory]
    [InlineData(typeof(Alefba.Shell.GameSetup))]
    [InlineData(typeof(Alefba.Platform.Core.GameWorld))]
    public void The_game_does_not_reference_the_developer_tools(Type inGame)
    {
        // The compiler records a reference only when the code uses something from that assembly,
        // so an unused project reference would not show here.
        var referenced = inGame.Assembly.GetReferencedAssemblies().Select(a => a.Name).ToList();
        Assert.DoesNotContain(typeof(Alefba.Devtools.DevTools).Assembly.GetName().Name, referenced);
    }

    [Fact]
    public void The_developer_tools_hear_the_board_being_built_only_when_autoplay_is_asked()
    {
        using var quiet = Alefba.Devtools.GameHarness.Start("GameScreen", level: 3);
        quiet.Step(2);
        Assert.Null(quiet.World.FindObjectOfType<Alefba.Devtools.Autoplay.AutoPlayer>());

        using var asked = Alefba.Devtools.GameHarness.Start("GameScreen", level: 3, arguments: new Dictionary<string, string> { ["autoplay"] = "true" });
        asked.Step(2);
        Assert.NotNull(asked.World.FindObjectOfType<Alefba.Devtools.Autoplay.AutoPlayer>());
        Assert.NotNull(asked.World.FindObjectOfType<Alefba.Devtools.Autoplay.JourneyAutoPlayer>());
    }
}
