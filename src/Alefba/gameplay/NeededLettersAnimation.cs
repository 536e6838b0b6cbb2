using System.Text;
using Alefba.Content;
using Alefba.Platform.Drawing;
using Alefba.TextAudio;
using Color = Alefba.Platform.Drawing.Color;

using Timer = Alefba.Gameplay.Timer;
namespace Alefba.Gameplay;

/// <summary>
/// Writes the request into the bubble with size and colour tags and pulses it: a letter grows
/// and shrinks, a word's highlight walks through its letters once. Pieces are joined from the
/// last letter to the first, since the bubble lays text out left to right while Persian reads
/// right to left.
/// </summary>
public sealed class NeededLettersAnimation
{
    public Text mTarget { get; private set; }
    public int mDefaultSize { get; private set; }
    public int mPopSize { get; private set; }
    public float mTimeStarted, mLength, mLastTimeSine;
    public bool mRunning { get; private set; }
    public int mLastIndex { get; private set; }
    public MonsterCalloutController mController { get; private set; }
    public int lastIndex { get; private set; }
    private Action<float>? _update;
    private readonly StringBuilder _sb = new();
    // The pulse passes through a handful of sizes (and, for a word, highlight positions) over and
    // over: each tagged string is built once per request and then reused, so the bubble's text
    // keeps its layout and a pulsing frame allocates nothing.
    private readonly Dictionary<(int Size, int Index, int Last), string> _built = new();
    private (Segment? Segment, MonsterInputType Type) _builtFor;

    public NeededLettersAnimation(Text target, MonsterCalloutController controller)
    {
        mTarget = target;
        mController = controller;
        mDefaultSize = (int)target.FontSize;
        mPopSize = (int)(mDefaultSize * 1.25f);
    }

    private static float Now => GameplayController.Instance?.World.Time.Time ?? 0f;
    private static Segment? CurrentSegment => GameplayController.Instance?.CurrentSegment;

    public void Show(float length)
    {
        mTimeStarted = mLastTimeSine = Now;
        mLength = length;
        _built.Clear();
        _update ??= Update;
        Timer.Create(new TimerCommand(0.01f, _update));
        mRunning = true;
        mLastIndex = 0;
    }

    /// <summary>Ends the pulse and gives its timer command back.</summary>
    public void Stop()
    {
        mRunning = false;
        if (_update != null) Timer.Remove(_update);
    }

    public void Update(float t)
    {
        if (!mRunning) return;
        float now = Now;
        float a = MathF.Abs(MathF.Sin(3f * (now - mLastTimeSine)));
        SetSize((int)((1 - a) * mDefaultSize + a * mPopSize));
        if (now >= mTimeStarted + mLength)
        {
            SetSize(mDefaultSize);
            Stop();
        }
    }

    public void SetSize(int sizeForNeededLetters)
    {
        var segment = CurrentSegment;
        var required = segment?.MonsterRequiredLetters ?? [];
        if (_builtFor != (segment, mController.mMonsterInputType))
        {
            _built.Clear();
            _builtFor = (segment, mController.mMonsterInputType);
        }
        int index = 0, last = 0;
        if (mController.mMonsterInputType == MonsterInputType.Word)
        {
            index = mLength > 0 ? (int)((Now - mTimeStarted) / mLength * required.Length) : 0;
            last = mLastIndex;
        }
        if (_built.TryGetValue((sizeForNeededLetters, index, last), out var built))
        {
            if (index > mLastIndex) mLastTimeSine = Now;
            mLastIndex = index;
            mTarget.text = built;
            return;
        }
        _sb.Clear();
        switch (mController.mMonsterInputType)
        {
            case MonsterInputType.Letter or MonsterInputType.LetterName:
                if (required.Length > 0) Append(segment!.GetFixRequiredLetters(0), sizeForNeededLetters, mController.FontColorLetter);
                break;
            case MonsterInputType.LetterInWord:
                {
                    var all = segment?.MonsterAllLetters ?? [];
                    for (int i = all.Length - 1; i >= 0; i--)
                    {
                        var shown = segment!.GetFixAllLetters(i);
                        if (shown == "X" && required.Length > 0) shown = segment.GetFixRequiredLetters(0);
                        if (all[i] == "X") Append(shown, sizeForNeededLetters, mController.FontColorWordBold);
                        else Append(shown, mDefaultSize, mController.FontColorWordDefault);
                    }
                    break;
                }
            case MonsterInputType.Word:
                {
                    float now = Now;
                    int b = mLength > 0 ? (int)((now - mTimeStarted) / mLength * required.Length) : 0;
                    if (mLastIndex < b) mLastTimeSine = now;
                    for (int i = required.Length - 1; i >= 0; i--)
                    {
                        if (i == b) Append(segment!.GetFixRequiredLetters(i), sizeForNeededLetters, mController.FontColorWordBold);
                        else Append(segment!.GetFixRequiredLetters(i), mDefaultSize,
                            i > mLastIndex ? mController.FontColorWordDefault : mController.FontColorWordBold);
                    }
                    mLastIndex = b;
                    break;
                }
        }
        mTarget.text = _built[(sizeForNeededLetters, index, last)] = _sb.ToString();
    }

    /// <summary>After every good stone: eaten letters of the word lose their highlight, from the first on.</summary>
    public void UnMarkFirstLetter()
    {
        if (mController.mMonsterInputType != MonsterInputType.Word) return;
        var required = CurrentSegment?.MonsterRequiredLetters ?? [];
        _sb.Clear();
        for (int i = required.Length - 1; i >= 0; i--)
            Append(RTL.Fix(required[i]), mDefaultSize, lastIndex < i ? mController.FontColorWordBold : mController.FontColorWordDefault);
        mTarget.text = _sb.ToString();
        _built.Clear();
        lastIndex += 1;
    }

    // The same text as StringWithColorTags(StringWithSizeTags(piece, size), color), written straight into the builder.
    private void Append(string piece, int size, Color color)
    {
        _sb.Append("<color=#");
        AppendChannel(color.r); AppendChannel(color.g); AppendChannel(color.b);
        _sb.Append("><size=").Append(size).Append('>').Append(piece).Append("</size></color>");
    }

    private void AppendChannel(float v)
    {
        int b = (byte)Math.Clamp((int)(v * 255f), 0, 255);
        _sb.Append(Hex[b >> 4]).Append(Hex[b & 15]);
    }

    private const string Hex = "0123456789ABCDEF";

    public static string StringWithSizeTags(string str, int size) => "<size=" + size + ">" + str + "</size>";

    public static string StringWithColorTags(string str, Color color) => "<color=" + ColorToHexStr(color) + ">" + str + "</color>";

    public static string ColorToHexStr(Color color) =>
        "#" + Channel(color.r) + Channel(color.g) + Channel(color.b);

    private static string Channel(float v) => ((byte)Math.Clamp((int)(v * 255f), 0, 255)).ToString("X2");
}
