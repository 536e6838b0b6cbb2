/*
 * Stores where a press landed and which object was hit, then logs it; without drag handlers, it
 * suits tests of objects that can be clicked but not dragged.
 */
using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Input;

namespace Alefba.Tests.Platform;

/// <summary>Takes presses and clicks but no drags; writes "object.Event" to the world's <see cref="ProbeLog"/>.</summary>
public sealed class PressProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// Both properties keep their defaults until a press arrives, and a later press overwrites
    /// them.
    /// </summary>
    public Vector2 DownPosition { get; private set; }
    public GameObject? DownRaycast { get; private set; }

    private void Write(string e) => World.GetService<ProbeLog>()!.Add(name + "." + e);

    public void OnPointerDown(PointerEventData e) { DownPosition = e.position; DownRaycast = e.PointerPressRaycast; Write("Down"); }
    public void OnPointerUp(PointerEventData e) => Write("Up");
    public void OnPointerClick(PointerEventData e) => Write("Click");
}
