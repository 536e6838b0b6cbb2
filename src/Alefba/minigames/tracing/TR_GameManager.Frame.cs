using System.Numerics;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Physics;

namespace Alefba.Minigames.Tracing;

public sealed partial class TR_GameManager
{
    private const float Rad2Deg = 57.29578f;
    private const float Deg2Rad = 0.017453292f;

    /// <summary>
    /// The pointer in world units, z = 0: through <see cref="canvasCamera"/> when one is given, else
    /// through the view the tracing area itself is drawn with.
    /// </summary>
    public Vector3 PointerWorld()
    {
        var screen = World.Events.PointerPosition;
        var w = canvasCamera != null
            ? canvasCamera.ScreenToWorldPoint(new Vector3(screen, 0))
            : new Vector3(World.Renderer.ViewFor(GameObject).ScreenToWorld(screen), 0);
        return new Vector3(w.X, w.Y, 0);
    }

    protected override void Update()
    {
        var pointer = PointerWorld();
        // The hand and the glow follow the finger wherever the engine runs.
        if (hand != null) hand.Transform.position = new Vector3(pointer.X, pointer.Y, hand.Transform.position.Z);
        if (brightEffect != null) brightEffect.Transform.position = new Vector3(pointer.X, pointer.Y, 0);

        if (shape == null || shape.completed) return;
        var events = World.Events;
        if (events.PrimaryPressedThisFrame)
        {
            brightEffect?.GetComponent<ParticleSystem>()?.Play();
            hit2d = World.Physics.Raycast(new Vector2(pointer.X, pointer.Y));
            if (hit2d && hit2d.tag == "Start")
            {
                OnStartHitCollider(hit2d);
                shape.CancelInvoke();
                shape.DisableTracingHand();
                EnableHand();
                SetHandClickSize();
            }
            else if (hit2d && hit2d.tag == "Collider")
            {
                shape.DisableTracingHand();
                EnableHand();
                SetHandClickSize();
            }
        }
        else if (events.PrimaryReleasedThisFrame)
        {
            brightEffect?.GetComponent<ParticleSystem>()?.Stop();
            DisableHand();
            SetHandDefaultSize();
            shape.Invoke(nameof(TR_Shape.EnableTracingHand), 1f);
            ResetPath();
        }

        if (!isRunning || path == null || pathFillImage == null || path.completed) return;
        hit2d = World.Physics.Raycast(new Vector2(pointer.X, pointer.Y));
        if (!hit2d)
        {
            // Off the letter: the stroke drains and must be started again from its start.
            PlaySound(wrongSFX);
            ResetPath();
            return;
        }
        switch (path.fillMethod)
        {
            case TR_Path.FillMethod.Radial: RadialFill(pointer); break;
            case TR_Path.FillMethod.Linear: LinearFill(pointer); break;
            case TR_Path.FillMethod.Point: PointFill(); break;
        }
    }

    /// <summary>Takes the stroke whose start the finger is on, when it is the current one.</summary>
    public void OnStartHitCollider(RaycastHit2D hit)
    {
        path = hit.GameObject?.GetComponentInParent<TR_Path>();
        pathFillImage = path?.FillImage;
        if (path != null && !path.completed && shape != null && shape.IsCurrentPath(path))
        {
            // A new stroke starts with the gate at the first quarter, not where the last turn left it.
            ResetTargetQuarter();
            path.StopAllCoroutines();
            if (pathFillImage != null) pathFillImage.color = currentPencilColor;
        }
        else ReleasePath();
    }

    private void RadialFill(Vector3 pointer)
    {
        var p = path!;
        var image = pathFillImage!;
        clickPostion = pointer;
        var centre = p.Transform.position;
        direction = new Vector2(clickPostion.X - centre.X, clickPostion.Y - centre.Y);
        clockWiseSign = image.FillClockwise ? 1f : -1f;
        angleOffset = (image.FillOrigin & 3) switch
        {
            0 => 0f,                     // bottom
            1 => clockWiseSign * 90f,    // right
            2 => -180f,                  // top
            _ => clockWiseSign * -90f,   // left
        };
        float a = MathF.Atan2(-clockWiseSign * direction.X, -direction.Y) * Rad2Deg + angleOffset;
        if (a < 0) a += 360f;
        a = Math.Clamp(a, 0f, 360f);
        a -= p.radialAngleOffset;
        angle = a;
        if (p.quarterRestriction)
        {
            // Begun the wrong way round (or skipping ahead) the stroke shows nothing until the finger is back.
            if (a < 0 || a > targetQuarter)
            {
                image.fillAmount = 0f;
                return;
            }
            if (a >= targetQuarter * 0.5f) targetQuarter += 90f;
            else if (a < 45f) targetQuarter = 90f;
            targetQuarter = Math.Clamp(targetQuarter, 90f, 360f);
        }
        fillAmount = MathF.Abs(a / 360f);
        image.fillAmount = fillAmount;
        CheckPathComplete();
    }

    private void LinearFill(Vector3 pointer)
    {
        var p = path!;
        clickPostion = pointer;
        float theta = (p.Transform.WorldRotation - p.offset) * Deg2Rad;
        var pos = new Vector2(p.Transform.position.X, p.Transform.position.Y);
        var size = TR_CommonUtil.WorldSize(p.Transform);
        Vector2 a, b;
        if (p.type == TR_Path.ShapeType.Horizontal)
        {
            var d = new Vector2(MathF.Sin(theta), MathF.Cos(theta)) * (size.X / 2f);
            a = pos - d; b = pos + d;
        }
        else
        {
            var d = new Vector2(MathF.Cos(theta), MathF.Sin(theta)) * (size.Y / 2f);
            a = pos - d; b = pos + d;
        }
        var (start, end) = p.flip ? (b, a) : (a, b);
        Marker("obj1", start);
        Marker("obj2", end);
        // A box clamp, not a projection: a finger off to the side still measures along both axes.
        float x = Math.Clamp(clickPostion.X, MathF.Min(start.X, end.X), MathF.Max(start.X, end.X));
        float y = Math.Clamp(clickPostion.Y, MathF.Min(start.Y, end.Y), MathF.Max(start.Y, end.Y));
        clickPostion = new Vector3(x, y, clickPostion.Z);
        float length = Vector2.Distance(start, end);
        fillAmount = length <= 0 ? 1f : Vector2.Distance(new Vector2(x, y), start) / length;
        pathFillImage!.fillAmount = fillAmount;
        CheckPathComplete();
    }

    private void PointFill()
    {
        fillAmount = 1f;
        pathFillImage!.fillAmount = 1f;
        CheckPathComplete();
    }

    /// <summary>Places the named end marker of a linear stroke (kept under the manager, never drawn).</summary>
    private void Marker(string markerName, Vector2 at)
    {
        var marker = GameObject.FindChild(markerName) ?? World.CreateObject(markerName, GameObject);
        marker.Transform.position = new Vector3(at, 0);
    }

    private void CheckPathComplete()
    {
        var p = path;
        if (p == null || fillAmount < p.completeOffset) return;
        p.completed = true;
        p.AutoFill();
        p.SetNumbersVisibility(false);
        ReleasePath();
        PlayCorrectSound();
        OnPathComplete?.Invoke(p, fillAmount);

        var s = shape!;
        if (s.GetComponentsInChildren<TR_Path>(true).All(x => x.completed))
        {
            s.completed = true;
            OnShapeComplete();
        }
        s.ShowPathNumbers(s.GetCurrentPathIndex());

        // The finger may go straight on into the next stroke when it is already on that stroke's start.
        var pointer = PointerWorld();
        var hit = World.Physics.Raycast(new Vector2(pointer.X, pointer.Y));
        if (hit && hit.tag == "Start" && hit.GameObject!.GetComponentInParent<TR_Path>() is { } next && s.IsCurrentPath(next) && !next.completed)
            OnStartHitCollider(hit);
    }

    private void PlayCorrectSound()
    {
        if (TextAudio.AudioController.Instance == null) return;
        if (lastCorrectSFXIndex >= 0 && lastCorrectSFXIndex < correctSFX.Length && correctSFX[lastCorrectSFXIndex] != null)
        {
            PlaySound(correctSFX[lastCorrectSFXIndex]);
            lastCorrectSFXIndex++;
        }
        else
        {
            // Past the end (or an empty slot) the cycle starts over with the first clip.
            lastCorrectSFXIndex = 0;
            if (correctSFX.Length > 0) PlaySound(correctSFX[0]);
        }
    }

    private void OnShapeComplete()
    {
        DisableHand();
        brightEffect?.GetComponent<ParticleSystem>()?.Stop();
        if (shape?.GetComponent<Platform.Animation.Animator>() is { } animator)
        {
            animator.SetBool(shape.name, false);
            TR_Shape.Fire(animator, "Completed");
        }
        winDialog?.Show();
        Invoke(nameof(HideWinDialog), 1f);
    }
}
