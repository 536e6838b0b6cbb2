using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Input;
using Alefba.Platform.UI;
using Alefba.Profiles;
using Alefba.Session;
using Alefba.Widgets;

namespace Alefba.Collection;

/// <summary>
/// The child's avatar on the map: stands on the pin of the level last played, and after a won
/// level walks along the track, point by point, to the next pin and starts that level. It covers
/// the pin it stands on, so a tap on the avatar is a tap on that pin.
/// </summary>
public sealed class MapAvatarController : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// Map units per second. The track's points are map (board) units apart, so the walk is set
    /// in those: a pin-to-pin walk takes about a second and a half.
    /// </summary>
    public float WalkSpeed { get; } = 250f;

    public List<Vector2> ColliderPoints = new();
    public Image? mProfileIcon;
    public int mCurrentPointId { get; private set; } = -1;
    public int mNextPointId { get; private set; } = -1;
    public int mTargetPointId { get; private set; } = -1;
    public LevelButtonController? mTargetLevelController { get; private set; }
    public float mDelay { get; private set; }

    public bool IsWalking => mTargetPointId != -1;

    protected override void OnEnable()
    {
        var id = UsersController.Instance?.CurrentProfileId ?? 0;
        var sprite = GameAssets.Instance?.ProfileSprites is { } sprites && id < sprites.Length ? sprites[id] : null;
        sprite ??= World.Resources.LoadSprite("Sprites/Profiles/profile_" + id);
        if (sprite != null && mProfileIcon != null) mProfileIcon.Sprite = sprite;
    }

    public void jumpToPointId(int id)
    {
        if (id < 0 || id >= ColliderPoints.Count) return;
        Transform.LocalPosition = new Vector3(ColliderPoints[id], 0);
        mCurrentPointId = id;
    }

    public void goToPointId(int targetPointId, LevelButtonController? targetLevelController, float delay)
    {
        mNextPointId = mCurrentPointId + 1;
        mTargetPointId = targetPointId;
        mTargetLevelController = targetLevelController;
        mDelay = delay;
    }

    protected override void Update()
    {
        if (mTargetPointId == -1) return;
        float dt = World.Time.DeltaTime;
        if (mDelay > 0) { mDelay -= dt; return; }
        // Already standing on the target (a replay at the frontier): start at once rather than
        // stepping past the pin first.
        if (mTargetPointId < mNextPointId || mNextPointId < 0 || mNextPointId >= ColliderPoints.Count) { onDone(); return; }
        var here = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        var aim = ColliderPoints[mNextPointId];
        if (here == aim)
        {
            mCurrentPointId = mNextPointId;
            mNextPointId++;
            if (mTargetPointId < mNextPointId) { onDone(); return; }
            if (mNextPointId >= ColliderPoints.Count) { onDone(); return; }
            aim = ColliderPoints[mNextPointId];
        }
        Transform.LocalPosition = new Vector3(CollectionUnits.MoveTowards(here, aim, WalkSpeed * dt), 0);
    }

    public void onDone()
    {
        var target = mTargetLevelController;
        mNextPointId = -1;
        mTargetPointId = -1;
        mTargetLevelController = null;
        if (target == null) return;
        GameAssets.CurrentLevelIndex = target.levelIndex;
        GoToGame(target);
    }

    public void GoToGame(LevelButtonController target) => target.onClick();

    /// <summary>The button of the pin the avatar stands on; none while it walks.</summary>
    private Button? PinButton()
    {
        if (IsWalking || mCurrentPointId < 0 || Transform.parent is not { } track) return null;
        for (int i = 0; i < track.ChildCount; i++)
        {
            var pin = track.GetChild(i).GameObject.GetComponent<LevelButtonController>();
            if (pin != null && pin.ColliderPointId == mCurrentPointId && pin.GameObject.ActiveInHierarchy) return pin.GetComponent<Button>();
        }
        return null;
    }

    // The pin's own button takes the avatar's press, so it looks pressed and starts its level
    // exactly as when it is tapped itself.
    public void OnPointerDown(PointerEventData e) => PinButton()?.OnPointerDown(e);
    public void OnPointerUp(PointerEventData e) => PinButton()?.OnPointerUp(e);
    public void OnPointerClick(PointerEventData e) => PinButton()?.OnPointerClick(e);
}
