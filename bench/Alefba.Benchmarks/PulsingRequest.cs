using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Benchmarks;

/// <summary>Sets its text to one of a request's pulse strings each frame, as the thought bubble does.</summary>
public sealed class PulsingRequest : Component
{
    private static readonly string[] Pulse = Enumerable.Range(0, 16)
        .Select(k => $"<size={60 + k}><color=#E04050>ب</color></size><size=60>ا</size><size=60>ب</size><size=60>ا</size>")
        .ToArray();

    public int Phase;
    private Text? _text;

    protected internal override void Start() => _text = GetComponent<Text>();

    protected internal override void Update()
    {
        if (_text == null) return;
        int k = (int)((World.Time.Time * 12 + Phase) % (2 * Pulse.Length - 2));
        _text.text = Pulse[k < Pulse.Length ? k : 2 * Pulse.Length - 2 - k];
    }
}
