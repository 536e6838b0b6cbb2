using System.Numerics;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;

namespace Alefba.Platform.Drawing;

/// <summary>One graphic in drawing order, with what the tree above it decided.</summary>
public struct DrawEntry
{
    public Graphic Graphic;
    public float Alpha;
    public bool BlocksRaycasts;
    public bool Interactable;
    public CameraView View;
    /// <summary>World-space clip from masks above (x, y, w, h in draw pixels); W &lt; 0 when none.</summary>
    public Vector4 Clip;
    /// <summary>Masks opened before and closed after this entry.</summary>
    public short PushClip, PopClips;
}

/// <summary>
/// Walks the scene tree once per frame into a list of graphics in drawing order (canvases by
/// sorting order, then depth first). The same list serves drawing and pointer hit tests, so what
/// the child touches is what the child sees on top.
/// </summary>
public sealed class SceneRenderer
{
    private readonly GameWorld _world;
    private DrawEntry[] _entries = new DrawEntry[512];
    private readonly List<(GameObject root, int order, int index)> _roots = new();
    private int _count;
    private long _collectedFrame = -1;

    public SceneRenderer(GameWorld world) { _world = world; }

    /// <summary>The colour of the window around the board (the letterbox or pillarbox bars).</summary>
    public Color ClearColor { get; set; } = Color.Black;

    public ReadOnlySpan<DrawEntry> Entries => _entries.AsSpan(0, _count);

    private static readonly Comparison<(GameObject root, int order, int index)> RootOrder =
        static (a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.index.CompareTo(b.index);

    public void Collect()
    {
        _count = 0;
        _collectedFrame = _world.Time.FrameCount;
        _roots.Clear();
        int index = 0;
        AddRoots(_world.Scenes.Persistent, ref index);
        AddRoots(_world.Scenes.ActiveScene, ref index);
        _roots.Sort(RootOrder);
        var mainCam = Camera.FindMain(_world);
        int w = _world.Display.Width, h = _world.Display.Height;
        var reference = CameraView.Reference(w, h);
        var mainView = mainCam?.View ?? reference;
        for (int i = 0; i < _roots.Count; i++)
        {
            var root = _roots[i].root;
            var canvas = root.GetComponent<Canvas>();
            var view = canvas == null ? mainView
                : canvas.RenderMode == RenderMode.Overlay ? reference
                : canvas.WorldCamera?.View ?? mainView;
            Walk(root, view, 1f, true, true, new Vector4(0, 0, -1, -1));
        }
    }

    private void AddRoots(Scene scene, ref int index)
    {
        // Index the list itself: a foreach over the read-only view boxes its enumerator every frame.
        var roots = scene.RootsList;
        for (int i = 0; i < roots.Count; i++)
        {
            var r = roots[i];
            if (!r.ActiveInHierarchy) { index++; continue; }
            var c = r.GetComponent<Canvas>();
            _roots.Add((r, c?.SortingOrder ?? 0, index++));
        }
    }

    private void Walk(GameObject obj, in CameraView view, float alpha, bool blocks, bool interactable, Vector4 clip)
    {
        if (!obj.ActiveInHierarchy) return;
        var comps = obj.Components;
        Mask? mask = null;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is CanvasGroup g && g.enabled)
            {
                alpha *= g.Alpha;
                blocks &= g.BlocksRaycasts;
                interactable &= g.Interactable;
            }
            else if (c is Mask m && m.enabled) mask = m;
        }
        if (alpha <= 0.001f) blocks = blocks && false;
        int firstOwn = _count;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic gr && gr.enabled && !gr.IsDestroyed)
            {
                if (mask != null && !mask.ShowMaskGraphic && gr is Image) continue;
                ref var e = ref Next();
                e.Graphic = gr; e.Alpha = alpha; e.BlocksRaycasts = blocks; e.Interactable = interactable;
                e.View = view; e.Clip = clip; e.PushClip = 0; e.PopClips = 0;
            }
        }
        var childClip = clip;
        int pushAt = -1;
        if (mask != null)
        {
            var (x, y, w, h) = obj.Transform.rect;
            var m = obj.Transform.LocalToWorld;
            var a = view.WorldToDraw(Vector2.Transform(new Vector2(x, y + h), m));
            var b = view.WorldToDraw(Vector2.Transform(new Vector2(x + w, y), m));
            var rect = new Vector4(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
            childClip = clip.Z < 0 ? rect : Intersect(clip, rect);
            pushAt = _count;
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], view, alpha, blocks, interactable, childClip);
        if (mask != null && _count > pushAt)
        {
            // Count, not set: a nested mask with nothing drawn of its own opens on the same entry.
            _entries[pushAt].PushClip++;
            _entries[_count - 1].PopClips++;
        }
    }

    private static Vector4 Intersect(Vector4 a, Vector4 b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Z, b.X + b.Z), y1 = MathF.Min(a.Y + a.W, b.Y + b.W);
        return new Vector4(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    private ref DrawEntry Next()
    {
        if (_count == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        return ref _entries[_count++];
    }

    /// <summary>Turns the collected graphics into draw commands.</summary>
    public void Emit(DrawList list)
    {
        list.Clear();
        for (int i = 0; i < _count; i++)
        {
            ref var e = ref _entries[i];
            for (int k = 0; k < e.PushClip; k++)
            {
                ref var p = ref list.Add();
                p.Kind = DrawKind.PushClip;
                p.Clip = e.Clip;
            }
            if (!e.Graphic.IsDestroyed) e.Graphic.Populate(list, e.View, e.Alpha);
            for (int k = 0; k < e.PopClips; k++) list.Add().Kind = DrawKind.PopClip;
        }
    }

    /// <summary>The topmost graphic that takes pointer hits at a drawing-space point, or null.</summary>
    public Graphic? HitTest(Vector2 drawPoint)
    {
        if (_collectedFrame != _world.Time.FrameCount) Collect();
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var e = ref _entries[i];
            var g = e.Graphic;
            if (!e.BlocksRaycasts || !g.RaycastTarget || g.IsDestroyed || !g.GameObject.ActiveInHierarchy) continue;
            if (e.Clip.Z >= 0 && (drawPoint.X < e.Clip.X || drawPoint.Y < e.Clip.Y || drawPoint.X > e.Clip.X + e.Clip.Z || drawPoint.Y > e.Clip.Y + e.Clip.W)) continue;
            var screen = new Vector2(drawPoint.X, e.View.ScreenHeight - drawPoint.Y);
            if (g.Contains(e.View.ScreenToWorld(screen))) return g;
        }
        return null;
    }

    /// <summary>The view that draws <paramref name="obj"/> (its root canvas's, else the main camera's).</summary>
    public CameraView ViewFor(GameObject obj)
    {
        var root = obj;
        while (root.parent != null) root = root.parent;
        var canvas = root.GetComponent<Canvas>();
        int w = _world.Display.Width, h = _world.Display.Height;
        if (canvas?.RenderMode == RenderMode.Overlay) return CameraView.Reference(w, h);
        var cam = canvas?.WorldCamera ?? Camera.FindMain(_world);
        return cam?.View ?? CameraView.Reference(w, h);
    }
}
