/*
 * Setting Value clamps and stores the score, then repaints whichever of the slider, images and
 * text are present, so they stay in step; the report panel animates the bar by moving Value one
 * unit at a time.
 */
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;
using Alefba.TextAudio;

namespace Alefba.Shell.Screens;

/// <summary>One bar of the parents' report: a value 0 to 100, coloured low, middle or high, with its number.</summary>
public sealed class UIParentsReportSlider : Component
{
    public Slider? slider;
    public Image? FillImage;
    public Image? ScoreImage;
    public Text? ScoreText;
    /// <summary>
    /// Assigning a colour repaints nothing by itself; it shows at the next Value assignment.
    /// </summary>
    public Color ColorLow = new(0.94f, 0.33f, 0.31f);
    public Color ColorMid = new(1f, 0.65f, 0.15f);
    public Color ColorHigh = new(0.4f, 0.73f, 0.42f);

    private int _value;

    public int Value
    {
        get => _value;
        set
        {
            // Because of the clamp, a loop stepping Value toward a target outside 0 to 100 would
            // never reach it.
            _value = Math.Clamp(value, 0, 100);
            Show();
        }
    }

    /// <summary>Above 66 high, above 33 middle, else low.</summary>
    public static Color ColorFor(int value, Color low, Color mid, Color high) => value > 66 ? high : value > 33 ? mid : low;

    public Color CurrentColor => ColorFor(_value, ColorLow, ColorMid, ColorHigh);

    private void Show()
    {
        if (slider != null) slider.value = _value;
        var c = CurrentColor;
        if (FillImage != null) FillImage.color = c;
        if (ScoreImage != null) ScoreImage.color = c;
        // Zero leaves the label blank instead of showing a digit.
        if (ScoreText != null) ScoreText.text = _value > 0 ? PersianNumber.Of(_value) : "";
    }
}
