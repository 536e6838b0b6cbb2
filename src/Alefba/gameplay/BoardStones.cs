using Alefba.Platform.Core;

namespace Alefba.Gameplay;

/// <summary>
/// The board's stones and the places they stand on: the spawn locations, and the panel that
/// holds one holder per stone. It answers which place has a spawn number and which stones are
/// on the board; the flow controller holds the one instance and the scene sets its places.
/// </summary>
public sealed class BoardStones
{
    private readonly List<LetterController> _scratch = new();

    /// <summary>The spawn locations, in the board's order.</summary>
    public GameObject?[] Places { get; set; } = [];

    /// <summary>The panel the stones' holders are made under.</summary>
    public GameObject? Panel { get; set; }

    /// <summary>The place with the given spawn number, or none.</summary>
    public GameObject? PlaceOf(int spawnId) => PlaceOf(Places, spawnId);

    public static GameObject? PlaceOf(IReadOnlyList<GameObject?> places, int spawnId)
    {
        for (int i = 0; i < places.Count; i++)
        {
            var p = places[i];
            if (p != null && p.GetComponent<LetterSpawn>()?.id == spawnId) return p;
        }
        return null;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the active stones, in board order, without allocating.
    /// A stone whose holder or own object is inactive (blinked out) is not on the board.
    /// </summary>
    public void Fill(List<LetterController> into)
    {
        into.Clear();
        if (Panel == null) return;
        var t = Panel.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var holder = t.GetChild(i);
            if (!holder.GameObject.ActiveInHierarchy) continue;
            for (int k = 0; k < holder.ChildCount; k++)
            {
                var obj = holder.GetChild(k).GameObject;
                if (!obj.ActiveInHierarchy) continue;
                var l = obj.GetComponent<LetterController>();
                if (l != null && !l.IsDestroyed) into.Add(l);
            }
        }
    }

    /// <summary>True while the child holds one or more stones selected.</summary>
    public bool AnySelected()
    {
        Fill(_scratch);
        foreach (var l in _scratch) if (l.State == LetterController.LetterState.Selected) return true;
        return false;
    }

    /// <summary>The first stone showing the given letter (its shaped form or the letter as the level writes it).</summary>
    public LetterController? Find(string letterText)
    {
        Fill(_scratch);
        foreach (var l in _scratch)
            if (l.stone != null && (l.stone.value == letterText || l.stone.FixValue == letterText)) return l;
        return null;
    }
}
