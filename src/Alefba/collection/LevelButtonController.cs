/*
 * Runs one level pin on the map. The pin reads its level from its object's name and its lock and
 * stars from the current user, and UpdateView refreshes it whenever it is enabled. Appear shows
 * the pin, at once or after a delay, through its Animator or a pop coroutine. A tap stores the
 * level in the static GameAssets and then loads either the board scene or the mini-game scene.
 */
using System.Globalization;
using Alefba.Minigames;
using Alefba.Platform.Animation;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;
using Alefba.Profiles;
using Alefba.Services;
using Alefba.Session;

namespace Alefba.Collection;

/// <summary>
/// One level pin on the map: locked or open with its stars, popping in when the map opens, and
/// starting its level when tapped.
/// </summary>
public sealed class LevelButtonController : Component
{
    public const string NamePrefix = "Pin - Level ";
    /// <summary>The level whose pin also asks the parent to rate the game.</summary>
    public const int RateLevelIndex = 22;

    public Image? StarImage1, StarImage2, StarImage3;
    public Text? LevelNumberText;
    public Image? LockImage;
    public int ColliderPointId = -1;
    public MiniGameController.GameType ForceMiniGame = MiniGameController.GameType.None;
    public bool isInited { get; private set; }
    public int highestOpenLevelIndex { get; private set; }
    public int levelIndex { get; private set; }

    private Button? Button => GetComponent<Button>();
    private Animator? Animator => GetComponent<Animator>();

    protected override void Awake()
    {
        // Half the scale and twice the font size cancel out, so the number keeps its size on the
        // map. The factors multiply the present values, so running this twice would compound the
        // scale and the font size.
        if (LevelNumberText == null) return;
        LevelNumberText.Transform.LocalScale *= 0.5f;
        LevelNumberText.FontSize *= 2f;
    }

    protected override void OnEnable() => UpdateView();

    protected override void OnDisable()
    {
        // Concerns a pin closed before its delayed Appear has run: its animator is switched off.
        if (levelIndex >= highestOpenLevelIndex && !isInited && Animator is { } a) a.enabled = false;
    }

    /// <summary>
    /// "Pin - Level 12" gives 12. NumberStyles.None accepts digits alone, so a sign or a space,
    /// like any other prefix, gives -1.
    /// </summary>
    public static int ParseIndex(string name) =>
        name.StartsWith(NamePrefix, StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(NamePrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int i) ? i : -1;

    public void UpdateView()
    {
        var user = UsersController.Instance?.userData();
        highestOpenLevelIndex = user?.getHighestOpenLevel() ?? 0;
        levelIndex = ParseIndex(GameObject.name);

        // The newest open pin and the locked ones shrink to a hundredth, which is what lets Appear
        // pop them in; finished levels keep their scale.
        if (levelIndex >= highestOpenLevelIndex) Transform.LocalScale = System.Numerics.Vector3.One * 0.01f;
        // Locked pins follow one after another: with 5 as the highest open level, pin 7 waits 0.5
        // + 0.2 * 2 = 0.9 seconds.
        if (levelIndex > highestOpenLevelIndex) Invoke(nameof(Appear), 0.5f + 0.2f * (levelIndex - highestOpenLevelIndex));
        else Appear();

        // Set after the appearance is chosen, so the delays above follow the child's real progress
        // while the locks below follow the debug value.
        if (GameAssets.Instance?.DEBUG_ACTIVE == true) highestOpenLevelIndex = (GameAssets.Instance.NumOfLevels) - 1;

        var button = Button;
        // The first test keeps level 0 open even when the highest index is negative.
        if (levelIndex > 0 && levelIndex > highestOpenLevelIndex)
        {
            if (button != null) button.Interactable = false;
            if (LockImage != null) LockImage.enabled = true;
            foreach (var star in Stars) if (star != null) star.enabled = false;
            if (LevelNumberText != null) LevelNumberText.enabled = false;
            return;
        }
        if (button != null) button.Interactable = true;
        if (LevelNumberText != null)
        {
            LevelNumberText.enabled = true;
            // The index counts from 0 and the label from 1, so index 0 reads as level 1 in Persian
            // digits.
            LevelNumberText.text = TextAudio.PersianNumber.Of(levelIndex + 1);
        }
        int stars = user?.getLevelStars(levelIndex) ?? 0;
        // Two stars light the outer two, so the row stays balanced.
        SetStar(StarImage1, stars >= 1);
        SetStar(StarImage2, stars >= 3);
        SetStar(StarImage3, stars >= 2);
        if (LockImage != null) LockImage.enabled = false;
    }

    private IEnumerable<Image?> Stars => [StarImage1, StarImage2, StarImage3];

    private static void SetStar(Image? star, bool on)
    {
        if (star == null) return;
        star.enabled = on;
        if (on) star.color = Color.White;
    }

    /// <summary>True when the star images shown are exactly the given ones (1-based).</summary>
    public bool StarsShown(params int[] which)
    {
        // For two stars StarsShown(1, 3) is true, as the middle image stays dark. A missing image
        // counts as not shown.
        var images = Stars.ToArray();
        for (int i = 0; i < 3; i++)
            if ((images[i]?.enabled ?? false) != which.Contains(i + 1)) return false;
        return true;
    }

    /// <summary>
    /// Read from the picture, so a pin without a lock image reports false even when its button is
    /// disabled.
    /// </summary>
    public bool IsLocked => LockImage?.enabled ?? false;

    public void Appear()
    {
        isInited = true;
        // The pop runs just for an active pin below full scale, so refreshing one that is already
        // full size does not replay it.
        if (Animator == null)
        {
            // A pin without its own appear animation pops in.
            if (GameObject.ActiveInHierarchy && Transform.LocalScale.X < 1f)
                StartCoroutine(Widgets.PopSequence.In(Transform, System.Numerics.Vector3.One, 0f, 6f));
            return;
        }
        startAnimator();
        // The animator gets half a second to play and is then switched off.
        Invoke(nameof(stopAnimator), 0.5f);
    }

    public void startAnimator() { if (Animator is { } a) a.enabled = true; }
    public void stopAnimator() { if (Animator is { } a) a.enabled = false; }

    public void onClick()
    {
        World.Log.Info("onClick : " + levelIndex);
        // Stored before the path is chosen, because goToMiniGame reads it back for the user's
        // record. The rating level opens the store link and still starts its level.
        GameAssets.CurrentLevelIndex = levelIndex;
        if (levelIndex == RateLevelIndex) rateApp();
        pathToLevel();
    }

    /// <summary>Asks the parent to rate the game: opens the store page, when one is set.</summary>
    public void rateApp() => MapLinks.Open(World, MapLinks.StoreUrlKey);

    public void pathToLevel()
    {
        if (ForceMiniGame != MiniGameController.GameType.None) goToMiniGame();
        else goToGame();
    }

    public void goToGame() => SceneController.Instance?.LoadScene("GameScreen");

    public void goToMiniGame()
    {
        // Checked before any shared state is written, so a missing scene leaves ForceMiniGame and
        // MiniGameAsLevel as they were.
        if (!World.Scenes.Exists(UIMapController.MiniGamesScene))
        {
            World.Log.Warning("Scene is missing: " + UIMapController.MiniGamesScene);
            return;
        }
        GameAssets.ForceMiniGame = ForceMiniGame;
        if (GameAssets.Instance is { } assets) assets.MiniGameAsLevel = true;
        SceneController.Instance?.LoadScene("MiniGamesScreen");
        UsersController.Instance?.userData().setLastPlayingLevel(GameAssets.CurrentLevelIndex);
    }

    public void setNotActive()
    {
        if (Button is { } b) b.Interactable = false;
    }
}
