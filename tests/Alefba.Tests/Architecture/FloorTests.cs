namespace Alefba.Tests.Architecture;

/// <summary>
/// The game's floors (docs/architecture.md), bottom to top: a type may use its own floor and the
/// floors below, never one above.
/// </summary>
public class FloorTests
{
    public static readonly string[][] GameFloors =
    [
        ["Alefba.Services"],
        ["Alefba.TextAudio", "Alefba.Content", "Alefba.Profiles"],
        ["Alefba.Effects", "Alefba.Widgets"],
        ["Alefba.Friends", "Alefba.Session"],
        ["Alefba.Gameplay", "Alefba.Tutorials", "Alefba.Minigames", "Alefba.Minigames.Tracing"],
        ["Alefba.Collection"],
        ["Alefba.Shell", "Alefba.Shell.Screens"],
    ];

    internal static Func<string, int?> FloorOf(string[][] floors) => ns =>
    {
        for (int i = 0; i < floors.Length; i++) if (floors[i].Contains(ns)) return i;
        return null;
    };

    [Fact]
    public void Nothing_in_the_game_uses_a_higher_floor()
    {
        var unplaced = new SortedSet<string>(StringComparer.Ordinal);
        var upward = FloorCheck.Find(typeof(Alefba.Shell.GameSetup).Assembly.Location, "Alefba.", FloorOf(GameFloors), unplaced);
        Assert.True(unplaced.Count == 0, "namespaces on no floor (give each a floor here and in docs/architecture.md): " + string.Join(", ", unplaced));
        Assert.True(upward.Count == 0, $"{upward.Count} references run up a floor:\n" + string.Join("\n", upward));
    }

    [Fact]
    public void Every_namespace_of_the_game_has_a_floor()
    {
        var namespaces = typeof(Alefba.Shell.GameSetup).Assembly.GetTypes()
            .Select(t => t.Namespace).Where(n => n != null && n.StartsWith("Alefba.", StringComparison.Ordinal)).Distinct();
        Assert.All(namespaces, n => Assert.NotNull(FloorOf(GameFloors)(n!)));
    }

    // What the compiled code cannot show: a constant copied in at compile time, a using.
    [Fact]
    public void No_source_file_names_a_higher_floor()
    {
        var found = FloorCheck.SourceLinesNamingHigherFloors(
            Path.Combine(Alefba.Tests.Packaging.Repo.Root, "src", "Alefba"), "Alefba.", FloorOf(GameFloors),
            @"(?<![\w.""])(?:using )?((?:Alefba\.)?[A-Z]\w*(?:\.Screens|\.Tracing)?)\.[A-Z]\w*", UsesOnlyStateWords);
        Assert.True(found.Count == 0, $"{found.Count} lines name a higher floor:\n" + string.Join("\n", found));
    }

    // The monster model and the scene values store the mini-game host's GameType.
    private static bool UsesOnlyStateWords(string ns, string higher) =>
        higher == "Alefba.Minigames" && ns is "Alefba.Friends" or "Alefba.Session";

    // The check itself, on two small floors of this test assembly: a use in a method body, in a
    // field and in a nested closure each count; a use downward does not.
    [Fact]
    public void The_check_names_each_type_that_reaches_up()
    {
        string[][] floors = [[typeof(Fixture.Low.Ground).Namespace!], [typeof(Fixture.High.Roof).Namespace!]];
        var upward = FloorCheck.Find(typeof(FloorTests).Assembly.Location, "Alefba.Tests.Architecture.Fixture.", FloorOf(floors));
        Assert.Equal(
            [
                "Alefba.Tests.Architecture.Fixture.Low.Cellar uses Alefba.Tests.Architecture.Fixture.High.Roof",
                "Alefba.Tests.Architecture.Fixture.Low.Ground uses Alefba.Tests.Architecture.Fixture.High.Roof",
                "Alefba.Tests.Architecture.Fixture.Low.Stairs uses Alefba.Tests.Architecture.Fixture.High.Roof",
            ],
            upward.Select(u => $"{u.From} uses {u.To}"));
        Assert.All(upward, u => Assert.Equal((0, 1), (u.FromFloor, u.ToFloor)));
    }

    // The source check on a small tree: each way a line can name the floor above is found once,
    // a comment and a use downward are not.
    [Fact]
    public void The_source_check_names_each_line_that_reaches_up()
    {
        var root = Directory.CreateTempSubdirectory("floors").FullName;
        try
        {
            File.WriteAllText(Path.Combine(root, "Low.cs"), string.Join("\n",
                "using Game.High;",
                "using static Game.High.Roof;",
                "using Tiles = Game.High.Roof;",
                "using Game.Low;",
                "namespace Game.Low;",
                "// High.Roof is above",
                "class Ground { int H = High.Roof.Height; int F = Game.High.Roof.Height; int A = Low.Cellar.Area; }"));
            File.WriteAllText(Path.Combine(root, "High.cs"), "using Game.Low;\nnamespace Game.High;\nclass Roof { int A = Low.Cellar.Area; }");
            string[][] floors = [["Game.Low"], ["Game.High"]];
            var found = FloorCheck.SourceLinesNamingHigherFloors(root, "Game.", FloorOf(floors), @"(?<![\w.""])(?:using )?((?:Game\.)?[A-Z]\w*)\.[A-Z]\w*");
            Assert.Equal(
                [
                    "Low.cs (Game.Low, floor 0): using Game.High;",
                    "Low.cs (Game.Low, floor 0): using static Game.High.Roof;",
                    "Low.cs (Game.Low, floor 0): using Tiles = Game.High.Roof;",
                    "Low.cs (Game.Low, floor 0): class Ground { int H = High.Roof.Height; int F = Game.High.Roof.Height; int A = Low.Cellar.Area; }",
                ],
                found);
        }
        finally { Directory.Delete(root, recursive: true); }
    }
}
