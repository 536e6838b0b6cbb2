using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Widgets;

namespace Alefba.Friends;

/// <summary>
/// A monster look's places on the four screens, in world units, and an animated glide to one of
/// them. Each evolution-stage template carries its own places, since the looks differ in size.
/// </summary>
public sealed class MonsterPosition : Component
{
    /// <summary>
    /// World units per second of the glide: a monster crosses a quarter of the board in under a
    /// second, so the end screen does not wait for it.
    /// </summary>
    public const float MoveSpeed = 4f * CollectionUnits.World;

    public Vector2 EndScreen;
    public Vector2 NewMonsterScreen;
    public Vector2 GameScreen;
    public Vector2 MiniGameScreen;
    public bool needUpdate { get; private set; }
    public Vector2 toPos;

    public void setGamePosition(bool inAnimated) => Place(GameScreen, inAnimated);
    public void setEndPosition(bool inAnimated) => Place(EndScreen, inAnimated);
    public void setMiniGamePosition() => Place(MiniGameScreen, false);
    public void setNewMonsterPosition() => Place(NewMonsterScreen, false);

    private void Place(Vector2 p, bool animated)
    {
        if (animated)
        {
            toPos = p;
            needUpdate = true;
            return;
        }
        needUpdate = false;
        Transform.position = new Vector3(p, 0);
    }

    protected override void Update()
    {
        if (!needUpdate) return;
        var pos = Transform.position;
        var here = new Vector2(pos.X, pos.Y);
        var next = CollectionUnits.MoveTowards(here, toPos, MoveSpeed * World.Time.DeltaTime);
        Transform.position = new Vector3(next, pos.Z);
        if (Vector2.Distance(next, toPos) < 0.001f) needUpdate = false;
    }
}
