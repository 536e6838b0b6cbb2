/*
 * Each time the panel is enabled, draws up to NumOfMonstersToShow different friends from the
 * child's collection and makes a button for each beside FriendButtonPrefab. CloneButton and
 * CopyTree copy the prefab by hand, and OnEnable then puts the friend's name and portrait on the
 * copy. Buttons holds the copies until OnDisable destroys them, so the next opening starts with a
 * new draw.
 */
using Alefba.Friends;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Profiles;

namespace Alefba.Collection;

/// <summary>A panel of a few of the child's monster friends, picked at random, each as a button.</summary>
public sealed class UIEvolveMonsterController : Component
{
    public GameObject? FriendButtonPrefab;
    public int NumOfMonstersToShow = 3;
    public readonly List<GameObject> Buttons = new();

    protected override void OnEnable()
    {
        if (FriendButtonPrefab == null) return;
        // ToList makes a separate list, so taking picks out of the pool leaves the child's
        // collection untouched.
        var pool = (UsersController.Instance?.userData().getCollectedMonsters ?? []).OfType<Monster>().ToList();
        // More buttons than friends cannot be filled: show every friend once.
        int count = Math.Min(NumOfMonstersToShow, pool.Count);
        var parent = FriendButtonPrefab.parent;
        for (int i = 0; i < count; i++)
        {
            // A pick is removed once drawn, so no friend appears twice, and since count is at most
            // the pool's size there is one left for each turn.
            int pick = World.Random.Range(0, pool.Count);
            var monster = pool[pick];
            pool.RemoveAt(pick);
            var button = CloneButton(parent);
            button.name = monster.ToString();
            if (button.FindDescendant("Portrait")?.GetComponent<Image>() is { } portrait)
                portrait.Sprite = World.Resources.LoadSprite("Sprites/Monsters/" + monster.MonsterType + "/portrait") ?? portrait.Sprite;
            button.SetActive(true);
            Buttons.Add(button);
        }
        // The width has one spacing fewer than there are buttons: three cells 200 wide with a
        // spacing of 20 give 3 * 220 - 20 = 640.
        if (parent?.GetComponent<Platform.UI.GridLayoutGroup>() is { } grid)
        {
            // One row as wide as the buttons, so the row stays centred.
            grid.Transform.SizeDelta = new System.Numerics.Vector2(count * (grid.CellSize.X + grid.spacing.X) - grid.spacing.X, grid.CellSize.Y);
            grid.Layout();
        }
    }

    /// <summary>
    /// CopyTree does not carry over the scale, so it is set here, on the finished clone's root.
    /// </summary>
    private GameObject CloneButton(GameObject? parent)
    {
        var template = new Platform.Core.Template("friend button", (w, p) => CopyTree(w, FriendButtonPrefab!, p));
        var clone = World.Instantiate(template, parent);
        clone.Transform.LocalScale = FriendButtonPrefab!.Transform.LocalScale;
        return clone;
    }

    /// <summary>The button prefab is a picture with an optional "Portrait" child: copies those.</summary>
    private static GameObject CopyTree(GameWorld world, GameObject source, GameObject? parent)
    {
        var copy = world.CreateObject(source.name, parent);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.SizeDelta = source.Transform.SizeDelta;
        if (source.GetComponent<Image>() is { } img)
        {
            var i = copy.AddComponent<Image>();
            i.Sprite = img.Sprite;
            i.color = img.color;
        }
        // Children are copied at any depth and keep their names, which OnEnable relies on to find
        // "Portrait". Components other than Image are not copied, so anything new on the prefab
        // has to be added here.
        for (int c = 0; c < source.ChildCount; c++) CopyTree(world, source.Transform.GetChild(c).GameObject, copy);
        return copy;
    }

    protected override void OnDisable()
    {
        foreach (var b in Buttons) Destroy(b);
        Buttons.Clear();
    }

    public void SelectFriend(GameObject? button) { }
    public void ShowEvolveAnimation(GameObject? button) { }
    public void OkClick() { }
}
