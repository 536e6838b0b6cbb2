using Alefba.Collection;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Resources;
using Alefba.Profiles;
using Alefba.Services;
using Alefba.Session;

namespace Alefba.Shell.Screens;

/// <summary>
/// The splash screen after the intro: Play goes on to the map of the child last chosen (on the
/// very first start it asks who is playing), Profile lets a child choose. Its decorations are
/// switched by product settings.
/// </summary>
public sealed class UIPanelSplash : Component
{
    public GameObject? popupsHolder;
    /// <summary>A profile-selection template of this screen's own; the shared one when unset.</summary>
    public Template? profileSelectionGO { get; private set; }
    public string nextScene = "";
    public List<SplashDecoration> Decorations { get; } = new();
    /// <summary>The face of the child Play continues with; hidden before anyone has chosen.</summary>
    public Image? PlayerIcon;

    private readonly List<Action> _handlers = new();

    protected override void Start()
    {
        var config = ProductConfig.Of(World);
        foreach (var d in Decorations)
        {
            var decoration = d;
            Action handler = () => decoration.Apply(config);
            _handlers.Add(handler);
            config.AddHandler(handler);
        }
        config.ValuesArrived();
        Analytics.TrackScene("scene_splash_screen");
    }

    protected override void OnEnable() => ShowPlayer();

    protected override void OnDestroy()
    {
        var config = ProductConfig.Of(World);
        foreach (var h in _handlers) config.RemoveHandler(h);
    }

    protected override void Update()
    {
        if (BackKey.Take(this)) GrownUps.Quit(World, popupsHolder);
    }

    /// <summary>A stored last profile outside the four counts as none.</summary>
    public static bool HasChosenProfile() => SaveStatConnector.Instance?.ProfileId is >= 0 and < UsersController.ProfileCount;

    private string Next => string.IsNullOrEmpty(nextScene) ? "MapScreen" : nextScene;

    public void OnPlayClick()
    {
        if (!HasChosenProfile()) OnProfileClick();
        else SceneController.Instance?.LoadScene(Next);
    }

    public void OnProfileClick()
    {
        var o = profileSelectionGO != null
            ? World.Instantiate(profileSelectionGO, popupsHolder)
            : World.Instantiate(UIProfileSelectionController.TemplatePath, popupsHolder);
        var popup = o?.GetComponent<UIProfileSelectionController>();
        if (popup == null) { World.Log.Warning("Template is missing: " + UIProfileSelectionController.TemplatePath); return; }
        o!.Transform.SetAsLastSibling();
        popup.skipConfirmationPopup = true;
        popup.NextScene = Next;
        popup.popupsHolder = popupsHolder;
    }

    private void ShowPlayer()
    {
        if (PlayerIcon == null) return;
        bool chosen = HasChosenProfile();
        PlayerIcon.GameObject.SetActive(chosen);
        if (chosen) PlayerIcon.Sprite = ProfilePictures.Of(World, UsersController.Instance?.CurrentProfileId ?? 0);
    }
}
