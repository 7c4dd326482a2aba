using System.Numerics;

namespace Platform.UI;

/// <summary>
/// The root of a UI tree. A screen-space canvas covers the window: it is laid out at <see cref="ReferenceResolution"/>
/// canvas units and scaled to the window by a factor that follows the width, the height or a mix of both
/// (<see cref="MatchWidthOrHeight"/>, 0 = width, 1 = height), so a layout made for 1280 x 720 fits a resized window,
/// landscape or portrait. A root screen canvas also puts its transform at the screen centre with that scale, so a
/// descendant's world position is its place on screen in pixels from the bottom-left.
/// <para>
/// A world-space canvas sits where its object's 3D position is seen through the camera and keeps a constant size on
/// screen; its rectangle is <see cref="RectTransform.SizeDelta"/> canvas units around the pivot. World canvases are
/// drawn before screen canvases, farthest first, and never take pointer events.
/// </para>
/// </summary>
public sealed class Canvas : UiBehaviour
{
    private CanvasRenderMode _renderMode = CanvasRenderMode.ScreenSpace;
    private Vector2 _referenceResolution = new(1280f, 720f);
    private float _matchWidthOrHeight = 0.5f;
    private int _sortOrder;
    private Camera? _camera;
    private Vector4? _keepOnScreen;
    private bool _layoutDue = true;
    private bool _settling;
    private Placement _placed;
    private ScaleKey _scaleKey;

    public CanvasRenderMode RenderMode { get => _renderMode; set => SetLayoutValue(ref _renderMode, value); }

    public Vector2 ReferenceResolution { get => _referenceResolution; set => SetLayoutValue(ref _referenceResolution, value); }

    /// <summary>0 scales with the window width, 1 with its height; between them the scale is the geometric mix.</summary>
    public float MatchWidthOrHeight { get => _matchWidthOrHeight; set => SetLayoutValue(ref _matchWidthOrHeight, value); }

    /// <summary>Screen canvases draw in ascending order (ties: the one enabled first draws first).</summary>
    public int SortOrder { get => _sortOrder; set => SetLayoutValue(ref _sortOrder, value); }

    /// <summary>The camera a world canvas is seen through; the main camera when not set.</summary>
    public Camera? Camera { get => _camera; set => SetLayoutValue(ref _camera, value); }

    /// <summary>Screen pixels per canvas unit as of the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>For a world canvas: whether it was in front of the camera at the last layout.</summary>
    public bool IsVisible { get; private set; } = true;

    /// <summary>
    /// For a world canvas: keeps it on screen, at least this many canvas units in from the left, bottom, right and
    /// top edges (X, Y, Z, W); null lets it go off screen with what it stands over.
    /// </summary>
    public Vector4? KeepOnScreen { get => _keepOnScreen; set => SetLayoutValue(ref _keepOnScreen, value); }

    /// <summary>
    /// For a world canvas kept on screen: the way (on screen, Y up, unit length) from where it was drawn at the last
    /// layout toward where it stands, out of view; zero while it is drawn where it stands.
    /// </summary>
    public Vector2 TowardOffScreen { get; private set; }

    /// <summary>When this canvas was last enabled, among all canvases: ties in the drawing order go by it.</summary>
    internal long EnabledSequence { get; set; }

    /// <summary>The frames of <see cref="CanvasOrder"/> this canvas was last placed in and last queued in.</summary>
    internal long PlacedFrame { get; set; }

    internal long QueuedFrame { get; set; }

    /// <summary>For a world canvas: where in the world it stood at the last placement.</summary>
    internal Vector3 WorldPosition { get; private set; }

    /// <summary>For a world canvas: its distance along the camera's view at the last layout.</summary>
    internal float Depth { get; private set; }

    /// <summary>How opaque this canvas is drawn: a world canvas under a <see cref="KeepClear"/> piece fades.</summary>
    internal float DrawnAlpha { get; private set; } = 1f;

    /// <summary>What the last layout of this canvas drew.</summary>
    internal UiDrawList Drawn { get; } = new(0);

    /// <summary>Whether the last layout left <see cref="Drawn"/> to be made when the draw list is read.</summary>
    internal bool DrawPending { get; set; }

    /// <summary>Where the last layout of this canvas catches the pointer, bottom to top.</summary>
    internal List<UiHit> Hits { get; } = new();

    /// <summary>The scale factor of a screen of <paramref name="screen"/> pixels for a layout made at <paramref name="reference"/>.</summary>
    public static float ComputeScaleFactor(Vector2 screen, Vector2 reference, float matchWidthOrHeight)
    {
        if (reference.X <= 0f || reference.Y <= 0f || screen.X <= 0f || screen.Y <= 0f) return 1f;
        var match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        var logWidth = MathF.Log2(screen.X / reference.X);
        var logHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        GameObject.Runtime.Ui.AddCanvas(this);
        // The canvas around this one no longer lays out this tree.
        UiSystem.MarkChanged(Transform.Parent);
    }

    protected internal override void OnDisable()
    {
        GameObject.Runtime.Ui.RemoveCanvas(this);
        base.OnDisable();
        UiSystem.MarkChanged(Transform.Parent);
    }

    /// <summary>Something of this canvas's tree changed: it is laid out again at the end of the frame.</summary>
    internal void MarkLayoutChanged() => _layoutDue = true;

    /// <summary>
    /// Whether the layout pass must run for this canvas now: after a change, and once more after that, since a
    /// layout can move what the next one reads (a list's content grows, a scroll offset is kept within it).
    /// </summary>
    internal bool TakeLayoutDue()
    {
        if (_layoutDue)
        {
            _layoutDue = false;
            _settling = true;
            return true;
        }
        if (!_settling) return false;
        _settling = false;
        return true;
    }

    /// <summary>Compares where the canvas was placed this frame, and how faded, with its last layout's.</summary>
    internal void CheckPlacement(float alpha)
    {
        var rect = RectTransform;
        var placed = new Placement(rect.ScreenRect, rect.ScreenPivot, rect.ScreenScale, rect.Size, alpha);
        if (placed == _placed) return;
        _placed = placed;
        DrawnAlpha = alpha;
        _layoutDue = true;
    }

    /// <summary>
    /// Places the canvas rectangle for this frame; false when a world canvas is out of view. <paramref name="mainView"/>
    /// is the view of the screen through <paramref name="main"/> (the main camera, or null), for world canvases seen through it.
    /// </summary>
    internal bool PlaceRoot(UiScreen screen, Camera? main, in UiView mainView)
    {
        var size = new Vector2(screen.Width, screen.Height);
        ScaleFactor = ScaleFor(size);
        var rect = RectTransform;
        if (RenderMode == CanvasRenderMode.ScreenSpace)
        {
            var pivot = rect.Pivot * size;
            if (Transform.Parent == null)
            {
                Transform.LocalPosition = new Vector3(pivot, 0f);
                Transform.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1f);
            }
            rect.ResolveAsRoot(size / ScaleFactor, pivot, new Vector2(ScaleFactor));
            IsVisible = true;
            return true;
        }
        var camera = Camera ?? main;
        if (camera == null || !camera.IsActiveAndEnabled) return Unseen();
        WorldPosition = Transform.Position;
        var view = ReferenceEquals(camera, main) ? mainView : new UiView(camera, size);
        if (!view.WorldToScreen(WorldPosition, out var point, out var depth)) return Unseen();
        Depth = depth;
        point = KeptOnScreen(point, size);
        rect.ResolveAsRoot(rect.SizeDelta, point, new Vector2(ScaleFactor));
        IsVisible = true;
        return true;
    }

    private bool Unseen()
    {
        IsVisible = false;
        return false;
    }

    // The same screen and settings as the frame before give the same factor: the logarithms are not taken again.
    private float ScaleFor(Vector2 screen)
    {
        var key = new ScaleKey(screen, _referenceResolution, _matchWidthOrHeight);
        if (key == _scaleKey) return ScaleFactor;
        _scaleKey = key;
        return ComputeScaleFactor(screen, _referenceResolution, _matchWidthOrHeight);
    }

    private Vector2 KeptOnScreen(Vector2 point, Vector2 screen)
    {
        TowardOffScreen = Vector2.Zero;
        if (KeepOnScreen is not { } inset) return point;
        var min = new Vector2(inset.X, inset.Y) * ScaleFactor;
        var max = screen - new Vector2(inset.Z, inset.W) * ScaleFactor;
        // A screen too small for the insets keeps the canvas at its middle rather than flipping the bounds.
        max = Vector2.Max(max, (min + max) * 0.5f);
        min = Vector2.Min(min, max);
        var kept = Vector2.Clamp(point, min, max);
        var away = point - kept;
        if (away.LengthSquared() > 0.25f) TowardOffScreen = Vector2.Normalize(away);
        return kept;
    }

    private readonly record struct ScaleKey(Vector2 Screen, Vector2 Reference, float Match);

    private readonly record struct Placement(UiRect Rect, Vector2 Pivot, Vector2 Scale, Vector2 Size, float Alpha);
}
