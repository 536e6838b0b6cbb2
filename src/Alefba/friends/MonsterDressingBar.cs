/*
 * Keeps the accessories of the row's monsters in step with the user's profile, using dictionaries
 * keyed by monster type, so a type has one figure and one item list at a time. The row calls clean
 * and then starts addMonster per figure, which waits for the catalogue, sorts the holders and lets
 * addItem clone each worn accessory. After a change, updateMonsterItem compares the drawn items
 * with the profile and replaces only what differs. Each clone carries a MonsterDressingItem that
 * makes it follow its figure.
 */
using System.Collections;
using System.Numerics;
using Alefba.Content;
using Alefba.Platform.Core;
using Alefba.Platform.Time;
using Alefba.Profiles;
using Alefba.Widgets;

namespace Alefba.Friends;

/// <summary>
/// Draws the accessories every monster of the row wears, one holder per dressing category in the
/// order of the categories' depth, so a hat is drawn over the glasses' frame and shoes under a scarf.
/// </summary>
public sealed class MonsterDressingBar : Component
{
    public const string ItemTemplateFolder = "Gameplay/Dressing/Items/";

    public GameObject? monsterHolder;
    /// <summary>
    /// The holder of a category sits at its id minus 1: category 1 uses index 0.
    /// </summary>
    public List<GameObject> Categories { get; } = new();
    /// <summary>
    /// Only used by addItem when no figure is registered for the type.
    /// </summary>
    public readonly Dictionary<MonsterType, Vector3> monsterPos = new();
    public readonly Dictionary<MonsterType, List<GameObject>> monstersItems = new();
    /// <summary>The figure each monster's accessories sit on.</summary>
    public readonly Dictionary<MonsterType, GameObject> Figures = new();
    /// <summary>The look each figure was built in (the anchors differ from look to look).</summary>
    private readonly Dictionary<MonsterType, int> _stages = new();

    private static UserDataTO? User => UsersController.Instance?.userData();

    protected override void Update()
    {
        if (monsterHolder != null) Transform.position = monsterHolder.Transform.position;
    }

    /// <summary>
    /// Empties the holders but keeps them for reuse. The figures are only forgotten here; the row
    /// destroys them itself.
    /// </summary>
    public void clean()
    {
        monsterPos.Clear();
        monstersItems.Clear();
        Figures.Clear();
        _stages.Clear();
        foreach (var holder in Categories)
            for (int i = holder.Transform.ChildCount - 1; i >= 0; i--)
            {
                var child = holder.Transform.GetChild(i).GameObject;
                child.SetParent(null);
                Destroy(child);
            }
    }

    public void addPos(MonsterType type, Vector3 pos) => monsterPos[type] = pos;

    /// <summary>Started by the row for each monster: its accessories are drawn once the catalogue is there.</summary>
    public IEnumerator addMonster(Monster monster, GameObject figure, Vector3 pos)
    {
        // Position, figure and stage are recorded before the wait, because addItem needs them for
        // any accessory drawn afterwards.
        addPos(monster.MonsterType, pos);
        Figures[monster.MonsterType] = figure;
        _stages[monster.MonsterType] = monster.CurrentStage;
        yield return new WaitUntil(() => DressingController.Instance is { IsReady: true });
        OrderHolders();
        // An existing list is kept, so items already registered for this type are not lost.
        if (!monstersItems.ContainsKey(monster.MonsterType)) monstersItems[monster.MonsterType] = new List<GameObject>();
        var user = User;
        // The user is read after the wait, so the profile in force at that moment decides what is
        // drawn.
        if (user == null || !user.HasMonster(monster.MonsterType)) yield break;
        foreach (var category in DressingController.Instance!.Dressing.Values)
        {
            var worn = user.getMonsterAccessory(monster, category.id);
            if (worn.IsEmpty || Holder(category) is not { } holder) continue;
            addItem(holder, monster.MonsterType, worn, category);
        }
    }

    /// <summary>Holders are drawn in the order of their categories' depth: a higher zOrder is drawn in front.</summary>
    private void OrderHolders()
    {
        // Moving each holder to the end in ascending zOrder leaves the highest last. Depths 1, 3
        // and 2 for categories A, B and C end as A, C, B.
        var categories = DressingController.Instance?.Dressing.Values.OrderBy(c => c.zOrder) ?? Enumerable.Empty<DressingCategoriesTO>();
        foreach (var category in categories)
            if (category.id >= 1 && category.id <= Categories.Count) Categories[category.id - 1].Transform.SetAsLastSibling();
    }

    private GameObject? Holder(DressingCategoriesTO category)
    {
        int i = category.id - 1;
        if (i >= 0 && i < Categories.Count) return Categories[i];
        World.Log.Warning("Dressing category has no holder: " + category.id);
        return null;
    }

    public void addItem(GameObject holder, MonsterType type, MonsterAccessoryTO accessory, DressingCategoriesTO category)
    {
        var path = ItemTemplateFolder + accessory.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var template = World.Templates.Get(path);
        if (template == null) { World.Log.Warning("Template is missing: " + path); return; }
        var clone = World.Instantiate(template, holder);
        var drawn = clone.AddComponent<MonsterDressingItem>();
        drawn.item = accessory;
        drawn.cat = category;
        if (Figures.TryGetValue(type, out var figure))
        {
            // The stage picks the anchor for the figure's current look; a type without a recorded
            // stage counts as stage 1.
            var (anchor, scale) = DressingArt.Of(World).Placement(World, type.ToString(), _stages.GetValueOrDefault(type, 1), category.id);
            drawn.Figure = figure.FindDescendant("Figure") ?? figure;
            drawn.Anchor = anchor;
            drawn.Scale = scale;
            // Places the item now instead of leaving it at the template's position until its first
            // LateUpdate.
            drawn.Follow();
        }
        else clone.Transform.LocalPosition += monsterPos.GetValueOrDefault(type);
        if (!monstersItems.TryGetValue(type, out var list)) monstersItems[type] = list = new List<GameObject>();
        list.Add(clone);
    }

    /// <summary>Redraws one monster after a change: what it still wears stays, what came off pops away, what is new is added.</summary>
    public void updateMonsterItem(Monster monster)
    {
        var user = User;
        var catalogue = DressingController.Instance;
        if (user == null || catalogue == null) return;
        var before = monstersItems.TryGetValue(monster.MonsterType, out var old) ? old : new List<GameObject>();
        var now = new List<GameObject>();
        // The new list must be registered before the loop, because addItem appends to whichever
        // list the dictionary holds.
        monstersItems[monster.MonsterType] = now;
        foreach (var category in catalogue.Dressing.Values)
        {
            var worn = user.getMonsterAccessory(monster, category.id);
            bool kept = false;
            foreach (var o in before)
            {
                var d = o.GetComponent<MonsterDressingItem>();
                if (d?.cat?.id != category.id) continue;
                // If accessory 4 was worn in this category and 7 is now, the old object pops away,
                // `kept` stays false and addItem draws 7. If 4 is still worn, its object moves to
                // the new list untouched.
                if (!worn.IsEmpty && d.item?.id == worn.id) { now.Add(o); kept = true; }
                else PopAway(o);
            }
            if (!kept && !worn.IsEmpty && Holder(category) is { } holder) addItem(holder, monster.MonsterType, worn, category);
        }
        monstersItems[monster.MonsterType] = now;
    }

    private void PopAway(GameObject o)
    {
        // Clearing the item first means this object can no longer match a worn accessory while it
        // shrinks.
        o.GetComponent<MonsterDressingItem>()!.item = null;
        // The child is shrunk because Follow rewrites the root's scale in every LateUpdate and
        // would undo the effect there. The object is destroyed when the sequence calls back.
        var picture = o.Transform.ChildCount > 0 ? o.Transform.GetChild(0) : o.Transform;
        StartCoroutine(PopSequence.Out(picture, picture.LocalScale, 0f, 5f, () => Destroy(o)));
    }

    public void hideAllItems()
    {
        foreach (var list in monstersItems.Values)
            foreach (var o in list) o.SetActive(false);
    }

    public void showCurrentMonsterItems(MonsterType type)
    {
        // Switches the items of every other type off as well as this type's on, so one call is
        // enough when the middle monster changes.
        foreach (var (t, list) in monstersItems)
            foreach (var o in list) o.SetActive(t == type);
    }
}
