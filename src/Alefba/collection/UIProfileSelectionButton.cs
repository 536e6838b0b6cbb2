using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;
using Alefba.Profiles;
using Alefba.TextAudio;

namespace Alefba.Collection;

/// <summary>One child's button in the profile selection: their picture and the badge of their highest open level.</summary>
public sealed class UIProfileSelectionButton : Component
{
    public int ProfileId;
    public Image? ImageIcon;
    /// <summary>The selection mark.</summary>
    public Image? ImageSelected;
    public Image? ImageLevel;
    public Text? TextLevel;
    public Button? button;
    public CanvasGroup? Group;
    public UIProfileSelectionController? Controller;

    public bool IsSelected { get; private set; }

    public void SetSelected()
    {
        IsSelected = true;
        ImageSelected?.GameObject.SetActive(true);
        if (Group != null) Group.Alpha = 0.5f;
        if (button != null) button.Interactable = false;
        RefreshLevel();
    }

    public void SetUnselected()
    {
        IsSelected = false;
        ImageSelected?.GameObject.SetActive(false);
        if (Group != null) Group.Alpha = 1f;
        if (button != null) button.Interactable = true;
        RefreshLevel();
    }

    /// <summary>The badge shows the profile's highest open level; it is hidden while that is 0.</summary>
    public void RefreshLevel()
    {
        int level = UsersController.Instance?.userData(ProfileId).getHighestOpenLevel() ?? 0;
        ImageLevel?.GameObject.SetActive(level > 0);
        if (TextLevel != null) TextLevel.text = level > 0 ? PersianNumber.Of(level) : "";
    }

    public void OnClick() => Controller?.OnChangeProfile(this);
}
