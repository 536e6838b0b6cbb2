using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Services;

namespace Alefba.Minigames;

/// <summary>
/// The dressing panel of the mini-games scene: one sliding popup per accessory category, opened
/// and closed by the category buttons.
/// </summary>
public sealed class UIDressing : Component
{
    public List<UIDressingPopup> popups { get; } = new();
    /// <summary>Tint of a locked item's icon (the grey material of the design).</summary>
    public Color GrayOutMaterial = new(0.55f, 0.55f, 0.6f, 0.75f);
    public Image? mainImage { get; private set; }

    public static UIDressing? Instance => SharedInstance.Get<UIDressing>();

    protected override void Awake() => SharedInstance.Register(this, keepAcrossScenes: false);
    protected override void OnDestroy() => SharedInstance.Unregister(this);

    /// <summary>A category button toggles its popup and closes any other open one; −1 closes them all.</summary>
    public void DressingPopupClick(int type)
    {
        foreach (var popup in popups)
        {
            if (popup._categoryId != type && !popup.isOpen) continue;
            if (popup.isOpen) popup.close();
            else popup.open();
        }
    }

    public void onMonsterChange()
    {
        foreach (var popup in popups) popup.onMonsterChange();
    }
}
