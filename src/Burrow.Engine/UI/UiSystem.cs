using System.Numerics;

namespace Burrow.Engine.UI;

/// <summary>One element of a canvas walk: its rectangle (local space) and its matrix to screen pixels
/// (screen canvases) or to the canvas root's local space (world canvases).</summary>
public readonly record struct UiElement(RectTransform Transform, Rect Rect, Matrix3x2 Matrix, float Alpha, bool Interactable);

/// <summary>
/// The interface's event system and canvas registry. Each frame, after the components' update hooks, it
/// lays out the row groups and hands the pointers of <see cref="Input.Pointers"/> to the elements: the
/// topmost element under a pointer that goes down receives the press (the nearest object up its hierarchy
/// that handles it), a drag stays with the element that took the press wherever the pointer goes, and the
/// release goes to that same element (a click too when released over it). The mouse is one pointer and
/// each touch another, so several controls can be held at once. Only screen canvases take pointers.
/// </summary>
public sealed class UiSystem : RuntimeSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly Dictionary<int, PointerTrack> tracks = new();
    private readonly List<UiElement> scratch = new();
    private readonly List<Canvas> layoutWalk = new();
    private readonly HashSet<int> seenPointers = new();
    private int serial;

    private sealed class PointerTrack
    {
        public readonly PointerEventData Data = new();
        public GameObject? Press, Click, Drag;
        public bool OverUi;
    }

    /// <summary>Runs before most systems so scripts of the next frame see this frame's clicks.</summary>
    public override int Order => -100;

    internal void AddCanvas(Canvas c)
    {
        if (canvases.Contains(c)) return;
        c.enableSerial = ++serial;
        canvases.Add(c);
    }

    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    /// <summary>Active screen canvases, bottom first (sort order, then enable order).</summary>
    public IReadOnlyList<Canvas> ScreenCanvases => Sorted(CanvasRenderMode.ScreenOverlay);

    /// <summary>Active world canvases, in enable order.</summary>
    public IReadOnlyList<Canvas> WorldCanvases => Sorted(CanvasRenderMode.WorldSpace);

    private List<Canvas> Sorted(CanvasRenderMode mode)
    {
        var list = canvases.Where(c => !c.IsDestroyed && c.IsActiveAndEnabled && c.RenderMode == mode && c.IsRootCanvas).ToList();
        list.Sort((a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.enableSerial.CompareTo(b.enableSerial));
        return list;
    }

    public override void OnFrame()
    {
        UpdateLayout();
        ProcessPointers(Input.Pointers);
    }

    public override void OnLateFrame() => UpdateLayout();

    public override void OnBeforeSceneLoad(string scene) => tracks.Clear();

    /// <summary>Lays out the row groups of every canvas.</summary>
    public void UpdateLayout()
    {
        // A snapshot, since a layout may enable or disable canvases; kept between frames so it allocates
        // nothing (a layout asked for from inside a layout takes a snapshot of its own).
        var walk = layoutWalk.Count == 0 ? layoutWalk : new List<Canvas>();
        walk.AddRange(canvases);
        try
        {
            foreach (var c in walk)
                if (!c.IsDestroyed && c.IsActiveAndEnabled) c.UpdateLayout();
        }
        finally { walk.Clear(); }
    }

    /// <summary>
    /// Every active element of a canvas in drawing order (hierarchy pre-order), with its matrix, the alpha
    /// of its canvas groups and whether its groups let it interact. Subtrees without a rect transform end the walk.
    /// </summary>
    public static void Walk(Canvas canvas, List<UiElement> into)
    {
        var root = canvas.RectTransform;
        bool screen = canvas.RenderMode == CanvasRenderMode.ScreenOverlay;
        root.Compute(default, true, out var rect, out var local);
        var m = screen ? local * canvas.CanvasToScreen : local;
        Visit(root, rect, m, 1f, true, into);
    }

    private static void Visit(RectTransform rt, Rect rect, Matrix3x2 m, float alpha, bool interactable, List<UiElement> into)
    {
        var go = rt.GameObject;
        if (!go.ActiveInHierarchy) return;
        foreach (var c in go.components)
            if (c is CanvasGroup g && !g.IsDestroyed && g.Enabled)
            {
                alpha *= g.Alpha;
                interactable &= g.Interactable;
            }
        into.Add(new UiElement(rt, rect, m, alpha, interactable));
        foreach (var t in go.Transform.children)
        {
            var child = t.GameObject.GetComponent<RectTransform>();
            if (child is null) continue;
            child.Compute(rect, false, out var cr, out var cl);
            Visit(child, cr, cl * m, alpha, interactable, into);
        }
    }

    /// <summary>
    /// The topmost graphic that catches pointers at a screen point, and whether its canvas groups let it
    /// interact. Graphics in a branch of alpha 0 are passed through.
    /// </summary>
    public Graphic? Raycast(Vector2 screen, out bool interactable)
    {
        interactable = false;
        var list = ScreenCanvases;
        for (int ci = list.Count - 1; ci >= 0; ci--)
        {
            scratch.Clear();
            Walk(list[ci], scratch);
            for (int i = scratch.Count - 1; i >= 0; i--)
            {
                var e = scratch[i];
                if (e.Alpha <= 0f) continue;
                Graphic? hit = null;
                foreach (var c in e.Transform.GameObject.components)
                    if (c is Graphic g && !g.IsDestroyed && g.Enabled && g.RaycastTarget) { hit = g; break; }
                if (hit is null) continue;
                if (!Matrix3x2.Invert(e.Matrix, out var inv)) continue;
                if (!e.Rect.Contains(Vector2.Transform(screen, inv))) continue;
                interactable = e.Interactable;
                return hit;
            }
        }
        return null;
    }

    public Graphic? Raycast(Vector2 screen) => Raycast(screen, out _);

    /// <summary>True while the pointer is held after going down over an interface element (the 3D view
    /// should then ignore it).</summary>
    public bool IsPointerOnUi(int pointerId) => tracks.TryGetValue(pointerId, out var t) && t.OverUi;

    /// <summary>Runs the pointer events for this frame's pointers (the frame calls it; tests may too).</summary>
    public void ProcessPointers(IReadOnlyList<PointerState> pointers)
    {
        seenPointers.Clear();
        for (int i = 0; i < pointers.Count; i++) // by index: the list's enumerator would be boxed
        {
            var p = pointers[i];
            seenPointers.Add(p.Id);
            if (p.Pressed) Press(p);
            else if (p.Held && tracks.TryGetValue(p.Id, out var held)) Move(held, p.Position);
            if (p.Released && tracks.TryGetValue(p.Id, out var up))
            {
                Move(up, p.Position);
                Release(p.Id, up, p.Position, allowClick: true);
            }
        }
        if (tracks.Count > 0) ReleaseVanished();
    }

    /// <summary>Ends the tracks of pointers that went away without a release (a lost touch).</summary>
    private void ReleaseVanished()
    {
        foreach (var id in tracks.Keys.Where(k => !seenPointers.Contains(k)).ToArray())
            Release(id, tracks[id], tracks[id].Data.Position, allowClick: false);
    }

    private void Press(PointerState p)
    {
        if (tracks.TryGetValue(p.Id, out var stale)) Release(p.Id, stale, p.Position, allowClick: false);
        var t = new PointerTrack();
        t.Data.PointerId = p.Id;
        t.Data.Position = p.Position;
        t.Data.PressPosition = p.Position;
        tracks[p.Id] = t;
        var hit = Raycast(p.Position, out bool interactable);
        t.OverUi = hit is not null;
        if (hit is null || !interactable) return;
        var go = hit.GameObject;
        var down = Find<IPointerDownHandler>(go);
        t.Click = Find<IPointerClickHandler>(go);
        t.Press = down ?? t.Click ?? Find<IPointerUpHandler>(go);
        t.Drag = Find<IDragHandler>(go);
        t.Data.PressTarget = t.Press;
        if (down is not null) Send<IPointerDownHandler>(down, h => h.OnPointerDown(t.Data));
    }

    private static void Move(PointerTrack t, Vector2 pos)
    {
        var delta = pos - t.Data.Position;
        if (delta == Vector2.Zero) return;
        t.Data.Delta = delta;
        t.Data.Position = pos;
        if (t.Drag is not null) Send<IDragHandler>(t.Drag, h => h.OnDrag(t.Data));
    }

    private void Release(int id, PointerTrack t, Vector2 pos, bool allowClick)
    {
        tracks.Remove(id);
        t.Data.Position = pos;
        if (t.Press is not null) Send<IPointerUpHandler>(t.Press, h => h.OnPointerUp(t.Data));
        if (!allowClick || t.Click is null) return;
        var hit = Raycast(pos, out bool interactable);
        if (hit is null || !interactable) return;
        if (ReferenceEquals(Find<IPointerClickHandler>(hit.GameObject), t.Click))
            Send<IPointerClickHandler>(t.Click, h => h.OnPointerClick(t.Data));
    }

    /// <summary>The nearest object from <paramref name="go"/> upward with an enabled component of type T.</summary>
    private static GameObject? Find<T>(GameObject go) where T : class
    {
        for (var tr = go.Transform; tr is not null; tr = tr.Parent)
        {
            foreach (var c in tr.GameObject.components)
                if (c is T && !c.IsDestroyed && c.Enabled) return tr.GameObject;
            if (tr.GameObject.GetComponent<Canvas>() is { } cv && cv.IsRootCanvas) break;
        }
        return null;
    }

    private static void Send<T>(GameObject go, Action<T> call) where T : class
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        foreach (var c in go.components.ToArray())
        {
            if (c is not T h || c.IsDestroyed || !c.Enabled) continue;
            try { call(h); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
