using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.UI;
using Alefba.Profiles;
using Alefba.Services;
using Alefba.Session;

namespace Alefba.Collection;

/// <summary>
/// The map: scrolls to the pin of the level last played, stands the avatar there, walks it on
/// to the next level after a won level's next-level button, greets the first levels with a
/// pointing hand, announces a new accessory, and carries the collection, settings, about,
/// website and quit buttons.
/// </summary>
public sealed class UIMapController : Component
{
    public const string NewAccessoriesPopup = "Gameplay/Popups/Popup Panel - New Accessories";

    public Button? btnCollection;
    public Button? btnPreferences;
    public GameObject? popupsHolder;
    public GameObject? mSettingsPopup;
    public GameObject? mAboutPopup;
    public ScrollRect? mapScroll;
    public MapAvatarController? avatar;
    public List<Vector2> Track = new();
    /// <summary>Where the hand points, in its target's parent's local units; null when it is not shown.</summary>
    public Vector2? HandTarget { get; private set; }

    private static UserDataTO? User => UsersController.Instance?.userData();
    private GameObject? PinParent => mapScroll?.content?.GameObject;

    protected override void Awake()
    {
        if (avatar != null) avatar.ColliderPoints = new List<Vector2>(Track);
    }

    protected override void OnEnable()
    {
        mSettingsPopup?.SetActive(false);
        Invoke(nameof(initMap), 0.02f);
    }

    protected override void OnDisable()
    {
        EndHand();
        CancelInvoke();
    }

    public void initMap()
    {
        updatePosition();
        updateAvatarPosition();
        // A quiet visit lets the map greet first; on the way to the next level the new item is
        // shown at once, and the walk waits for the child to close it.
        if (GameAssets.NextLevelIndex == -1) Invoke(nameof(ShowPopups), 2f);
        else ShowNewAccessoriesPopup();
        if (!StartTutorial())
        {
            Invoke(nameof(moveAvatarToNextPosition), 0.1f);
            var user = User;
            if (GameAssets.NextLevelIndex == -1 && user != null && user.getHasReadyMonster()
                && Content.GameplaySettings.TutorialShowTimes >= user.getMiniGameTutorialCount() && btnCollection != null)
            {
                PointHand(btnCollection.GameObject.parent, new Vector2(btnCollection.Transform.LocalPosition.X, btnCollection.Transform.LocalPosition.Y));
                user.addToMiniGameTutorialCount();
            }
        }
        Analytics.TrackScene("scene_map");
    }

    public LevelButtonController? Pin(int levelIndex) =>
        PinParent?.FindChild(LevelButtonController.NamePrefix + levelIndex)?.GetComponent<LevelButtonController>();

    public void updatePosition()
    {
        EndHand();
        var pin = Pin(User?.getLastPlayingLevel() ?? 0);
        if (pin != null) SnapTo(pin.GameObject);
    }

    public void updateAvatarPosition()
    {
        var pin = Pin(User?.getLastPlayingLevel() ?? 0);
        if (pin == null || avatar == null)
        {
            SetButtons(true);
            World.Log.Warning("Error to locate avatar");
            return;
        }
        avatar.jumpToPointId(pin.ColliderPointId);
        SetButtons(false);
    }

    private void SetButtons(bool on)
    {
        if (btnCollection != null) btnCollection.Interactable = on;
        if (btnPreferences != null) btnPreferences.Interactable = on;
    }

    /// <summary>Scrolls so the pin sits a little above the bottom of the view.</summary>
    public void SnapTo(GameObject pin)
    {
        var content = mapScroll?.content;
        if (mapScroll == null || content == null) return;
        float height = content.SizeDelta.Y;
        // Pin heights are measured from the bottom of the content.
        float fromBottom = pin.Transform.LocalPosition.Y + height / 2f;
        float v = height - 400f == 0 ? 0 : Math.Clamp((fromBottom - 200f) / (height - 400f), 0f, 1f);
        mapScroll.NormalizedPosition = new Vector2(0, v);
    }

    public void moveAvatarToNextPosition()
    {
        if (GameAssets.NextLevelIndex == -1)
        {
            SetButtons(true);
            return;
        }
        if (IsNewItemShown)
        {
            Invoke(nameof(moveAvatarToNextPosition), 0.2f);
            return;
        }
        foreach (var pin in PinParent?.GetComponentsInChildren<LevelButtonController>() ?? [])
            pin.setNotActive();
        SetButtons(false);
        int target = Math.Min(User?.getHighestOpenLevel() ?? 0, GameAssets.NextLevelIndex);
        var targetPin = Pin(target);
        GameAssets.NextLevelIndex = -1;
        if (targetPin == null || avatar == null)
        {
            World.Log.Warning("Map pin is missing: " + LevelButtonController.NamePrefix + target);
            SetButtons(true);
            return;
        }
        avatar.goToPointId(targetPin.ColliderPointId, targetPin, 0.5f);
    }

    public void ShowPopups() => ShowNewAccessoriesPopup();

    public bool ShowNewAccessoriesPopup()
    {
        var user = User;
        if (user == null || user.getNewAvailableAccessorie() <= 0 || IsNewItemShown) return false;
        if (World.Instantiate(NewAccessoriesPopup, popupsHolder) != null) return true;
        World.Log.Info("Template is missing: " + NewAccessoriesPopup);
        return false;
    }

    /// <summary>True while the new-item popup is open.</summary>
    public bool IsNewItemShown => World.FindObjectOfType<UINewAccessoriesController>() is { IsActiveAndEnabled: true };

    public const string MiniGamesScene = "MiniGamesScreen";

    public void OnSELClick()
    {
        // Leaving for a screen this build does not have would leave the child on an empty one.
        if (!World.Scenes.Exists(MiniGamesScene)) { World.Log.Warning("Scene is missing: " + MiniGamesScene); return; }
        SceneController.Instance?.LoadScene(MiniGamesScene);
    }
    public void OpenSettingsPopup() => mSettingsPopup?.SetActive(true);
    public void OpenAboutPopup() => mAboutPopup?.SetActive(true);

    /// <summary>The link is named by its setting key; only web links open.</summary>
    public void OpenWebsite(string urlKey) => MapLinks.Open(World, urlKey);

    public void Exit() => World.Quit();

    /// <summary>The first two levels greet the child with the guide's voice, then the hand points at the pin to tap.</summary>
    public bool StartTutorial()
    {
        var service = Tutorials.TutorialController.Instance;
        int open = User?.getHighestOpenLevel() ?? 0;
        switch (open)
        {
            case 0:
                if (service == null) addTutorialHand_1();
                else service.AddVoiceTutorial(GreetingTutorial(open)!, addTutorialHand_1);
                return true;
            case 1:
                if (service == null) addTutorialHand_2();
                else service.AddVoiceTutorial(GreetingTutorial(open)!, addTutorialHand_2);
                return true;
            default: return false;
        }
    }

    /// <summary>The voice tutorial the map greets with for the child's highest open level; null past the first two.</summary>
    public static string? GreetingTutorial(int highestOpenLevel) => highestOpenLevel switch { 0 => "Text_01", 1 => "Text_15", _ => null };

    /// <summary>Decodes the greeting the map will speak while the map is still being built.</summary>
    public static void PreloadGreeting(GameWorld world)
    {
        Tutorials.VoiceTutorialData.Preload(world, GreetingTutorial(User?.getHighestOpenLevel() ?? 0));
        // The new-item popup speaks as soon as it opens, which may be in the map's first frames.
        if (User?.getNewAvailableAccessorie() > 0) world.Resources.PreloadClip(Collection.NewAccessoriesPopup.Voice);
    }

    public void addTutorialHand_1() => HandAtPin(0);
    public void addTutorialHand_2() => HandAtPin(1);

    private void HandAtPin(int level)
    {
        if (GameAssets.NextLevelIndex == -1 && Pin(level) is { } pin)
            PointHand(pin.GameObject.parent, new Vector2(pin.Transform.LocalPosition.X, pin.Transform.LocalPosition.Y + 30));
        Invoke(nameof(moveAvatarToNextPosition), 0.1f);
    }

    private void PointHand(GameObject? parent, Vector2 target)
    {
        HandTarget = target;
        Tutorials.TutorialController.Instance?.PointAt(new Vector3(target, 0), parent, true);
    }

    private void EndHand()
    {
        if (HandTarget != null) Tutorials.TutorialController.Instance?.EndTutorial();
        HandTarget = null;
    }
}
