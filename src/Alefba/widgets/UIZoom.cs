using System.Collections;
using System.Numerics;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Time;

namespace Alefba.Widgets;

/// <summary>
/// One camera zoom of an end screen, added to the panel for the zoom and removed after it: the
/// camera eases to the new size and height while the panel eases between its big and normal scale.
/// </summary>
public abstract class UIZoom : Component
{
    /// <summary>Scale of the panel while the camera shows the whole board.</summary>
    public const float FarPanelScale = 3.1f;
    /// <summary>Camera height at the near end, in tuned units.</summary>
    public const float NearCameraY = -1.3f;

    public Action? onDone;
    private int _running;

    protected abstract bool ZoomsIn { get; }

    /// <summary>Starts the zoom to <paramref name="size"/> (tuned units: 5 shows the whole board).</summary>
    public void init(float size)
    {
        var cam = Camera.Main;
        float start = cam?.OrthographicSize ?? CameraUnits.Board(5f);
        _running = 2;
        StartCoroutine(Done(CameraRoutine(cam, start, CameraUnits.Board(size))));
        StartCoroutine(Done(PanelRoutine()));
    }

    private IEnumerator Done(IEnumerator routine)
    {
        while (routine.MoveNext()) yield return routine.Current;
        if (--_running > 0) yield break;
        onDone?.Invoke();
        Destroy(this);
        yield return null;   // as after any callback that may stop this routine
    }

    private IEnumerator CameraRoutine(Camera? cam, float start, float target)
    {
        float fromY = ZoomsIn ? 0f : CameraUnits.Board(NearCameraY);
        float toY = ZoomsIn ? CameraUnits.Board(NearCameraY) : 0f;
        float t = 0f;
        while (t <= 1f)
        {
            float w = t * t * t;
            if (cam != null)
            {
                cam.OrthographicSize = start + (target - start) * w;
                SetY(cam, fromY + (toY - fromY) * w);
            }
            yield return null;
            t += 1.8f * World.Time.DeltaTime;
        }
        if (cam == null) yield break;
        cam.OrthographicSize = target;
        SetY(cam, toY);
    }

    private static void SetY(Camera cam, float y)
    {
        var p = cam.Transform.LocalPosition;
        cam.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    private IEnumerator PanelRoutine()
    {
        float from = ZoomsIn ? FarPanelScale : 1f;
        float to = ZoomsIn ? 1f : FarPanelScale;
        Transform.LocalScale = Vector3.One * from;
        yield return new WaitForSeconds(0.2f);
        float t = 0f;
        while (t <= 1f)
        {
            Transform.LocalScale = Vector3.One * (from + (to - from) * t * t * t);
            yield return null;
            t += 4f * World.Time.DeltaTime;
        }
        Transform.LocalScale = Vector3.One * to;
    }
}
