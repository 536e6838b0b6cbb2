/*
 * Lets a child be picked from a popup and moves the game on to that child's profile. Open clones
 * the template and sets where to go next, while Awake records the popup in a slot held by the
 * world, from which Instance reads it. A button reports to OnChangeProfile, which calls
 * ChangeProfile at once or hands it to a confirmation popup; ChangeProfile then switches the
 * profile and loads NextScene.
 */
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Profiles;
using Alefba.Services;
using Alefba.Session;
using Alefba.Widgets;

namespace Alefba.Collection;

/// <summary>
/// The profile selection: one button per child. Choosing makes that child's profile current,
/// gives a new child the first friend, and goes on to <see cref="NextScene"/>. Choosing another
/// child than the current one asks first, unless the popup was opened to skip that question.
/// </summary>
public sealed class UIProfileSelectionController : Component
{
    public const string TemplatePath = "Gameplay/Popups/Popup Panel - Profile Selection";

    public AudioClip? TitleSound;
    public List<UIProfileSelectionButton> profiles { get; } = new();
    public string NextScene = "MapScreen";
    public bool skipConfirmationPopup;
    public bool allowToSelectCurrentProfile { get; private set; }
    public GameObject? popupsHolder;
    public UIProfileSelectionButton? currentButton { get; private set; }

    /// <summary>
    /// Kept as a service of the world and not in a static field, so each world has its own latest
    /// popup.
    /// </summary>
    private sealed class Slot { public UIProfileSelectionController? Popup; }

    /// <summary>The popup opened last in this world, while it exists.</summary>
    public static UIProfileSelectionController? Instance =>
        GameWorld.CurrentOrNull?.GetService<Slot>()?.Popup is { IsDestroyed: false } p ? p : null;

    /// <summary>Clones the popup under <paramref name="holder"/>; null when the template is missing.</summary>
    public static UIProfileSelectionController? Open(GameWorld world, GameObject? holder, string nextScene, bool skipConfirmation)
    {
        var popup = world.Instantiate(TemplatePath, holder)?.GetComponent<UIProfileSelectionController>();
        if (popup == null) { world.Log.Warning("Template is missing: " + TemplatePath); return null; }
        popup.Transform.SetAsLastSibling();
        popup.skipConfirmationPopup = skipConfirmation;
        popup.NextScene = nextScene;
        popup.popupsHolder = holder;
        return popup;
    }

    protected override void Awake()
    {
        var slot = World.GetService<Slot>();
        if (slot == null) { slot = new Slot(); World.SetService(slot); }
        slot.Popup = this;
    }

    protected override void OnDestroy()
    {
        // An older popup destroyed after a newer one has opened must not wipe the newer one's
        // entry.
        if (World.GetService<Slot>() is { } slot && slot.Popup == this) slot.Popup = null;
    }

    protected override void OnEnable()
    {
        BackKey.Opened(this);
        if (TextAudio.AudioController.Instance != null) World.Audio.PlayOneShot(TitleSound);
        Refresh();
    }

    protected override void OnDisable()
    {
        BackKey.Closed(this);
        allowToSelectCurrentProfile = false;
    }

    protected override void Update()
    {
        if (BackKey.Take(this)) OnCloseClick();
    }

    /// <summary>
    /// While allowToSelectCurrentProfile is false, each button is set unselected and so stays
    /// clickable, the current child's included.
    /// </summary>
    public void Refresh()
    {
        int current = UsersController.Instance?.CurrentProfileId ?? 0;
        foreach (var b in profiles)
        {
            if (b.ProfileId == current && allowToSelectCurrentProfile) b.SetSelected();
            else b.SetUnselected();
        }
    }

    public void OnChangeProfile(UIProfileSelectionButton button)
    {
        // Must be stored before either path below, because ChangeProfile takes no argument and
        // reads the choice from here, even when the confirmation popup calls it later.
        currentButton = button;
        bool isCurrent = UsersController.Instance?.CurrentProfileId == button.ProfileId;
        if (isCurrent || skipConfirmationPopup) ChangeProfile();
        else UIConfirmationPopup.Open(World, popupsHolder, ChangeProfile);
        // The skip holds for one choice; picking another child after that asks first.
        skipConfirmationPopup = false;
    }

    public void ChangeProfile()
    {
        var users = UsersController.Instance;
        if (users == null || currentButton == null) return;
        // Must come before userData(), which is then read for the newly chosen child and not the
        // previous one.
        users.CurrentProfileId = currentButton.ProfileId;
        var user = users.userData();
        // Owning the Magnet monster marks a child who already has the first friends, so a
        // returning child is not given them again.
        if (!user.HasMonster(MonsterType.Magnet)) user.addFirstFriendsToCollection();
        SceneController.Instance?.LoadScene(NextScene);
    }

    public void OnCloseClick() => Destroy(GameObject);
}
