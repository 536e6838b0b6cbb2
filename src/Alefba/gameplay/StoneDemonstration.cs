using System.Numerics;
using Alefba.Content;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Gameplay;

/// <summary>
/// What the board lets a demonstration do with its stones: find the right ones, show
/// half-transparent ghosts of them that take no touches, let one ghost lead (it follows the
/// hand, not the pointer), fade and grow ghosts as merged stones grow, and say where the mouth
/// is and which stones to go around. A demonstration touches stones only through this.
/// </summary>
public interface IStoneDemonstration
{
    /// <summary>The stones on the board for each letter the monster asks for, in request order (a letter asked twice gives its stones twice).</summary>
    LetterController[] RightStones();

    /// <summary>A ghost of <paramref name="stone"/> in a copy of its slot under <paramref name="holder"/>, standing where the stone is going; null when it cannot be made.</summary>
    LetterController? Ghost(LetterController stone, GameObject? holder);

    /// <summary>The ghost follows the demonstrating hand instead of the pointer.</summary>
    void Lead(LetterController ghost);

    void Fade(LetterController ghost, float alpha);

    /// <summary>The ghost grows as a stone that has had <paramref name="merged"/> stones merged into it, from <paramref name="from"/>.</summary>
    void Grow(LetterController ghost, int merged, Vector3 from);

    /// <summary>Where the ghost's monster has its mouth.</summary>
    Vector2 MouthFor(LetterController ghost);

    /// <summary>The middles of the stones not being shown, and how far from them a hand carrying a ghost keeps.</summary>
    (List<Vector2> Obstacles, float Clearance) WayAround(LetterController[] shown);

}

/// <summary>The board's demonstration of its stones (see <see cref="IStoneDemonstration"/>).</summary>
public sealed class StoneDemonstration(GameplayController board) : IStoneDemonstration
{
    public const float GhostAlpha = 0.5f;

    public LetterController[] RightStones()
    {
        var required = board.CurrentSegment?.MonsterRequiredLetters;
        if (required == null) return [];
        var all = board.AllLetters;
        var found = new List<LetterController>();
        foreach (var value in required)
            foreach (var l in all)
                if (l.stone != null && l.stone.value == value) found.Add(l);
        return found.ToArray();
    }

    public LetterController? Ghost(LetterController source, GameObject? holder)
    {
        if (source.IsDestroyed || !source.GameObject.IsAlive) return null;
        var template = board.ltrPrefab;
        var slot = source.Transform.parent;
        if (template == null || source.stone == null || slot == null) return null;
        var world = board.World;
        var ghostSlot = world.CreateObject(slot.GameObject.name + " (ghost)", holder);
        ghostSlot.Transform.position = slot.position;
        ghostSlot.Transform.LocalRotation = slot.LocalRotation;
        var obj = world.Instantiate(template, ghostSlot);
        var ghost = obj.GetComponent<LetterController>();
        if (ghost == null) { GameObject.Destroy(ghostSlot); return null; }
        ghost.enabled = false;
        ghost.PlaceOn(board);
        ghost.Init(source.stone, source.mTargetPosition, source.spawnId);
        if (ghost.MainImage != null && source.MainImage != null) ghost.MainImage.color = source.MainImage.color.WithAlpha(1f);
        if (ghost.OutlineImage != null && source.OutlineImage != null) ghost.OutlineImage.color = source.OutlineImage.color.WithAlpha(1f);
        if (ghost.text != null) { ghost.text.color = ghost.FontColorDefault; ghost.text.OutlineColor = ghost.FontOutlineColorDefault; }
        obj.Transform.LocalScale = Vector3.One;
        foreach (var g in obj.GetComponentsInChildren<Graphic>(includeInactive: true)) g.enabled = true;
        ghost.Glow?.SetActive(false);
        ghost.ParticlesMergeAccept?.SetActive(false);
        ghost.ParticlesMergeReject?.SetActive(false);
        var group = ghost.getCanvasGroup;
        group.Alpha = GhostAlpha;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        obj.Transform.position = source.mTargetPosition;
        return ghost;
    }

    public void Lead(LetterController ghost) => ghost.isTutorial = true;

    public void Fade(LetterController ghost, float alpha) => ghost.getCanvasGroup.Alpha = alpha;

    public void Grow(LetterController ghost, int merged, Vector3 from)
    {
        var factor = Vector3.One * GameplaySettings.LetterComboScale[Math.Min(merged, GameplaySettings.LetterComboScale.Count - 1)];
        var scale = from * factor;
        if (scale.X <= GameplaySettings.LetterComboMaxScale || scale.Y <= GameplaySettings.LetterComboMaxScale)
            ghost.Transform.LocalScale = scale;
    }

    public Vector2 MouthFor(LetterController ghost) => ghost.getMonsterMouth();

    public (List<Vector2> Obstacles, float Clearance) WayAround(LetterController[] shown)
    {
        var obstacles = new List<Vector2>();
        float width = 0f;
        foreach (var l in shown)
            if (!l.IsDestroyed) width = MathF.Max(width, StoneTouch.Drawn(l).width);
        foreach (var l in board.AllLetters)
            if (Array.IndexOf(shown, l) < 0) obstacles.Add(StoneTouch.Drawn(l).centre);
        // Three quarters of a stone's width: the shapes at most brush (a crowded board leaves
        // no wider way between its rows).
        return (obstacles, width * 0.75f);
    }

    /// <summary>Removes the ghosts' slots: every child of the holder holding a stone that takes no touches.</summary>
    public static void RemoveGhosts(GameObject? holder, IEnumerable<LetterController?> ghosts)
    {
        foreach (var l in ghosts)
            if (l is { IsDestroyed: false } && l.Transform.parent is { } slot) GameObject.Destroy(slot.GameObject);
        if (holder is not { IsAlive: true }) return;
        var t = holder.Transform;
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i).GameObject;
            for (int k = 0; k < child.Transform.ChildCount; k++)
                if (child.Transform.GetChild(k).GameObject.GetComponent<CanvasGroup>() is { Interactable: false })
                {
                    GameObject.Destroy(child);
                    break;
                }
        }
    }
}
