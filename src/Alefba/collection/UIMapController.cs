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
    private GameObject? PinParent => mapScroll?.content?.gameObject;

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
        if (GameAssets.NextLevelIndex == -1) Invoke(nameof(ShowPopups), 2f);
        if (!StartTutorial())
        {
            Invoke(nameof(moveAvatarToNextPosition), 0.1f);
            var user = User;
            if (GameAssets.NextLevelIndex == -1 && user != null && user.getHasReadyMonster()
                && Content.GameplaySettings.TutorialShowTimes >= user.getMiniGameTutorialCount() && btnCollection != null)
            {
                PointHand(btnCollection.gameObject.parent, new Vector2(btnCollection.transform.localPosition.X, btnCollection.transform.localPosition.Y));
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
        if (pin != null) SnapTo(pin.gameObject);
    }

    public void updateAvatarPosition()
    {
        var pin = Pin(User?.getLastPlayingLevel() ?? 0);
        if (pin == null || avatar == null)
        {
            SetButtons(true);
            world.Log.Warning("Error to locate avatar");
            return;
        }
        avatar.jumpToPointId(pin.ColliderPointId);
        SetButtons(false);
    }

    private void SetButtons(bool on)
    {
        if (btnCollection != null) btnCollection.interactable = on;
        if (btnPreferences != null) btnPreferences.interactable = on;
    }

    /// <summary>Scrolls so the pin sits a little above the bottom of the view.</summary>
    public void SnapTo(GameObject pin)
    {
        var content = mapScroll?.content;
        if (mapScroll == null || content == null) return;
        float height = content.sizeDelta.Y;
        // Pin heights are measured from the bottom of the content.
        float fromBottom = pin.transform.localPosition.Y + height / 2f;
        float v = height - 400f == 0 ? 0 : Math.Clamp((fromBottom - 200f) / (height - 400f), 0f, 1f);
        mapScroll.normalizedPosition = new Vector2(0, v);
    }

    public void moveAvatarToNextPosition()
    {
        if (GameAssets.NextLevelIndex == -1)
        {
            SetButtons(true);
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
            world.Log.Warning("Map pin is missing: " + LevelButtonController.NamePrefix + target);
            SetButtons(true);
            return;
        }
        avatar.goToPointId(targetPin.ColliderPointId, targetPin, 0.5f);
    }

    public void ShowPopups() => ShowNewAccessoriesPopup();

    public bool ShowNewAccessoriesPopup()
    {
        var user = User;
        if (user == null || user.getNewAvailableAccessorie() <= 0 || GameAssets.NextLevelIndex != -1) return false;
        if (world.Instantiate(NewAccessoriesPopup, popupsHolder) != null) return true;
        world.Log.Info("Template is missing: " + NewAccessoriesPopup);
        return false;
    }

    public const string MiniGamesScene = "MiniGamesScreen";

    public void OnSELClick()
    {
        // Leaving for a screen this build does not have would leave the child on an empty one.
        if (!world.Scenes.Exists(MiniGamesScene)) { world.Log.Warning("Scene is missing: " + MiniGamesScene); return; }
        SceneController.Instance?.LoadScene(MiniGamesScene);
    }
    public void OpenSettingsPopup() => mSettingsPopup?.SetActive(true);
    public void OpenAboutPopup() => mAboutPopup?.SetActive(true);

    /// <summary>The link is named by its setting key; only web links open.</summary>
    public void OpenWebsite(string urlKey) => MapLinks.Open(world, urlKey);

    public void Exit() => world.Quit();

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
    public static void PreloadGreeting(GameWorld world) =>
        Tutorials.VoiceTutorialData.Preload(world, GreetingTutorial(User?.getHighestOpenLevel() ?? 0));

    public void addTutorialHand_1() => HandAtPin(0);
    public void addTutorialHand_2() => HandAtPin(1);

    private void HandAtPin(int level)
    {
        if (GameAssets.NextLevelIndex == -1 && Pin(level) is { } pin)
            PointHand(pin.gameObject.parent, new Vector2(pin.transform.localPosition.X, pin.transform.localPosition.Y + 30));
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
