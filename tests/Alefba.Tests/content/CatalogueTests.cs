/*
 * Tests how the dressing and letters files become catalogues, using short texts in memory for the
 * rules and the shipped dressing.xml for its real contents. The XMLTool loaders are routines, so
 * RunToEnd has to drive them to their end before anything can be asserted. A file that is
 * unreadable or missing leaves its loaded flag false and a line in the log.
 */
using Alefba.Content;
using static Alefba.Tests.Content.TestContent;

namespace Alefba.Tests.Content;

public class CatalogueTests
{
    /// <summary>
    /// Category 2 comes twice, with another zOrder and another item, and stands before category 1,
    /// so both the rule that the first one wins and the kept file order can be seen.
    /// </summary>
    private const string Dressing =
        "<XMLDressing><categories>" +
        "<category id=\"2\" zOrder=\"5\"><items><item id=\"1\" openInLevel=\"3\"/><item id=\"2\" openInLevel=\"3\"/></items></category>" +
        "<category id=\"2\" zOrder=\"9\"><items><item id=\"7\" openInLevel=\"8\"/></items></category>" +
        "<category id=\"1\" zOrder=\"1\"><items><item id=\"4\" openInLevel=\"6\"/></items></category>" +
        "</categories></XMLDressing>";

    [Fact]
    public void Dressing_keeps_the_first_category_of_an_id_and_finds_the_first_item_of_a_level()
    {
        var dressing = DressingController.CreateDetached();
        var calls = new List<int>();
        // Registered before the load, these two wait for it and then run in the order they were
        // added. The third, added after the load, runs at once.
        dressing.onInit(() => calls.Add(1));
        dressing.onInit(() => calls.Add(2));
        RoutineRunner.RunToEnd(XMLTool.LoadDressingXML(new XMLController(new ContentContext
        {
            LoadText = p => p == "Gameplay/dressing" ? Dressing : null,
            Dressing = dressing,
        })));
        Assert.Equal(new[] { 1, 2 }, calls);
        Assert.Equal(new[] { 2, 1 }, dressing.Dressing.Keys);
        Assert.Equal(5, dressing.Dressing[2].zOrder);
        // Items 1 and 2 both open in level 3, and the first in the file is returned. A level that
        // opens nothing gives -1.
        Assert.Equal(1, dressing.isNewItemAvailable(3));
        Assert.Equal(4, dressing.isNewItemAvailable(6));
        Assert.Equal(-1, dressing.isNewItemAvailable(8)); // only in the ignored second category 2
        Assert.Equal(-1, dressing.isNewItemAvailable(50));
        dressing.onInit(() => calls.Add(3));
        Assert.Equal(new[] { 1, 2, 3 }, calls);
    }

    [Fact]
    public void Shipped_dressing_opens_24_items_along_the_map()
    {
        var catalogue = XMLDressing.Parse(File.ReadAllText(Path.Combine(AssetsRoot, "Gameplay", "dressing.xml"))).ToCatalogue();
        Assert.Equal(4, catalogue.Count);
        var items = catalogue.Values.SelectMany(c => c.items).ToList();
        Assert.True(items.Count >= 24);
        // Ids must differ across all categories, not just inside one, because isNewItemAvailable
        // returns an id without its category.
        Assert.Equal(items.Count, items.Select(i => i.id).Distinct().Count());
        Assert.All(items, i => Assert.InRange(i.openInLevel, 0, 119));
    }

    [Fact]
    public void Letters_file_with_a_repeated_letter_is_not_loaded()
    {
        // The two letters differ in their f, m and l forms, so the repeated r form alone is enough
        // for the whole file to be refused.
        const string twice = "<XMLLetters><letters><letter><r>ب</r><f>x</f><m>x</m><l>x</l></letter>" +
                             "<letter><r>ب</r><f>y</f><m>y</m><l>y</l></letter></letters></XMLLetters>";
        var (controller, log) = Controller(new Dictionary<string, string> { ["Gameplay/letters"] = twice }, levels: 0);
        RoutineRunner.RunToEnd(XMLTool.LoadLettersXML(controller));
        Assert.False(controller.isLetterLoaded);
        Assert.Contains(log.Lines, l => l.StartsWith("Letters file cannot be read: Gameplay/letters", StringComparison.Ordinal));

        // With no files at all the loader takes its other failing path: the log says missing
        // instead of unreadable, and the flag stays false in the same way.
        var (missing, missingLog) = Controller(new Dictionary<string, string>(), levels: 0);
        RoutineRunner.RunToEnd(XMLTool.LoadDressingXML(missing));
        Assert.False(missing.isDressingLoaded);
        Assert.Contains("Dressing file is missing: Gameplay/dressing", missingLog.Lines);
    }
}
