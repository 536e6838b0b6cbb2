/*
 * Builds the row of collected monsters and keeps one of them centred. Start takes the first child
 * as Content, and Init refills it with one scaled clone per drawable monster, placed `spacing`
 * apart. The chosen position lives in the user's profile through currentMonsterIndex, and every
 * lookup of the middle figure uses it as a child index of Content, so child order and index must
 * agree. Init ends by scheduling jumpToNewPosition, which shifts Content and then refreshes the
 * buttons, the gage slider and its icon through updateButtons.
 */
using System.Numerics;
using Alefba.Platform.Animation;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;
using Alefba.Profiles;
using Alefba.Services;
using Alefba.Session;
using Alefba.Widgets;

namespace Alefba.Friends;

/// <summary>
/// The collected monsters side by side in one long row, one of them in the middle of the screen.
/// The row moves by buttons, drags and a snap; the chosen monster leaves the row and grows and
/// glides to its place on the board. The middle index is remembered per profile.
/// </summary>
public sealed partial class MonsterBar : Component
{
    /// <summary>World units per second the row moves toward its resting place.</summary>
    public const float RowSpeed = 20f * CollectionUnits.World;
    public const float RowScale = 0.8f;

    public Action<Monster?>? onMonsterLocated;
    public Action<Monster?>? onMonsterDrag;
    /// <summary>
    /// Counts the figures placed by the last Init, which can be fewer than the collected monsters
    /// when a look is missing.
    /// </summary>
    public int NumMonsters { get; private set; }
    public Button? ButtonPrevious;
    public Button? ButtonNext;
    public Slider? MonsterGageSlider;
    public Image? Icon_gage_1;
    public Image? Icon_gage_2;
    public Image? Icon_gage_3;
    /// <summary>Draws the accessories in mini-game mode; optional.</summary>
    public MonsterDressingBar? DressingBar;
    public GameObject? Content { get; private set; }
    public float spacing { get; private set; }
    public GameObject? selectedMonster { get; private set; }
    public float toX { get; private set; }
    public bool isDrag { get; private set; }
    public bool isLocated { get; private set; } = true;
    public bool isTouchAllow { get; private set; }
    public bool isLocatedCalled { get; private set; }
    /// <summary>
    /// Has to be set before Init, which reads it to choose the figures' positions, show the
    /// dressing bar and set the emotions.
    /// </summary>
    public bool IsMiniGame;

    public static MonsterBar? Instance => SharedInstance.Get<MonsterBar>();

    private static UserDataTO? User => UsersController.Instance?.userData();

    public int currentMonsterIndex
    {
        // Without a user the getter gives 0 and the setter does nothing, so an index set then is
        // lost.
        get => User?.getLastMonsterIndex() ?? 0;
        set => User?.setLastMonsterIndex(value);
    }

    private int ChildCount => Content?.ChildCount ?? 0;

    public GameObject? currentMonster
    {
        // Gives null for an index outside the row. Without Content the child count is 0, so the
        // range test fails before `Content!` is reached.
        get
        {
            int i = currentMonsterIndex;
            return i >= 0 && i < ChildCount ? Content!.Transform.GetChild(i).GameObject : null;
        }
    }

    protected override void Awake() => SharedInstance.Register(this, keepAcrossScenes: false);

    protected override void OnDestroy() => SharedInstance.Unregister(this);

    protected override void Start()
    {
        Content = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
        // When a monster is forced, the row stays empty until something else calls Init.
        if (GameAssets.ForceMonster == MonsterType.NONE) Init();
    }

    public void Init()
    {
        selectedMonster = null;
        isLocated = true;
        isTouchAllow = true;
        var old = World.Find("monster");
        // The new name keeps later lookups of "monster" from finding this object, whenever its
        // destruction takes effect.
        if (old != null) { old.name = "monster (old)"; Destroy(old); }
        Clean();
        hideGageIcons();
        spacing = RowSpacing(World);
        var user = User;
        int count = 0;
        if (DressingBar != null)
        {
            DressingBar.clean();
            DressingBar.GameObject.SetActive(IsMiniGame);
        }
        foreach (var record in user?.getCollectedMonsters ?? [])
        {
            // Skipped records leave `count` as it is, so the row has no gap and `count` stays
            // equal to the child index of the next figure.
            if (record is not Monster monster || Content == null) continue;
            var template = monster.currentPlayGO;
            if (template == null)
            {
                World.Log.Warning("Monster look is missing: " + Monster.StagePath(monster.AssetId, monster.CurrentStage));
                continue;
            }
            var clone = World.Instantiate(template, null, Vector3.Zero);
            // Only the chosen one is the child's "monster"; the row names its figures by look.
            clone.name = template.Path[(template.Path.LastIndexOf('/') + 1)..];
            clone.SetParent(Content, worldPositionStays: true);
            BoardFigure.Attach(World, clone, monster);
            var position = clone.GetComponent<MonsterPosition>();
            if (IsMiniGame) position?.setMiniGamePosition();
            else position?.setGamePosition(false);
            if (IsMiniGame && DressingBar != null) StartCoroutine(DressingBar.addMonster(monster, clone, new Vector3(spacing * count, 0, 0)));
            // The offset is added to what MonsterPosition has just set, so it must come after that
            // call. The third figure (count 2) moves by 2 * spacing and keeps its own adjustment.
            clone.Transform.LocalPosition += new Vector3(spacing * count, 0, 0);
            clone.Transform.LocalScale = Vector3.One * RowScale;
            updateMonsterEmotion(IsMiniGame, clone, monster);
            // The default monster is used once: it is cleared as soon as its figure is found, and
            // its row index becomes the current one. If its look is missing, the request stays
            // set.
            if (GameAssets.DefaultMonster != MonsterType.NONE && GameAssets.DefaultMonster == monster.MonsterType)
            {
                GameAssets.DefaultMonster = MonsterType.NONE;
                currentMonsterIndex = count;
            }
            count++;
        }
        NumMonsters = count;
        // A stored position outside the row (an older or damaged profile, a friend whose look is
        // gone) would centre nothing; the nearest end of the row is the one meant.
        if (count > 0 && currentMonsterIndex != Math.Clamp(currentMonsterIndex, 0, count - 1))
            currentMonsterIndex = Math.Clamp(currentMonsterIndex, 0, count - 1);
        callMonsterLocatedDelegate();
        // The row is centred after 0.01 s and the accessories follow at 0.1 s, when the middle
        // figure is already in place.
        Invoke(nameof(jumpToNewPosition), 0.01f);
        Invoke(nameof(showCurrentMonsterItems), 0.1f);
    }

    /// <summary>Two screen widths from the left edge, in world x: neighbours stand well off screen.</summary>
    public static float RowSpacing(GameWorld world)
    {
        var cam = Camera.FindMain(world);
        // For a camera centred on x = 0 with a view of width W, two widths from the left edge is
        // -W/2 + 2W = 1.5W; the fallback gives the same from the reference width.
        if (cam == null) return 3f * Camera.ReferenceWidth / 2f;
        var rect = cam.PixelRect;
        return cam.ScreenToWorldPoint(new Vector3(rect.x + 2f * rect.w, 0, 0)).X;
    }

    public void Clean()
    {
        if (Content == null) return;
        // Runs backwards because detaching shortens the child list. Detaching at once also keeps
        // old figures out of ChildCount while Init adds new ones.
        for (int i = Content.ChildCount - 1; i >= 0; i--)
        {
            var child = Content.Transform.GetChild(i).GameObject;
            child.SetParent(null);
            Destroy(child);
        }
    }

    public void jumpToNewPosition()
    {
        var middle = currentMonster;
        if (Content != null && middle != null)
        {
            // Leaves the middle figure at world x 0. With Content at 5 and the figure at 25, toX
            // is -20; the figure's offset of 20 then brings it to 0.
            toX = Content.Transform.position.X - middle.Transform.position.X;
            var p = Content.Transform.position;
            Content.Transform.position = new Vector3(toX, p.Y, p.Z);
        }
        isDrag = false;
        updateButtons(false);
    }

    /// <summary>
    /// The index is stored unchecked, so pass 0 to ChildCount - 1. For any other value
    /// currentMonster is null and the row does not move.
    /// </summary>
    public void JumpToMonsterIndex(int i)
    {
        currentMonsterIndex = i;
        Invoke(nameof(jumpToNewPosition), 0.001f);
    }

    public void updateButtons(bool immediately)
    {
        if (!immediately)
        {
            Invoke(nameof(UpdateButtonsNow), 0.05f);
            return;
        }
        UpdateButtonsNow();
    }

    private void UpdateButtonsNow()
    {
        int i = currentMonsterIndex;
        // With three monsters, index 0 allows only next and index 2 only previous. An empty row
        // compares 0 with -1 and disables both.
        if (ButtonNext != null) ButtonNext.Interactable = i < ChildCount - 1;
        if (ButtonPrevious != null) ButtonPrevious.Interactable = i > 0;
        updateMonsterSlider();
    }

    public void updateMonsterSlider()
    {
        if (MonsterGageSlider == null) return;
        var monster = getCurrentMonster();
        if (monster != null && !monster.IsReady)
        {
            MonsterGageSlider.GameObject.SetActive(true);
            // A monster that is not ready never shows more than 98, so a gage of 99.5 is drawn as
            // 98.
            MonsterGageSlider.value = MathF.Min(monster.GageValue, 98f);
            UpdateGageSprite(monster);
        }
        else
        {
            MonsterGageSlider.GameObject.SetActive(false);
            hideGageIcons();
        }
    }

    public void UpdateGageSprite(Monster monster)
    {
        // Hiding all icons first leaves at most one visible; a gage outside 0 to 2 shows none.
        hideGageIcons();
        var icon = monster.Gage switch { 0 => Icon_gage_1, 1 => Icon_gage_2, 2 => Icon_gage_3, _ => null };
        icon?.GameObject.SetActive(true);
    }

    public void hideGageIcons()
    {
        Icon_gage_1?.GameObject.SetActive(false);
        Icon_gage_2?.GameObject.SetActive(false);
        Icon_gage_3?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Reads the monster from the figure's sprite controller, so it is null when the row has no
    /// middle figure or the figure has no controller.
    /// </summary>
    public Monster? getCurrentMonster() => currentMonster?.GetComponent<MonsterSpritesController>()?.monster;
}
