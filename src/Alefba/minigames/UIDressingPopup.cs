/*
 * Slides one category's panel between two stored positions and keeps its slots in step with the
 * user's data. open and close only set isOpen and targetPosition; Update does the moving, and
 * deactivates the object once a closing popup has arrived. The slots are filled by init, which
 * DressingController receives as a callback through RequestInit, asked for shortly after Start and
 * again by open while init has not run. A tap comes back through onSelectItem, which stores the
 * choice before refreshing the monster bar and the outlines.
 */
using System.Numerics;
using Alefba.Content;
using Alefba.Friends;
using Alefba.Platform.Core;
using Alefba.Profiles;

namespace Alefba.Minigames;

/// <summary>
/// One category's popup of accessory slots. It slides in from the right when opened and out
/// again when closed, and hides itself once out. Tapping a slot puts the item on the middle
/// monster, or takes it off when it is already worn.
/// </summary>
public sealed class UIDressingPopup : Component
{
    public List<UIDressingItem> items { get; } = new();
    public int _categoryId;
    public string defaultOutlineFile { get; } = "";
    public bool isOpen { get; private set; }
    public Vector3 inPosition;
    public Vector3 outPosition;
    public Vector3 targetPosition;
    private bool _inited;

    private static UserDataTO? User => UsersController.Instance?.userData();

    /// <summary>The monster in the middle of the row, the one being dressed.</summary>
    private static Monster? CurrentMonster => Minigames.UIMiniGame.Instance?.CurrentMonster;

    protected override void Awake()
    {
        // The placed position is the open one, so it must be read before the popup is moved aside.
        // With x = 300 and a width of 200, the closed position is x = 500.
        inPosition = Transform.LocalPosition;
        outPosition = inPosition + new Vector3(Transform.SizeDelta.X, 0, 0);
        targetPosition = outPosition;
        Transform.LocalPosition = outPosition;
    }

    protected override void OnEnable() => Transform.LocalPosition = outPosition;

    protected override void OnDisable()
    {
        Transform.LocalPosition = outPosition;
        Services.BackKey.Closed(this);
    }

    protected override void Start() => Invoke(nameof(RequestInit), 0.1f);

    public void RequestInit() => DressingController.Instance?.onInit(init);

    protected override void Update()
    {
        // The back key closes the open popup before it leaves the screen.
        if (isOpen && Services.BackKey.Take(this)) close();
        var p = Transform.LocalPosition;
        // The step is a share of the remaining way, so the slide slows as it nears the target: a
        // 0.02 s frame covers 20 % of it. The cap at 1 keeps a frame longer than 0.1 s from
        // overshooting.
        float w = MathF.Min(1f, 10f * World.Time.DeltaTime);
        Transform.LocalPosition = p + (targetPosition - p) * w;
        // Easing by shares only creeps towards the target, hence the tolerance of one unit instead
        // of an exact match.
        if (!isOpen && Vector3.Distance(Transform.LocalPosition, outPosition) < 1f) GameObject.SetActive(false);
    }

    public void open()
    {
        isOpen = true;
        GameObject.SetActive(true);
        Services.BackKey.Opened(this);
        targetPosition = inPosition;
        if (!_inited) RequestInit();
    }

    public void close()
    {
        isOpen = false;
        targetPosition = outPosition;
        Services.BackKey.Closed(this);
    }

    public void init()
    {
        _inited = true;
        var monster = CurrentMonster;
        var user = User;
        // Stays null without a monster, a user or ownership of that monster; the slots then show
        // no outline.
        var active = monster != null && user != null && user.HasMonster(monster.MonsterType) ? user.getMonsterAccessory(monster, _categoryId) : null;
        var catalogue = DressingController.Instance?.Dressing;
        if (catalogue == null || !catalogue.TryGetValue(_categoryId, out var category)) return;
        int n = category.items.Count;
        if (n > items.Count)
            World.Log.Warning("Dressing category " + _categoryId + " has " + n + " items and its popup " + items.Count + " slots");
        // With 4 items and 6 slots, slots 0 to 3 are filled and 4 and 5 hidden; with 8 items, the
        // first 6 are shown and the second loop does nothing.
        for (int i = 0; i < n && i < items.Count; i++) items[i].init(onSelectItem, category.items[i], active, defaultOutlineFile);
        for (int i = n; i < items.Count; i++) items[i].GameObject.SetActive(false);
    }

    public void onSelectItem(DressingItemTO item)
    {
        var monster = CurrentMonster;
        var user = User;
        if (monster == null || user == null || !user.HasMonster(monster.MonsterType)) return;
        var worn = user.getMonsterAccessory(monster, _categoryId);
        // Tapping the worn item stores an empty accessory: with 7 worn, tapping 7 takes it off,
        // while tapping 9 replaces it.
        var value = !worn.IsEmpty && worn.id == item.id ? MonsterAccessoryTO.Empty() : MonsterAccessoryTO.create(item.id);
        user.updateMonsterAccessory(monster, _categoryId, value);
        MonsterBar.Instance?.DressingBar?.updateMonsterItem(monster);
        updateActiveItem(value);
    }

    public void updateActiveItem(MonsterAccessoryTO? active)
    {
        foreach (var slot in items) slot.updateActiveIcon(active);
    }

    /// <summary>
    /// Items belong to the category, not to the monster, so only the outlines need reading again.
    /// </summary>
    public void onMonsterChange()
    {
        var monster = CurrentMonster;
        var user = User;
        if (monster == null || user == null || !user.HasMonster(monster.MonsterType)) return;
        updateActiveItem(user.getMonsterAccessory(monster, _categoryId));
    }
}
