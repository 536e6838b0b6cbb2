using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Profiles;
using Alefba.TextAudio;

namespace Alefba.Shell.Screens;

/// <summary>
/// The letters part of the parents' report: every letter of the alphabet on a tile whose colour
/// and mark say how well the shown child knows it, and the child's most frequent mix-ups, each as
/// "asked ← fed" with how often: read from the right, the letter asked for, an arrow pointing on
/// to the letter the child fed instead. The arrow is a picture (the font has no arrow). A child who has not answered anything yet gets a plain sentence
/// instead of an empty grid.
/// </summary>
public sealed class UIParentsReportLetters : Component
{
    /// <summary>
    /// The alphabet in the order a primer teaches it to be recited, alef with madda beside alef, and
    /// hamza and yeh with hamza, which the last levels teach, at the end.
    /// </summary>
    public static readonly string[] Alphabet =
    [
        "ا", "آ", "ب", "پ", "ت", "ث", "ج", "چ", "ح", "خ", "د", "ذ",
        "ر", "ز", "ژ", "س", "ش", "ص", "ض", "ط", "ظ", "ع", "غ", "ف",
        "ق", "ک", "گ", "ل", "م", "ن", "و", "ه", "ی", "ء", "ئ",
    ];

    public const int ConfusionRows = 3;
    public const string TimesWord = "بار";

    public Color ColorNotSeen = new(0.93f, 0.94f, 0.96f);
    public Color ColorLearning = new(1f, 0.72f, 0.3f);
    public Color ColorKnown = new(0.4f, 0.73f, 0.42f);
    public Color InkNotSeen = new(0.6f, 0.63f, 0.68f);
    public Color InkLearning = new(0.35f, 0.22f, 0.05f);
    public Color InkKnown = Color.White;
    public Sprite? CellSprite;
    public Sprite? EmptyCellSprite;

    /// <summary>One tile per letter of <see cref="Alphabet"/>, in order.</summary>
    public Image[] Cells = [];
    public Text[] CellTexts = [];
    /// <summary>The check mark on a known letter's tile, so colour is not the only sign.</summary>
    public GameObject[] KnownMarks = [];
    public GameObject? Grid;
    public GameObject? Legend;
    public Text? EmptyText;
    /// <summary>Per mix-up row: the letter asked for (on the right), the arrow, the letter fed (on the left), how often.</summary>
    public Text[] ConfusionAsked = [];
    public GameObject[] ConfusionArrows = [];
    public Text[] ConfusionFed = [];
    public Text[] ConfusionCounts = [];
    public Text? NoConfusionsText;

    /// <summary>What the grid shows now, per letter of <see cref="Alphabet"/>.</summary>
    public LetterMastery[] Shown { get; private set; } = new LetterMastery[Alphabet.Length];
    /// <summary>The mix-ups shown now, most frequent first.</summary>
    public IReadOnlyList<LetterConfusion> ShownConfusions { get; private set; } = [];
    /// <summary>True when the child has nothing on record yet.</summary>
    public bool IsEmpty { get; private set; } = true;

    public void Show(ILearningReport? report)
    {
        var shown = new LetterMastery[Alphabet.Length];
        for (int i = 0; i < Alphabet.Length; i++) shown[i] = report?.MasteryOf(Alphabet[i]) ?? LetterMastery.NotSeen;
        Shown = shown;
        ShownConfusions = report?.TopConfusions(ConfusionRows) ?? [];
        IsEmpty = ShownConfusions.Count == 0 && Array.TrueForAll(shown, m => m == LetterMastery.NotSeen);

        Grid?.SetActive(!IsEmpty);
        Legend?.SetActive(!IsEmpty);
        EmptyText?.GameObject.SetActive(IsEmpty);
        for (int i = 0; i < Cells.Length && i < shown.Length; i++) Paint(i, shown[i]);

        for (int i = 0; i < ConfusionAsked.Length; i++)
        {
            bool has = i < ShownConfusions.Count;
            var c = has ? ShownConfusions[i] : default;
            ConfusionAsked[i].text = has ? Widgets.UiKit.Shape(World, ShownLetter(c.Asked)) : "";
            if (i < ConfusionFed.Length) ConfusionFed[i].text = has ? Widgets.UiKit.Shape(World, ShownLetter(c.Fed)) : "";
            if (i < ConfusionArrows.Length) ConfusionArrows[i].SetActive(has);
            if (i < ConfusionCounts.Length) ConfusionCounts[i].text = has ? CountText(World, c.Count) : "";
        }
        NoConfusionsText?.GameObject.SetActive(!IsEmpty && ShownConfusions.Count == 0);
    }

    private void Paint(int i, LetterMastery mastery)
    {
        var cell = Cells[i];
        cell.Sprite = mastery == LetterMastery.NotSeen ? EmptyCellSprite ?? CellSprite : CellSprite;
        cell.color = ColorOf(mastery);
        if (i < CellTexts.Length) CellTexts[i].color = mastery switch
        {
            LetterMastery.Known => InkKnown,
            LetterMastery.Learning => InkLearning,
            _ => InkNotSeen,
        };
        if (i < KnownMarks.Length) KnownMarks[i].SetActive(mastery == LetterMastery.Known);
    }

    public Color ColorOf(LetterMastery mastery) => mastery switch
    {
        LetterMastery.Known => ColorKnown,
        LetterMastery.Learning => ColorLearning,
        _ => ColorNotSeen,
    };

    /// <summary>The most code points a letter or joined form of one takes on a mix-up row.</summary>
    public const int MostCodePoints = 4;

    /// <summary>
    /// A letter from the record as its row shows it: a Persian letter or a joined form of one
    /// (with tatweel) as it is, anything else (control characters, other scripts, long text a
    /// damaged record may hold) as a question mark, so the row stays inside its panel.
    /// </summary>
    public static string ShownLetter(string stored)
    {
        int n = 0;
        foreach (var rune in stored.EnumerateRunes())
        {
            bool letter = rune.Value is 0x0640 or 0x200C || (rune.Value is >= 0x0621 and <= 0x06FF && System.Text.Rune.IsLetter(rune));
            if (!letter || ++n > MostCodePoints) return "؟";
        }
        return n == 0 ? "؟" : stored;
    }

    /// <summary>"۳ بار": the number in Persian digits, then the word, read from the right.</summary>
    public static string CountText(GameWorld world, int count) =>
        // The shaper turns a whole line around, digits too, so the number joins after shaping.
        Widgets.UiKit.Shape(world, TimesWord) + " " + PersianNumber.Of(count);
}
