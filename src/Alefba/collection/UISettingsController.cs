using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Profiles;
using Alefba.Services;
using Alefba.Session;
using Alefba.Widgets;

namespace Alefba.Collection;

/// <summary>
/// The map's settings panel, for grown-ups (it opens behind the parents' gate): the music and
/// sound switches, the clock switch (relaxed play), the child's picture and the change of child,
/// the parents' report, starting this child's progress over, and in developer mode the developer panel.
/// </summary>
public sealed class UISettingsController : UIPauseController
{
    public const string ParentScene = "ParentScreen";

    public Image? ProfileIcon;
    /// <summary>The clock switch: the clock when rounds are timed, the crossed-out clock in relaxed play.</summary>
    public Image? RelaxedButtonImage;
    public Color RelaxedOffColor = Color.White;
    public Color RelaxedOnColor = new(0.85f, 0.85f, 0.9f);
    /// <summary>Says in words which way the clock switch stands.</summary>
    public Text? RelaxedLabel;
    public const string ClockLabel = "ساعت";
    public const string NoClockLabel = "بدون ساعت";
    public GameObject? debugPanel;
    /// <summary>Progress was reset: closing rebuilds the map.</summary>
    public bool isRealoadMapNedded { get; private set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (ProfileIcon != null) ProfileIcon.Sprite = ProfilePictures.Of(World, UsersController.Instance?.CurrentProfileId ?? 0);
        debugPanel?.SetActive(IsDeveloperMode);
        PaintRelaxed();
    }

    /// <summary>Relaxed play on or off; it holds from the next round on.</summary>
    public void RelaxedButtonClick()
    {
        if (SaveStatConnector.Instance is { } keys) keys.RelaxedMode = !keys.RelaxedMode;
        PaintRelaxed();
    }

    private void PaintRelaxed()
    {
        bool relaxed = SaveStatConnector.Instance?.RelaxedMode ?? false;
        Paint(RelaxedButtonImage, relaxed ? "clock_off" : "clock_on", relaxed ? RelaxedOnColor : RelaxedOffColor);
        if (RelaxedLabel != null) RelaxedLabel.text = Widgets.UiKit.Shape(World, relaxed ? NoClockLabel : ClockLabel);
    }

    private static bool IsDeveloperMode => GameAssets.Instance?.DEBUG_ACTIVE ?? false;

    protected override void OnBack() => Close();

    public void ShowParentReport() => SceneController.Instance?.LoadScene(ParentScene);

    public void OpenProfileSelection()
    {
        UIProfileSelectionController.Open(World, popupsHolder, "MapScreen", skipConfirmation: false);
        GameObject.SetActive(false);
    }

    public void Close()
    {
        if (isRealoadMapNedded) { BackToMap(); return; }
        if (GetComponent<UIPopupPanel>() is { } popup) popup.PopOut();
        else GameObject.SetActive(false);
    }

    /// <summary>Developer mode only: the current child starts afresh.</summary>
    public void OnDeleteUserData()
    {
        if (!IsDeveloperMode) return;
        UsersController.Instance?.clearUserData();
        isRealoadMapNedded = true;
        Close();
    }

    /// <summary>Developer mode only: all four children start afresh.</summary>
    public void OnDeleteAllUsersData()
    {
        if (!IsDeveloperMode) return;
        UsersController.Instance?.clearAllUsersData();
        isRealoadMapNedded = true;
        Close();
    }

    /// <summary>A parent starts this one child's progress over, after saying yes.</summary>
    public void OnResetProgressClick() =>
        UIConfirmationPopup.Open(World, popupsHolder, ResetProgress, Widgets.UiKit.Shape(World, "بازیِ این بچه از اول شروع شود؟"));

    public void ResetProgress()
    {
        var users = UsersController.Instance;
        if (users == null) return;
        users.clearUserData();
        users.SaveAllData();
        isRealoadMapNedded = true;
        Close();
    }
}
