using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Devtools;

/// <summary>Sweeps an image's fill from empty to full and round again.</summary>
public sealed class FillCycler : Component
{
    public float Period { get; set; } = 2f;
    private Image? _image;

    protected override void Awake() => _image = GetComponent<Image>();

    protected override void Update()
    {
        if (_image != null) _image.fillAmount = 0.05f + 0.95f * (World.Time.Time % Period / Period);
    }
}
