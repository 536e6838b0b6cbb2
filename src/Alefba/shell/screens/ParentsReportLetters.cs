/*
 * Lays out the lower half of the parents' report as game objects under one root, and hands their
 * references to the UIParentsReportLetters component on that root. Build makes the component
 * first, because the grid and legend helpers write into it and the legend reads its colours. No
 * child's record is read here: the grid, legend, sentences and arrows are left hidden, and the
 * component's Show later paints and switches them. Show pairs the arrays by index, so cells, texts
 * and marks must share the alphabet's order, and the four mix-up arrays the row number.
 */
using Alefba.Collection;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Profiles;
using Alefba.Widgets;

namespace Alefba.Shell.Screens;

/// <summary>Builds the letters grid with its legend and the mix-ups box in the lower half of the parents' report.</summary>
public static class ParentsReportLetters
{
    /// <summary>
    /// The 35 letters fill rows of 12, 12 and 11. Eleven steps of 88 plus one tile of 80 make 1048,
    /// which fits the 1090 wide inset; a thirteenth column would need 1136.
    /// </summary>
    public const int Columns = 12;
    private const float Step = 88, CellSize = 80;
    private const float GridX = -290, BoxX = 565, PartsY = -255, PartsHeight = 430;

    public static UIParentsReportLetters Build(GameWorld world, GameObject parent)
    {
        var root = UiKit.Child(world, parent, "Letters Report", 0, 0);
        var letters = root.AddComponent<UIParentsReportLetters>();
        letters.CellSprite = world.Resources.LoadSprite(ParentScreenScene.Report + "cell");
        letters.EmptyCellSprite = world.Resources.LoadSprite(ParentScreenScene.Report + "cell_empty");

        UiKit.Panel(world, root, "Grid Inset", "inset", GridX, PartsY, 1090, PartsHeight);
        Title(world, root, "Grid Title", GridX, -78, "کدام حرف‌ها را بلد است");
        // These two calls set Grid and Legend, which the end of Build dereferences with "!", so
        // they must run before the hiding there.
        BuildGrid(world, root, letters);
        BuildLegend(world, root, letters);
        // Takes the same place as the grid: Show turns on either this sentence or the grid with
        // its legend.
        letters.EmptyText = UiKit.Label(world, root, "Empty", GridX, PartsY, UiKit.Shape(world, "هنوز بازی نکرده است؛ پس از چند مرحله این‌جا پر می‌شود"), 38, null, 1000);

        UiKit.Panel(world, root, "Confusions Inset", "inset", BoxX, PartsY, 520, PartsHeight);
        Title(world, root, "Confusions Title", BoxX, -78, "بیشترین اشتباه‌ها");
        // The caption reads as the rows do: asked, the arrow, fed.
        UiKit.Label(world, root, "Caption Asked", BoxX + 135, -126, UiKit.Shape(world, "حرف خواسته‌شده"), 30, null, 200);
        Arrow(world, root, "Caption Arrow", BoxX, -126, 40);
        UiKit.Label(world, root, "Caption Fed", BoxX - 120, -126, UiKit.Shape(world, "حرفی که داد"), 30, null, 200);
        // Show asks the record for this same number of mix-ups, so each one it gets has a row.
        int rows = UIParentsReportLetters.ConfusionRows;
        var asked = new Text[rows];
        var fed = new Text[rows];
        var arrows = new GameObject[rows];
        var counts = new Text[rows];
        for (int i = 0; i < rows; i++)
        {
            // Rows stand at -205, -295 and -385. The inset ends at -255 - 215 = -470, so a fourth
            // row, at -475, would fall outside it.
            float y = -205 - i * 90;
            asked[i] = Letter(world, root, "Confusion Asked " + i, BoxX + 190, y);
            arrows[i] = Arrow(world, root, "Confusion Arrow " + i, BoxX + 90, y, 70).GameObject;
            fed[i] = Letter(world, root, "Confusion Fed " + i, BoxX - 10, y);
            counts[i] = UiKit.Label(world, root, "Confusion Count " + i, BoxX - 165, y, "", 38, null, 160);
        }
        letters.ConfusionAsked = asked;
        letters.ConfusionArrows = arrows;
        letters.ConfusionFed = fed;
        letters.ConfusionCounts = counts;
        // Overlaps the middle mix-up row, which is fine because Show turns it on only when there
        // are no mix-ups and the rows are blank.
        letters.NoConfusionsText = UiKit.Label(world, root, "No Confusions", BoxX, -290, UiKit.Shape(world, "هنوز اشتباهی نکرده است"), 34, null, 480);
        // Until the report has read the child's record, neither the grid nor either sentence shows.
        letters.Grid!.SetActive(false);
        letters.Legend!.SetActive(false);
        letters.EmptyText.GameObject.SetActive(false);
        letters.NoConfusionsText.GameObject.SetActive(false);
        // The row texts start as empty strings and need no hiding, but an arrow is a picture and
        // would show.
        foreach (var arrow in arrows) arrow.SetActive(false);
        return letters;
    }

    private static Text Letter(GameWorld world, GameObject parent, string name, float x, float y)
    {
        var t = UiKit.Label(world, parent, name, x, y, "", 62, null, 110);
        t.Bold = true;
        return t;
    }

    private static Image Arrow(GameWorld world, GameObject parent, string name, float x, float y, float width)
    {
        var arrow = UiKit.Picture(world, parent, name, ParentScreenScene.Report + "arrow", x, y, width, width * 0.6f);
        arrow.color = UiKit.Ink;
        return arrow;
    }

    private static void Title(GameWorld world, GameObject parent, string name, float x, float y, string text) =>
        UiKit.Label(world, parent, name, x, y, UiKit.Shape(world, text), 36, null, 900).Bold = true;

    private static void BuildGrid(GameWorld world, GameObject parent, UIParentsReportLetters letters)
    {
        var grid = UiKit.Child(world, parent, "Grid", GridX, 0);
        int n = UIParentsReportLetters.Alphabet.Length;
        var cells = new Image[n];
        var texts = new Text[n];
        var marks = new GameObject[n];
        for (int i = 0; i < n; i++)
        {
            // The first letter stands top right, where reading starts.
            float x = (Columns - 1) / 2f * Step - i % Columns * Step;
            // Integer division gives the row: letter 12 goes back to x = 484 and drops from -150
            // to -238.
            float y = -150 - i / Columns * Step;
            var letter = UIParentsReportLetters.Alphabet[i];
            var cell = UiKit.Picture(world, grid, "Cell " + letter, ParentScreenScene.Report + "cell", x, y, CellSize, CellSize);
            cells[i] = cell;
            texts[i] = UiKit.Label(world, cell.GameObject, "Text", 0, 6, UiKit.Shape(world, letter), 50, null, CellSize);
            texts[i].Bold = true;
            // A child of the tile, so it hides with the grid; Show later keeps it on only for
            // known letters.
            marks[i] = UiKit.Picture(world, cell.GameObject, "Known", UiKit.Buttons + "ok", -29, -27, 32, 32).GameObject;
        }
        letters.Grid = grid;
        letters.Cells = cells;
        letters.CellTexts = texts;
        letters.KnownMarks = marks;
    }

    private static void BuildLegend(GameWorld world, GameObject parent, UIParentsReportLetters letters)
    {
        var legend = UiKit.Child(world, parent, "Legend", GridX, -428);
        // From the right, as the child moves on: not met yet, learning, known.
        (LetterMastery Mastery, string Label, float X)[] entries =
        [
            (LetterMastery.NotSeen, "هنوز ندیده", 420),
            (LetterMastery.Learning, "در حال یادگیری", 80),
            (LetterMastery.Known, "بلد است", -260),
        ];
        foreach (var (mastery, label, x) in entries)
        {
            var swatch = UiKit.Picture(world, legend, "Swatch " + mastery, ParentScreenScene.Report + (mastery == LetterMastery.NotSeen ? "cell_empty" : "cell"), x, 0, 46, 46);
            // Takes the colour from the component that paints the tiles, so legend and grid agree.
            // It is read once, here: colours changed on the component later would not reach the
            // legend.
            swatch.color = letters.ColorOf(mastery);
            if (mastery == LetterMastery.Known) UiKit.Picture(world, swatch.GameObject, "Known", UiKit.Buttons + "ok", -15, -14, 20, 20);
            // The 240 wide label is centred 160 left of the swatch, so its right edge, where the
            // text is aligned, is 40 from the swatch's centre and 17 from its side.
            UiKit.Label(world, legend, "Label " + mastery, x - 40 - 120, 0, UiKit.Shape(world, label), 32, null, 240).Alignment = TextAnchor.MiddleRight;
        }
        letters.Legend = legend;
    }
}
