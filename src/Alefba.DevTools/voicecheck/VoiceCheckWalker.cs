using System.Globalization;
using Alefba.Content;
using Alefba.Devtools.Autoplay;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Devtools;

/// <summary>
/// Walks the content's voice clips one by one: shows the text and path, plays the clip and moves on
/// when it has ended (a missing clip stays on screen a moment, in the missing list). Headless runs
/// print the result and quit at once.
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
    private int _at = -1;
    private float _nextAt;

    public IReadOnlyList<VoiceClipUse> Clips => _clips;
    public IReadOnlyList<VoiceClipUse> MissingClips => _missing;
    /// <summary>The index of the clip on screen; -1 before the first, the count after the last.</summary>
    public int Current => _at;

    protected override void Start()
    {
        var result = VoiceClipCatalog.Collect(world.Resources.LoadText, Session.GameAssets.Instance?.NumOfLevels ?? 120);
        _clips = result.Clips;
        foreach (var problem in result.Problems) world.Log.Warning("Voice check: " + problem);
        foreach (var use in _clips)
            if (!world.Resources.SoundExists(use.Clip)) _missing.Add(use);
        foreach (var use in _missing) world.Log.Warning("Sound is missing - '" + use.Clip + "'");

        if (world.Arguments.TryGetValue("headless", out var headless) && headless == "true")
        {
            Report(world.GetService<AutoplayOutput>() ?? AutoplayOutput.Console);
            world.Quit(_missing.Count > 0 || result.Problems.Count > 0 ? 1 : 0);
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
        foreach (var use in _missing)
            output.Write($"missing: {use.Clip} ({use.Kind} \"{use.Text}\", {use.Where}{(use.Uses > 1 ? $", and {use.Uses - 1} more" : "")})");
        output.Write(string.Create(CultureInfo.InvariantCulture, $"voice check: {_clips.Count} clips checked, {_missing.Count} missing"));
    }

    private string MissingListText()
    {
        if (_missing.Count == 0) return $"{_clips.Count} clips, none missing";
        const int shown = 8;
        var lines = _missing.Take(shown).Select(m => m.Clip).ToList();
        if (_missing.Count > shown) lines.Add($"… and {_missing.Count - shown} more");
        return $"{_missing.Count} of {_clips.Count} clips missing:\n" + string.Join("\n", lines);
    }

    protected override void Update()
    {
        if (_at >= 0 && _at < _clips.Count && world.Time.unscaledTime >= _nextAt) Next();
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
        if (Place != null) Place.text = use.Where;
        var clip = world.Resources.LoadClip(use.Clip);
        if (ClipPath != null) ClipPath.text = clip == null ? "MISSING  " + use.Clip : use.Clip;
        if (clip != null) world.Audio.PlayOneShot(clip);
        _nextAt = world.Time.unscaledTime + (clip == null ? MissingHold : clip.length + Gap);
    }

    private string Shaping(string text) => TextAudio.TextShaper.For(world).Fix(text);
}
