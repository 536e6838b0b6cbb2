/*
 * Slides the row of monsters until the wanted one stands at world X 0, and carries a chosen
 * monster from the row to its place. MoveToPrevious, MoveToNext and OnEndDrag set
 * currentMonsterIndex and the row's target toX; Update then moves the row there and uses
 * isLocatedCalled to report the arrival once. OnBeginDrag sets isDrag, which keeps Update off the
 * row while DragBy moves it. Select takes the chosen figure out of the row and clears isLocated,
 * after which Update glides that figure instead. PlaceForcedMonster puts a figure in place at
 * once, without the glide.
 */
using System.Numerics;
using Alefba.Platform.Animation;
using Alefba.Platform.Core;
using Alefba.Profiles;
using Alefba.Widgets;

namespace Alefba.Friends;

// Moving along the row, choosing, and the callbacks of the bar.
public sealed partial class MonsterBar
{
    protected override void Update()
    {
        float dt = World.Time.DeltaTime;
        // A chosen monster that another screen has started to move (the level end) is theirs now.
        if (selectedMonster != null && !isLocated && selectedMonster.GetComponent<MonsterPosition>() is { needUpdate: true })
        {
            selectedMonster = null;
            isLocated = true;
        }
        if (selectedMonster != null && !isLocated)
        {
            var t = selectedMonster.Transform;
            var barScale = Transform.LocalScale;
            // Each frame covers the share 5 * dt of what is left (about 8% at 60 frames a second),
            // so the glide slows near its goal and arrival needs the 0.001 tolerance.
            t.LocalScale = CollectionUnits.Lerp(t.LocalScale, barScale, 5f * dt);
            bool arrived = MathF.Abs(t.LocalScale.X - barScale.X) < 0.001f && MathF.Abs(t.LocalScale.Y - barScale.Y) < 0.001f;
            if (!IsMiniGame)
            {
                // A figure without a MonsterPosition glides to the world origin. The goal keeps
                // the figure's own Z, so only X and Y have to arrive.
                var place = selectedMonster.GetComponent<MonsterPosition>()?.GameScreen ?? Vector2.Zero;
                var goal = new Vector3(place, t.position.Z);
                t.position = CollectionUnits.Lerp(t.position, goal, 5f * dt);
                // Scale and place must both have arrived; in a mini-game the scale alone decides.
                arrived &= Vector3.Distance(t.position, goal) < 0.001f;
            }
            if (arrived)
            {
                selectedMonster = null;
                isLocated = true;
            }
            return;
        }
        if (Content == null || Content.ChildCount == 0 || isDrag) return;
        var p = Content.Transform.position;
        // A row already at its target stops here, so the located callback only follows a real
        // move.
        if (p.X == toX) return;
        float x = CollectionUnits.MoveTowards(p.X, toX, RowSpeed * dt);
        // Snapping to toX makes the exact comparisons with it reliable.
        if (MathF.Abs(x - toX) < 0.001f) x = toX;
        Content.Transform.position = new Vector3(x, p.Y, p.Z);
        if (x == toX && !isLocatedCalled)
        {
            isLocatedCalled = true;
            callMonsterLocatedDelegate();
        }
    }

    public void MoveToPrevious()
    {
        if (currentMonsterIndex > 0)
        {
            // Listeners hear of the drag, and the accessories are hidden, before the index
            // changes.
            callMonsterDragDelegate();
            currentMonsterIndex--;
            setNewIndexPosition();
        }
        isLocatedCalled = false;
    }

    public void MoveToNext()
    {
        if (currentMonsterIndex < ChildCount - 1)
        {
            callMonsterDragDelegate();
            currentMonsterIndex++;
            setNewIndexPosition();
        }
        isLocatedCalled = false;
    }

    public void setNewIndexPosition()
    {
        var middle = currentMonster;
        // Subtracting the monster's X from the row's gives the row position that puts the monster
        // at 0. With the row at -300 and the monster at 200, toX is -500: both move 500 left. Both
        // are read at the same moment, so this also works in mid-slide.
        if (Content != null && middle != null) toX = Content.Transform.position.X - middle.Transform.position.X;
        isDrag = false;
        updateButtons(false);
    }

    /// <summary>
    /// Leaves toX alone, so without isDrag set Update would pull the row back.
    /// </summary>
    public void DragBy(float dx)
    {
        if (Content == null) return;
        Content.Transform.position += new Vector3(dx, 0, 0);
    }

    public void OnBeginDrag()
    {
        if (!isTouchAllow) return;
        isLocatedCalled = false;
        isDrag = true;
        callMonsterDragDelegate();
    }

    /// <summary>
    /// Snaps to the monster nearest the bar's centre. The middle one counts its distance one and a
    /// half times, so a small push is enough to reach a neighbour.
    /// </summary>
    public void OnEndDrag()
    {
        if (!isTouchAllow) return;
        isDrag = false;
        var middle = currentMonster;
        if (Content == null || middle == null) return;
        int winner = -1;
        float best = float.MaxValue;
        int current = currentMonsterIndex;
        for (int i = 0; i < Content.ChildCount; i++)
        {
            float d = Vector3.Distance(Content.Transform.GetChild(i).position, Transform.position);
            // With neighbours 400 apart, a push of 170 gives the middle one 255 against the
            // neighbour's 230, so the neighbour wins; the switch comes just past 160.
            if (i == current) d *= 1.5f;
            if (d < best) { best = d; winner = i; }
        }
        float middleDistance = Vector3.Distance(middle.Transform.position, Transform.position);
        // The winner's distance is at most 1.5 times middleDistance, so this limit stops only a
        // middle monster exactly at the centre, and toX then stays as it was.
        if (winner < 0 || !(best < 4f * middleDistance)) return;
        toX = Content.Transform.position.X - Content.Transform.GetChild(winner).position.X;
        currentMonsterIndex = winner;
        updateButtons(false);
    }

    /// <summary>The middle monster leaves the row as the child's "monster"; the others go.</summary>
    public void Select()
    {
        var chosen = currentMonster;
        if (chosen == null || Content == null) return;
        selectedMonster = chosen;
        // Detached before Clean empties the row, and kept at its world position so the glide
        // starts where the child saw it.
        chosen.SetParent(null, worldPositionStays: true);
        chosen.name = "monster";
        Clean();
        isLocated = false;
        isTouchAllow = false;
    }

    public void callMonsterLocatedDelegate()
    {
        var monster = getCurrentMonster();
        if (monster == null) return;
        onMonsterLocated?.Invoke(monster);
        showCurrentMonsterItems(monster.MonsterType);
    }

    public void callMonsterDragDelegate()
    {
        // Null tells listeners that no monster is in the middle while the row moves.
        onMonsterDrag?.Invoke(null);
        DressingBar?.hideAllItems();
    }

    /// <summary>Only the middle monster wears its accessories while the row stands (the others are off screen).</summary>
    public void showCurrentMonsterItems(MonsterType type) => DressingBar?.showCurrentMonsterItems(type);

    public void showCurrentMonsterItems()
    {
        var monster = getCurrentMonster();
        if (monster != null) showCurrentMonsterItems(monster.MonsterType);
    }

    public void addBackMonster(GameObject monsterObject)
    {
        if (Content == null) return;
        monsterObject.SetParent(Content, worldPositionStays: true);
        monsterObject.GetComponent<MonsterPosition>()?.setGamePosition(false);
    }

    public static void updateMonsterEmotion(bool isMiniGame, GameObject? monsterObject, Monster? monster)
    {
        var animator = monsterObject?.GetComponentInChildren<Animator>(true);
        if (animator == null || monster == null) return;
        // A figure made only for the board has no mini-game moods to switch.
        var parameters = animator.RuntimeAnimatorController?.Parameters;
        if (parameters == null || !parameters.Exists(p => p.Name == "IsMiniGame")) return;
        animator.SetBool("IsMiniGame", isMiniGame);
        // Sad shows only in a mini-game, for a ready monster with a loaded mood other than Happy.
        // Outside a mini-game the test stops at once, without reading the profile.
        animator.SetBool("IsSad", isMiniGame && monster.IsReady
            && monster.EmotionType is not MonsterEmotionTypes.Happy and not MonsterEmotionTypes.NONE);
    }

    /// <summary>
    /// A retried level skips the selection: the monster it was played with goes straight to its
    /// place on the board as the child's "monster".
    /// </summary>
    public static GameObject? PlaceForcedMonster(GameWorld world, MonsterType type)
    {
        Monster? monster = null;
        foreach (var record in UsersController.Instance?.userData().getCollectedMonsters ?? [])
            if (record is Monster m && m.MonsterType == type) monster = m;
        var template = monster?.currentPlayGO;
        if (monster == null || template == null) return null;
        var bar = Instance;
        var clone = world.Instantiate(template, null, Vector3.Zero);
        // Attach adds the MonsterPosition that is fetched below if the template has none.
        BoardFigure.Attach(world, clone, monster);
        if (bar?.Content != null) clone.SetParent(bar.Content, worldPositionStays: true);
        var position = clone.GetComponent<MonsterPosition>();
        position?.setGamePosition(false);
        clone.Transform.LocalScale = Vector3.One * RowScale;
        clone.SetParent(null, worldPositionStays: true);
        clone.name = "monster";
        // The same scale that Update's glide ends on, or 1 when there is no bar.
        clone.Transform.LocalScale = bar?.Transform.LocalScale ?? Vector3.One;
        position?.setGamePosition(false);
        return clone;
    }
}
