/*
 * Moves, scales, shakes and blinks the stone frame by frame. Update picks one motion from State: a
 * magnet's pull or travel between spawn locations while Idle, the colour fade while Showup, the
 * flight while GoingToMonster; shake and scale follow in every running frame. Motions share
 * mTargetPosition, and arrival is judged by distance to the target. Blinking runs beside this as a
 * coroutine, which a drag breaks off and which otherwise ends in VanishNow.
 */
using System.Collections;
using System.Numerics;
using Alefba.Content;
using Alefba.Friends;
using Alefba.Platform.Time;

namespace Alefba.Gameplay;

public partial class LetterController
{
    private const float ArrivalDistance = 5f;
    private const float BlinkMinAlpha = 0.2f, BlinkStep = 0.03f, BlinkTick = 0.01f;

    protected override void Update()
    {
        var flow = Flow;
        if (flow != null && !flow.IsRunning) return;
        // A stone whose show-up has not begun stays hidden and still.
        if (State == LetterState.Inited && MainImage is { enabled: false }) return;
        float dt = World.Time.DeltaTime;

        // Chance of about one in a thousand per frame, so near 17 seconds between sparks at 60
        // frames a second.
        if (ParticlesIdle != null && MainImage is { enabled: true } && State == LetterState.Idle
            && !ParticlesIdle.IsPlaying && World.Random.value * 1000f < 1f)
            ParticlesIdle.Emit(1);

        switch (State)
        {
            // Tested before travel, so a pulled stone does not also head for its spawn location.
            // Selected stones match no case and stay where the finger puts them.
            case LetterState.Idle when mMagnetLetter != null:
                UpdateMagnetPull(dt);
                break;
            case LetterState.Idle when isMovment:
                UpdateMovement(flow, dt);
                break;
            case LetterState.Showup:
                FadeIn(dt);
                break;
            case LetterState.GoingToMonster:
                UpdateFlight(dt);
                break;
        }
        UpdateShake();
        updateScale(dt);
    }

    private void UpdateMagnetPull(float dt)
    {
        var magnet = mMagnetLetter!;
        // The magnet may leave the board during the pull; the stone then drops it and resumes its
        // normal movement.
        if (magnet.IsDestroyed || !magnet.GameObject.ActiveInHierarchy) { mMagnetLetter = null; return; }
        mTargetPosition = magnet.Transform.position;
        Transform.position = MoveTowards(Transform.position, mTargetPosition, 2000f * dt);
        if (Distance2D(Transform.position, mTargetPosition) >= 20f) return;
        var flow = Flow;
        if (flow == null) return;
        if (flow.CurrentMonsterInputType.IsLetterFamily()) flow.margeLetters(this, magnet);
        else
        {
            // Outside the letter family the stone is not merged but selected and hidden in place;
            // roolBackLetter makes it visible again.
            mMagnetLetter = null;
            Select();
            SetVisible(false);
        }
    }

    private void UpdateMovement(IStoneBoard? flow, float dt)
    {
        float speed = mCurrentSpeed;
        if (flow != null && flow.slowBoosterDuration > 0) speed *= 0.5f;
        Transform.position = MoveTowards(Transform.position, mTargetPosition, speed * dt);
        float d = Distance2D(Transform.position, mTargetPosition);
        // The first arrival makes the stone touchable. Wandering starts on a later frame, since
        // this one returns here.
        if (!isActive && d < ArrivalDistance)
        {
            isActive = true;
            return;
        }
        if (!IsMoving || d >= ArrivalDistance) return;
        var ids = stone!.spawnIds;
        mCurrentSpawnId += 1;
        // With three spawn ids the index goes 1, 2, then 3, which ends the tour. A looping stone
        // starts again from the first location, others rest at the last.
        if (mCurrentSpawnId >= ids.Length)
        {
            isMovment = false;
            mCurrentSpawnId = 0;
            if (stone.loop)
            {
                if (stone.delayRepet > 0) Invoke(nameof(onMovementPopOut), stone.delayRepet);
                else onMovementPopOut();
            }
            return;
        }
        var next = flow?.getLocationBySpawnId(ids[mCurrentSpawnId]);
        // If the location is missing the target stays, so the next frame counts as another arrival
        // and moves on to the following id.
        if (next != null) mInitPosition = mTargetPosition = next.Transform.position;
    }

    /// <summary>
    /// Pushed aside by a carried stone: a resting stone glides to <paramref name="target"/> and
    /// makes it its home; a travelling one is set there and travels on.
    /// </summary>
    public void BumpTo(Vector3 target)
    {
        // Only the place on the board changes; the stone keeps its own depth.
        target.Z = Transform.position.Z;
        if (IsMoving)
        {
            Transform.position = target;
            return;
        }
        mInitPosition = mTargetPosition = target;
        // Travel runs only in Idle, so in other states the stone must be set there directly.
        if (State == LetterState.Idle) isMovment = true;
        else Transform.position = target;
    }

    public void onMovementPopOut()
    {
        // Jumps, rather than glides, to the first spawn location. Without one it falls back to the
        // current target.
        var first = Flow?.getLocationBySpawnId(stone?.spawnIds is { Length: > 0 } ids ? ids[0] : spawnId);
        if (first != null) mInitPosition = mTargetPosition = first.Transform.position;
        Transform.position = mTargetPosition;
        isMovment = true;
    }

    private void FadeIn(float dt)
    {
        // Each frame covers a share of the remaining difference: at 0.02 s a fifth, leaving 0.8,
        // then 0.64. The cap keeps a long frame from overshooting, and ShowupInner sets the exact
        // colours at the end.
        float t = MathF.Min(1f, 10f * dt);
        var level = Flow?.CurrentLevel;
        if (MainImage != null) MainImage.color = Platform.Drawing.Color.Lerp(MainImage.color, BoardPalette.Resolve(level?.StoneLetterMainColorDefault, BoardPalette.BodyDefault), t);
        if (OutlineImage != null) OutlineImage.color = Platform.Drawing.Color.Lerp(OutlineImage.color, BoardPalette.Resolve(level?.StoneLetterMainOutlineColorDefault, BoardPalette.OutlineDefault), t);
        if (text != null)
        {
            text.color = Platform.Drawing.Color.Lerp(text.color, FontColorDefault, t);
            text.OutlineColor = Platform.Drawing.Color.Lerp(text.OutlineColor, FontOutlineColorDefault, t);
        }
    }

    private void UpdateFlight(float dt)
    {
        // Read anew each frame, so the flight follows a mouth that moves.
        var mouth2 = getMonsterMouth();
        var mouth = new Vector3(mouth2.X, mouth2.Y, Transform.position.Z);
        // The step grows with time since launch, so the stone accelerates: at Speed 5000 and 0.02
        // s frames it is 10 units after 0.1 s and 20 after 0.2 s.
        float step = dt * Speed * (World.Time.Time - mTimeFromLaunch);
        Transform.position = MoveTowards(Transform.position, mouth, step);
        if (Vector3.Distance(Transform.position, mouth) < ArrivalDistance)
        {
            EatingMonster?.Eat(this);
            // A stone spat straight back is on the board again.
            if (!IsDestroyed && State == LetterState.GoingToMonster) State = LetterState.Eaten;
        }
    }

    /// <summary>Every second frame a warning stone jumps to a random point within one unit of where it stood.</summary>
    private void UpdateShake()
    {
        // A shake already begun is finished even if the warning has ended.
        if (State != LetterState.Warning && shakeFrame == 0) return;
        if (shakeFrame == 0 && State == LetterState.Warning)
        {
            shakeStart = Transform.position;
            shakeDest = shakeStart + new Vector3(World.Random.Range(-1f, 1f), World.Random.Range(-1f, 1f), 0);
        }
        shakeFrame += 1;
        // Integer division on purpose: frame 1 gives 0 and holds the start, frame 2 gives 1 and
        // jumps to the destination.
        Transform.position = Vector3.Lerp(shakeStart, shakeDest, shakeFrame / 2);
        if (shakeFrame >= 2) shakeFrame = 0;
    }

    private void updateScale(float dt)
    {
        // The held size is worked out here and not stored, so letting go returns the stone to
        // mTargetScale.
        var goal = isDragable ? mTargetScale * 1.1f : mTargetScale;
        var current = Transform.LocalScale;
        if (current != goal) Transform.LocalScale = MoveTowards(current, goal, mCurrentSpeed * 0.25f * dt);
        ScaleMergeParticles(ParticlesMergeAccept, ParticlesMergeAcceptScale, goal.X);
        ScaleMergeParticles(ParticlesMergeReject, ParticlesMergeRejectScale, goal.X);
    }

    private static void ScaleMergeParticles(Platform.Core.GameObject? obj, Vector3 baseScale, float factor)
    {
        if (obj == null || !obj.ActiveSelf) return;
        // Scales from the size saved in Start; using the current size would compound the factor
        // every frame.
        if (obj.GetComponent<Platform.Drawing.ParticleSystem>() != null) obj.Transform.LocalScale = baseScale * factor;
    }

    // ----- blinking out -----

    public void startBlink()
    {
        if (stone != null && stone.hideAfterBlinks > 0)
        {
            isBlinking = true;
            // Two blink routines at once would both step the same Alpha.
            StopAllCoroutines();
            StartCoroutine(BlinkRoutine(stone.hideAfterBlinks));
        }
        else VanishNow();
    }

    public void VanishNow()
    {
        getCanvasGroup.Alpha = 0;
        GameObject.SetActive(false);
        // Restored while inactive, so the stone is opaque if it is activated again.
        getCanvasGroup.Alpha = 1;
    }

    private IEnumerator BlinkRoutine(int times)
    {
        // Each blink fades to about 0.2 and back, 27 steps down from full, with random pauses so
        // stones do not blink in step. After the last one the stone fades out entirely. Every
        // fading step checks for a drag, which restores full alpha and ends the routine.
        var group = getCanvasGroup;
        var tick = new WaitForSeconds(BlinkTick);
        for (int i = 0; i < times; i++)
        {
            while (group.Alpha > BlinkMinAlpha)
            {
                if (isDragable) { group.Alpha = 1f; yield break; }
                group.Alpha -= BlinkStep;
                yield return tick;
            }
            yield return new WaitForSeconds(World.Random.Range(0f, 0.2f));
            while (group.Alpha < 1f)
            {
                if (isDragable) { group.Alpha = 1f; yield break; }
                group.Alpha += BlinkStep;
                yield return tick;
            }
            yield return new WaitForSeconds(World.Random.Range(0f, 0.2f));
        }
        while (group.Alpha > 0f)
        {
            if (isDragable) { group.Alpha = 1f; yield break; }
            group.Alpha -= BlinkStep;
            yield return tick;
        }
        // Deactivating the object from inside its own routine would pull the routine away
        // under the runner's feet; the stone leaves right after the routine has ended.
        Invoke(nameof(VanishNow), 0f);
    }

    // ----- helpers -----

    internal static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        // Lands exactly on the target instead of overshooting: from 0 to 10 with steps of 4 gives
        // 4, 8, 10. The length test also avoids dividing by zero when both points coincide.
        if (len <= maxStep || len < 1e-5f) return to;
        return from + d / len * maxStep;
    }

    /// <summary>
    /// Depth is left out, so it cannot delay an arrival or a merge.
    /// </summary>
    internal static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    /// <summary>The mouth of the figure named "monster" in board coordinates; else the monster's own position.</summary>
    public Vector2 getMonsterMouth()
    {
        // The monster found its figure's mouth when it was made; a stone not yet flying asks the one on the board.
        var monster = EatingMonster ?? Flow?.CurrentActive;
        if (monster?.Mouth is { IsAlive: true } mouth) return BoardCoordinates.FromWorld(World, mouth.Transform.position, monster.BoardCanvas);
        var figureMouth = World.Find(MonsterFigureTemplates.FigureName)?.FindDescendant("Mouth");
        if (figureMouth != null) return BoardCoordinates.FromWorld(World, figureMouth.Transform.position, World.Find("Canvas"));
        // With no mouth found and no EatingMonster, the stone's own position is the answer.
        var p = EatingMonster?.Transform.position ?? Transform.position;
        return new Vector2(p.X, p.Y);
    }
}
