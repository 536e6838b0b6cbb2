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
        var pool = (UsersController.Instance?.userData().getCollectedMonsters ?? []).OfType<Monster>().ToList();
        // More buttons than friends cannot be filled: show every friend once.
        int count = Math.Min(NumOfMonstersToShow, pool.Count);
        var parent = FriendButtonPrefab.parent;
        for (int i = 0; i < count; i++)
        {
            int pick = world.Random.Range(0, pool.Count);
            var monster = pool[pick];
            pool.RemoveAt(pick);
            var button = CloneButton(parent);
            button.name = monster.ToString();
            if (button.FindDescendant("Portrait")?.GetComponent<Image>() is { } portrait)
                portrait.sprite = world.Resources.LoadSprite("Sprites/Monsters/" + monster.MonsterType + "/portrait") ?? portrait.sprite;
            button.SetActive(true);
            Buttons.Add(button);
        }
        if (parent?.GetComponent<Platform.UI.GridLayoutGroup>() is { } grid)
        {
            // One row as wide as the buttons, so the row stays centred.
            grid.transform.sizeDelta = new System.Numerics.Vector2(count * (grid.cellSize.X + grid.spacing.X) - grid.spacing.X, grid.cellSize.Y);
            grid.Layout();
        }
    }

    private GameObject CloneButton(GameObject? parent)
    {
        var template = new Platform.Resources.Template("friend button", (w, p) => CopyTree(w, FriendButtonPrefab!, p));
        var clone = world.Instantiate(template, parent);
        clone.transform.localScale = FriendButtonPrefab!.transform.localScale;
        return clone;
    }

    /// <summary>The button prefab is a picture with an optional "Portrait" child: copies those.</summary>
    private static GameObject CopyTree(GameWorld world, GameObject source, GameObject? parent)
    {
        var copy = world.CreateObject(source.name, parent);
        copy.transform.localPosition = source.transform.localPosition;
        copy.transform.sizeDelta = source.transform.sizeDelta;
        if (source.GetComponent<Image>() is { } img)
        {
            var i = copy.AddComponent<Image>();
            i.sprite = img.sprite;
            i.color = img.color;
        }
        for (int c = 0; c < source.childCount; c++) CopyTree(world, source.transform.GetChild(c).gameObject, copy);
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
