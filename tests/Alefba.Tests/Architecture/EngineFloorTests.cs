/*
 * Checks that uses inside the engine run only downward through the floors in EngineFloors, which
 * FloorTests.FloorOf turns into a lookup. FloorCheck reads the compiled assembly for one test and
 * the source files for another, and a third test makes sure the lookup knows each namespace.
 */
namespace Alefba.Tests.Architecture;

/// <summary>
/// The engine layer's floors (docs/architecture.md), bottom to top: a type may use its own floor
/// and the floors below, never one above.
/// </summary>
public class EngineFloorTests
{
    private const string Engine = "Alefba.Platform.";

    /// <summary>
    /// The row index is the floor number: Hosting is 0, Worlds is 7. Names match whole, so a nested
    /// namespace needs its own entry.
    /// </summary>
    public static readonly string[][] EngineFloors =
    [
        [Engine + "Hosting", Engine + "Diagnostics"],
        [Engine + "Core", Engine + "Time"],
        [Engine + "Cameras", Engine + "Physics", Engine + "Audio"],
        [Engine + "Drawing"],
        [Engine + "Input", Engine + "Animation"],
        [Engine + "UI"],
        [Engine + "Resources", Engine + "Storage"],
        [Engine + "Worlds"],
    ];

    private static string EnginePath => typeof(Alefba.Platform.Core.GameWorld).Assembly.Location;

    [Fact]
    public void Nothing_in_the_engine_uses_a_higher_floor()
    {
        var unplaced = new SortedSet<string>(StringComparer.Ordinal);
        // Find fills unplaced as it runs and skips references with a floorless end, so unplaced is
        // asserted first.
        var upward = FloorCheck.Find(EnginePath, Engine, FloorTests.FloorOf(EngineFloors), unplaced);
        Assert.True(unplaced.Count == 0, "namespaces on no floor (give each a floor here and in docs/architecture.md): " + string.Join(", ", unplaced));
        Assert.True(upward.Count == 0,
            $"{upward.Count} references run up a floor:\n" + string.Join("\n", upward)
            + "\n\nwhich folder uses which:\n" + string.Join("\n", FloorCheck.Picture(EnginePath, Engine)));
    }

    [Fact]
    public void Every_namespace_of_the_engine_has_a_floor()
    {
        var namespaces = typeof(Alefba.Platform.Core.GameWorld).Assembly.GetTypes()
            .Select(t => t.Namespace).Where(n => n != null && n.StartsWith(Engine, StringComparison.Ordinal)).Distinct();
        // Reaches namespaces that neither use nor are used by another, which Find would not
        // report.
        Assert.All(namespaces, n => Assert.NotNull(FloorTests.FloorOf(EngineFloors)(n!)));
    }

    // What the compiled code cannot show: a constant copied in at compile time, a using.
    [Fact]
    public void No_engine_source_file_names_a_higher_floor()
    {
        // A short name gets the prefix: Drawing.X is looked up as Alefba.Platform.Drawing, floor
        // 3. With no allowed callback, enumeration names count too.
        var found = FloorCheck.SourceLinesNamingHigherFloors(
            Path.Combine(Alefba.Tests.Packaging.Repo.Root, "src", "Alefba.Platform"), Engine, FloorTests.FloorOf(EngineFloors),
            @"(?<![\w.""])(?:using )?((?:Alefba\.Platform\.)?[A-Z]\w*)\.[A-Z]\w*");
        Assert.True(found.Count == 0, $"{found.Count} lines name a higher floor:\n" + string.Join("\n", found));
    }
}
