using System.Globalization;
using Alefba.Content;
using Alefba.Devtools.Autoplay;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Devtools;

/// <summary>
/// Walks the content's voice clips one by one: shows the text and path, where the clip comes from
/// (the voice pack's recording or the synthesiser) and whether its loudness and length are in
/// range, plays it and moves on when it has ended (a missing clip stays on screen a moment, in the
/// missing list). Headless runs print a line per clip and the result and quit at once; they fail
/// when a clip is missing or out of range.
/// </summary>
public sealed class VoiceCheckWalker : Component
{
    /// <summary>Silence between two clips, in seconds, so each is heard on its own.</summary>
    public const float Gap = 0.35f;
    /// <summary>How long a missing clip's text stays on screen, in seconds.</summary>
    public const float MissingHold = 0.6f;

    public Text? Title;
    public Text? Shown;
    public Text? ClipPath;
    public Text? Place;
    public Text? Missing;

    private IReadOnlyList<VoiceClipUse> _clips = [];
    private readonly List<VoiceClipUse> _missing = new();
    private readonly Dictionary<string, VoiceClipReview> _reviews = new(StringComparer.Ordinal);
    private int _at = -1;
    private float _nextAt;

    public IReadOnlyList<VoiceClipUse> Clips => _clips;
    public IReadOnlyList<VoiceClipUse> MissingClips => _missing;
    /// <summary>Each clip that exists (built or recorded), as it was measured.</summary>
    public IReadOnlyDictionary<string, VoiceClipReview> Reviews => _reviews;
    /// <summary>The index of the clip on screen; -1 before the first, the count after the last.</summary>
    public int Current => _at;

    protected override void Start()
    {
        var result = VoiceClipCatalog.Collect(World.Resources.LoadText, Session.GameAssets.Instance?.NumOfLevels ?? 120);
        _clips = result.Clips;
        foreach (var problem in result.Problems) World.Log.Warning("Voice check: " + problem);
        var listed = VoiceClipReview.ClipList(World);
        foreach (var use in _clips)
        {
            if (VoiceClipReview.Of(World, use.Clip, listed) is { } review) _reviews[use.Clip] = review;
            else _missing.Add(use);
        }
        foreach (var use in _missing) World.Log.Warning("Sound is missing - '" + use.Clip + "'");

        if (World.Arguments.TryGetValue("headless", out var headless) && headless == "true")
        {
            Report(World.GetService<AutoplayOutput>() ?? AutoplayOutput.Console);
            World.Quit(_missing.Count > 0 || result.Problems.Count > 0 || _reviews.Values.Any(r => !r.InRange) ? 1 : 0);
            return;
        }
        if (Missing != null)
        {
            Missing.text = MissingListText();
            if (_missing.Count == 0) Missing.color = new Color(0.16f, 0.55f, 0.3f);
        }
        Next();
    }

    private void Report(AutoplayOutput output)
    {
        foreach (var use in _clips)
            if (_reviews.TryGetValue(use.Clip, out var review)) output.Write("clip: " + review.Describe());
        foreach (var use in _missing)
            output.Write($"missing: {use.Clip} ({use.Kind} \"{use.Text}\", {use.Where}{(use.Uses > 1 ? $", and {use.Uses - 1} more" : "")})");
        int pack = _reviews.Values.Count(r => r.FromPack), outOfRange = _reviews.Values.Count(r => !r.InRange);
        output.Write(string.Create(CultureInfo.InvariantCulture,
            $"voice check: {_clips.Count} clips checked, {_missing.Count} missing, {pack} from the voice pack, {outOfRange} out of range"));
    }

    private string MissingListText()
    {
        int pack = _reviews.Values.Count(r => r.FromPack), outOfRange = _reviews.Values.Count(r => !r.InRange);
        string measured = $"{pack} from the voice pack, {outOfRange} out of range";
        if (_missing.Count == 0) return $"{_clips.Count} clips, none missing; {measured}";
        const int shown = 8;
        var lines = _missing.Take(shown).Select(m => m.Clip).ToList();
        if (_missing.Count > shown) lines.Add($"… and {_missing.Count - shown} more");
        return $"{_missing.Count} of {_clips.Count} clips missing ({measured}):\n" + string.Join("\n", lines);
    }

    protected override void Update()
    {
        if (_at >= 0 && _at < _clips.Count && World.Time.UnscaledTime >= _nextAt) Next();
    }

    /// <summary>Shows and plays the next clip; after the last one the screen shows the summary.</summary>
    public void Next()
    {
        if (_at >= _clips.Count) return;
        _at++;
        if (_at == _clips.Count)
        {
            if (Title != null) Title.text = "Voice check done";
            if (Shown != null) Shown.text = "";
            if (ClipPath != null) ClipPath.text = MissingListText().Split('\n')[0];
            if (Place != null) Place.text = "";
            return;
        }
        var use = _clips[_at];
        if (Title != null) Title.text = $"Voice check {_at + 1} / {_clips.Count}: {use.Kind}";
        if (Shown != null) Shown.text = Shaping(use.Text);
        if (Place != null) Place.text = use.Where + (_reviews.TryGetValue(use.Clip, out var review) ? "\n" + review.Summary() : "");
        var clip = World.Resources.LoadClip(use.Clip);
        if (ClipPath != null) ClipPath.text = clip == null ? "MISSING  " + use.Clip : use.Clip;
        if (clip != null) World.Audio.PlayOneShot(clip);
        _nextAt = World.Time.UnscaledTime + (clip == null ? MissingHold : clip.length + Gap);
    }

    private string Shaping(string text) => TextAudio.TextShaper.For(World).Fix(text);
}
