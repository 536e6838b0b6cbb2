/*
 * Holds the sprites, tiles, texts and marks of the letters report as init-only values, so the
 * references are set when an instance is created and not reassigned afterwards.
 */
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Shell.Screens;

/// <summary>The parts the parents' report builder makes for one <see cref="UIParentsReportLetters"/>.</summary>
public sealed record ReportLettersParts
{
    public Sprite? CellSprite { get; init; }
    public Sprite? EmptyCellSprite { get; init; }
    /// <summary>
    /// Array parts default to empty, not null, so a loop over one left unset does nothing.
    /// </summary>
    public Image[] Cells { get; init; } = [];
    public Text[] CellTexts { get; init; } = [];
    public GameObject[] KnownMarks { get; init; } = [];
    public GameObject? Grid { get; init; }
    public GameObject? Legend { get; init; }
    public Text? EmptyText { get; init; }
    public Text[] ConfusionAsked { get; init; } = [];
    public GameObject[] ConfusionArrows { get; init; } = [];
    public Text[] ConfusionFed { get; init; } = [];
    public Text[] ConfusionCounts { get; init; } = [];
    public Text? NoConfusionsText { get; init; }
}
