using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Turns the host's raw pointer input into UI events. The host reports each pointer (the mouse as pointer 0, fingers
/// by their index) going down, moving and going up, in window pixels from the top-left; every call is handled at
/// once, against the layout of the last frame (what the player is looking at).
/// <para>
/// A pointer going down hits the topmost graphic under it that catches the pointer. Down, up and click go to the
/// nearest object from there up that handles them, drags to the nearest one that handles drags; once a drag is taken
/// by another object (a list scrolling under a slot button), the pressed object is released and gets no click.
/// A pointer that hits nothing goes, with all its events, to <see cref="Fallback"/> (the joystick area), so a drag
/// that started on a button never reaches it. Each pointer is followed on its own.
/// </para>
/// </summary>
public sealed class PointerRouter
{
    /// <summary>Pointers with a higher index are ignored.</summary>
    public const int MaxPointers = 10;

    private readonly UiSystem _ui;
    private readonly PointerState[] _pointers = new PointerState[MaxPointers];
    private readonly PointerEventData _scroll = new();
    private readonly PointerEventData _hover = new();
    private GameObject? _hovered;

    internal PointerRouter(UiSystem ui)
    {
        _ui = ui;
        for (var i = 0; i < MaxPointers; i++) _pointers[i] = new PointerState(i);
    }

    /// <summary>Receives, on its own components, the pointers that went down where no graphic catches them.</summary>
    public GameObject? Fallback { get; set; }

    internal Replay.IInputTap? Tap { get; set; }

    /// <summary>Window pixels a pointer must move from where it went down before drags are sent.</summary>
    public float DragThreshold { get; set; } = 6f;

    /// <summary>Pointers gone down so far, on anything or nothing: a screen that waits compares it with what it saw when it opened.</summary>
    public long Presses { get; private set; }

    /// <summary>Mouse moves over the window reported so far (the focus ring hides once the mouse is used).</summary>
    public long Hovers { get; private set; }

    public bool IsPointerDown(int pointerId) => (uint)pointerId < MaxPointers && _pointers[pointerId].IsDown;

    /// <summary>The object the mouse hovers over now (the nearest with a hover handler), or null.</summary>
    public GameObject? Hovered => _hovered;

    /// <summary>The object of the topmost graphic that catches the pointer at a window point, or null.</summary>
    public GameObject? HitTest(float windowX, float windowY)
    {
        var point = new Vector2(windowX, windowY);
        foreach (var hit in _ui.HitsTopDown)
        {
            var graphic = hit.Graphic;
            if (graphic.IsActiveAndEnabled && graphic.RaycastTarget && hit.Contains(point)) return graphic.GameObject;
        }
        return null;
    }

    public void PointerDown(int pointerId, float windowX, float windowY)
    {
        if ((uint)pointerId >= MaxPointers) return;
        var p = _pointers[pointerId];
        if (p.IsDown) PointerUp(pointerId, windowX, windowY);
        Presses++;
        Tap?.PointerDown(pointerId, windowX, windowY);
        p.IsDown = true;
        p.Window = new Vector2(windowX, windowY);
        var data = p.Data;
        data.Position = data.PressPosition = ToScreen(windowX, windowY);
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        var hit = HitTest(windowX, windowY);
        if (hit == null)
        {
            p.ToFallback = true;
            p.Press = p.Drag = p.Click = Fallback;
        }
        else
        {
            p.ToFallback = false;
            p.Click = PointerDispatch.FindHandler(hit, PointerEventKind.Click);
            p.Drag = PointerDispatch.FindHandler(hit, PointerEventKind.Drag);
            p.Press = PointerDispatch.FindHandler(hit, PointerEventKind.Down)
                ?? p.Click ?? PointerDispatch.FindHandler(hit, PointerEventKind.Up);
        }
        data.PressTarget = p.Press;
        if (pointerId == 0) Hover(windowX, windowY);
        PointerDispatch.Send(p.Press, PointerEventKind.Down, data);
    }

    /// <summary>A pointer moved; drags are sent only for pointers that are down and only when the position changed.</summary>
    public void PointerMove(int pointerId, float windowX, float windowY)
    {
        if ((uint)pointerId >= MaxPointers) return;
        var p = _pointers[pointerId];
        if (!p.IsDown) return;
        var window = new Vector2(windowX, windowY);
        if (window == p.Window) return;
        Tap?.PointerMoved(pointerId, windowX, windowY);
        p.Window = window;
        var data = p.Data;
        var position = ToScreen(windowX, windowY);
        data.Delta = position - data.Position;
        data.Position = position;
        if (!data.Dragging)
        {
            if (Vector2.Distance(position, data.PressPosition) < DragThreshold) return;
            data.Dragging = true;
            if (p.Drag != null && p.Drag != p.Press) HandOverToDrag(p);
        }
        PointerDispatch.Send(p.Drag, PointerEventKind.Drag, data);
    }

    public void PointerUp(int pointerId, float windowX, float windowY)
    {
        if ((uint)pointerId >= MaxPointers) return;
        var p = _pointers[pointerId];
        if (!p.IsDown) return;
        Tap?.PointerUp(pointerId, windowX, windowY);
        var data = p.Data;
        var position = ToScreen(windowX, windowY);
        data.Delta = position - data.Position;
        data.Position = position;
        PointerDispatch.Send(p.Press, PointerEventKind.Up, data);
        if (p.Click != null && !p.ClickCancelled && (p.ToFallback || ClickTarget(windowX, windowY) == p.Click))
            PointerDispatch.Send(p.Click, PointerEventKind.Click, data);
        p.Reset();
    }

    /// <summary>
    /// The mouse is over a window point with no button down: the object under it that handles hovering hears it
    /// enter, the one it left hears it leave. A pointer going down ends the hover (a press shows its own feedback).
    /// </summary>
    public void Hover(float windowX, float windowY)
    {
        Tap?.PointerHovered(windowX, windowY);
        Hovers++;
        var target = IsPointerDown(0) ? null : PointerDispatch.FindHandler(HitTest(windowX, windowY), PointerEventKind.Enter);
        if (target == _hovered) return;
        _hover.Position = ToScreen(windowX, windowY);
        var left = _hovered;
        _hovered = target;
        if (left != null && !left.IsDestroyed) PointerDispatch.Send(left, PointerEventKind.Exit, _hover);
        if (target != null) PointerDispatch.Send(target, PointerEventKind.Enter, _hover);
    }

    /// <summary>The mouse wheel turned by <paramref name="steps"/> (positive away from the user) over a window point.</summary>
    public void Scroll(float windowX, float windowY, float steps)
    {
        Tap?.PointerScrolled(windowX, windowY, steps);
        var hit = HitTest(windowX, windowY);
        var target = PointerDispatch.FindHandler(hit, PointerEventKind.Scroll);
        if (target == null) return;
        _scroll.Position = ToScreen(windowX, windowY);
        _scroll.ScrollDelta = steps;
        PointerDispatch.Send(target, PointerEventKind.Scroll, _scroll);
    }

    /// <summary>Releases every pointer without clicks (the window lost focus).</summary>
    public void CancelAll()
    {
        Tap?.PointersCancelled();
        for (var i = 0; i < MaxPointers; i++)
        {
            var p = _pointers[i];
            if (!p.IsDown) continue;
            p.Data.Delta = Vector2.Zero;
            PointerDispatch.Send(p.Press, PointerEventKind.Up, p.Data);
            p.Reset();
        }
    }

    private void HandOverToDrag(PointerState p)
    {
        p.ClickCancelled = true;
        PointerDispatch.Send(p.Press, PointerEventKind.Up, p.Data);
        p.Press = null;
        p.Data.PressTarget = null;
    }

    private GameObject? ClickTarget(float windowX, float windowY) =>
        PointerDispatch.FindHandler(HitTest(windowX, windowY), PointerEventKind.Click);

    private Vector2 ToScreen(float windowX, float windowY) => new(windowX, _ui.Screen.Height - windowY);

    private sealed class PointerState
    {
        public PointerState(int id) => Data = new PointerEventData { PointerId = id };

        public PointerEventData Data { get; }
        public bool IsDown;
        public bool ToFallback;
        public bool ClickCancelled;
        public Vector2 Window;
        public GameObject? Press;
        public GameObject? Drag;
        public GameObject? Click;

        public void Reset()
        {
            IsDown = ToFallback = ClickCancelled = false;
            Press = Drag = Click = null;
            Data.PressTarget = null;
            Data.Dragging = false;
        }
    }
}
