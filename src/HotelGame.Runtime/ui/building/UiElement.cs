using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A fluent helper for building screens in code. Each call configures the element's rectangle or adds a child
/// widget and returns it, so a screen reads top-down:
/// <code>
/// var bar = hud.Panel("TopBar", cream, 16).Anchor(UiAnchor.StretchTop).Size(-40, 96).Position(0, -12);
/// var cash = bar.Label("Cash", "0", 34).Anchor(UiAnchor.Left).Size(220, 60).Position(84, 0);
/// var hotels = hud.Button("Hotels", "Hotels", teal).Anchor(UiAnchor.TopRight).Size(150, 60).Position(-20, -124);
/// </code>
/// <see cref="Position"/> is where the anchored corner or edge of the element sits relative to the anchor (for
/// <see cref="UiAnchor.TopRight"/>, (-20, -124) is 20 units in from the right and 124 down from the top), whatever
/// the pivot; elements keep a centred pivot so they scale around their middle. Along a stretched axis
/// <see cref="Size"/> is what the element adds to its parent's span (negative to leave margins).
/// </summary>
public sealed class UiElement
{
    private Vector2 _position;

    private UiElement(GameObject gameObject)
    {
        GameObject = gameObject;
        Rect = gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
    }

    public GameObject GameObject { get; }

    public RectTransform Rect { get; }

    public Transform Transform => GameObject.Transform;

    /// <summary>Wraps an object that is already part of a UI tree.</summary>
    public static UiElement Of(GameObject gameObject) => new(gameObject);

    /// <summary>A new UI object under <paramref name="parent"/> (or a root); build templates with <paramref name="active"/> false.</summary>
    public static UiElement Create(string name, Transform? parent, bool active = true) =>
        new(new GameObject(name, active, parent));

    /// <summary>A screen canvas on a new root object, laid out for <paramref name="reference"/> (1280 x 720 by default).</summary>
    public static UiElement ScreenCanvas(string name, Vector2? reference = null, float matchWidthOrHeight = 0.5f, int sortOrder = 0)
    {
        var element = Create(name, null);
        var canvas = element.Add<Canvas>();
        canvas.ReferenceResolution = reference ?? new Vector2(1280f, 720f);
        canvas.MatchWidthOrHeight = matchWidthOrHeight;
        canvas.SortOrder = sortOrder;
        return element;
    }

    /// <summary>A world canvas of <paramref name="size"/> canvas units centred on its object, placed under a 3D object.</summary>
    public static UiElement WorldCanvas(string name, Transform parent, Vector2 size, Vector3 localPosition)
    {
        var element = Create(name, parent);
        element.Transform.LocalPosition = localPosition;
        element.Rect.SizeDelta = size;
        element.Add<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        return element;
    }

    public T Add<T>() where T : Component, new() => GameObject.AddComponent<T>();

    public T Get<T>() where T : class =>
        GameObject.GetComponent<T>() ?? throw new InvalidOperationException($"{GameObject.Name} has no {typeof(T).Name}");

    /// <summary>Sets up the element's component of that kind, adding one only when it has none (a label made by <c>Label(...)</c> is styled, not doubled).</summary>
    public UiElement With<T>(Action<T> configure) where T : Component, new()
    {
        configure(GameObject.GetComponent<T>() ?? Add<T>());
        return this;
    }

    public UiElement Anchor(UiAnchor anchor)
    {
        var (min, max) = Anchors(anchor);
        return Anchor(min, max);
    }

    public UiElement Anchor(Vector2 min, Vector2 max)
    {
        Rect.AnchorMin = min;
        Rect.AnchorMax = max;
        return Place();
    }

    public UiElement Pivot(float x, float y)
    {
        Rect.Pivot = new Vector2(x, y);
        return Place();
    }

    public UiElement Size(float width, float height)
    {
        Rect.SizeDelta = new Vector2(width, height);
        return Place();
    }

    public UiElement Position(float x, float y)
    {
        _position = new Vector2(x, y);
        return Place();
    }

    /// <summary>Fills the parent, keeping the given margins free.</summary>
    public UiElement Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        Rect.AnchorMin = Vector2.Zero;
        Rect.AnchorMax = Vector2.One;
        Rect.SizeDelta = new Vector2(-(left + right), -(top + bottom));
        _position = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        Rect.Pivot = new Vector2(0.5f);
        return Place();
    }

    public UiElement Active(bool active)
    {
        GameObject.SetActive(active);
        return this;
    }

    /// <summary>A child rectangle with nothing drawn (a group).</summary>
    public UiElement Child(string name) => Create(name, Transform);

    /// <summary>A coloured panel; it catches the pointer, so what lies behind it does not get the touch.</summary>
    public UiElement Panel(string name, Color32 colour, float cornerRadius = 0f)
    {
        var child = Child(name);
        var image = child.Add<Image>();
        image.Color = colour;
        image.CornerRadius = cornerRadius;
        return child;
    }

    /// <summary>A picture (a sprite by name, or a plain colour); it lets the pointer through.</summary>
    public UiElement Image(string name, string? sprite, Color32? colour = null)
    {
        var child = Child(name);
        var image = child.Add<Image>();
        image.Sprite = sprite;
        image.Color = colour ?? Color32.White;
        image.RaycastTarget = false;
        return child;
    }

    public UiElement Label(string name, string text, float fontSize, TextAlignment alignment = TextAlignment.Middle)
    {
        var child = Child(name);
        var label = child.Add<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        return child;
    }

    /// <summary>A button with a rounded background and, unless <paramref name="text"/> is null, a centred label child "Text".</summary>
    public UiElement Button(string name, string? text, Color32 colour, float fontSize = 24f, float cornerRadius = 12f)
    {
        var child = Panel(name, colour, cornerRadius);
        var button = child.Add<Button>();
        button.TargetGraphic = child.Get<Image>();
        if (text != null)
        {
            var label = child.Label("Text", text, fontSize).Stretch(8f, 4f, 8f, 4f).Get<Label>();
            label.Bold = true;
            label.Color = Color32.White;
        }
        return child;
    }

    /// <summary>A track with a horizontal fill child "Fill" (its <see cref="UI.Image.FillAmount"/> is the bar's level).</summary>
    public UiElement FillBar(string name, Color32 fill, Color32 track, float cornerRadius = 6f)
    {
        var child = Panel(name, track, cornerRadius);
        child.Get<Image>().RaycastTarget = false;
        var bar = child.Panel("Fill", fill, cornerRadius).Stretch().Get<Image>();
        bar.RaycastTarget = false;
        bar.Fill = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        return child;
    }

    /// <summary>A slider with a track, a fill child "Fill" and a round handle child "Handle".</summary>
    public UiElement Slider(string name, Color32 fill, Color32 track, Color32 handle)
    {
        var child = Panel(name, track, 8f);
        var slider = child.Add<Slider>();
        var fillRect = child.Panel("Fill", fill, 8f).Stretch().Pivot(0f, 0.5f);
        fillRect.Get<Image>().RaycastTarget = false;
        fillRect.Rect.AnchorMax = new Vector2(0f, 1f);
        fillRect.Rect.SizeDelta = Vector2.Zero;
        var handleRect = child.Panel("Handle", handle, 18f).Anchor(new Vector2(0f, 0f), new Vector2(0f, 1f)).Size(36f, 12f).Position(-18f, 0f);
        handleRect.Get<Image>().RaycastTarget = false;
        slider.FillRect = fillRect.Rect;
        slider.HandleRect = handleRect.Rect;
        slider.SetValueWithoutNotify(slider.Value);
        return child;
    }

    /// <summary>A toggle: a box, a check child "Checkmark" shown while on, and a label child "Text" to its right; a tap anywhere on it flips it.</summary>
    public UiElement Toggle(string name, string text, Color32 box, Color32 check, float fontSize = 24f)
    {
        var child = Child(name);
        child.Add<Image>().Color = Color32.Clear;
        var toggle = child.Add<Toggle>();
        var boxElement = child.Panel("Box", box, 8f).Anchor(UiAnchor.Left).Size(40f, 40f);
        var checkElement = boxElement.Panel("Checkmark", check, 6f).Stretch(8f, 8f, 8f, 8f);
        checkElement.Get<Image>().RaycastTarget = false;
        child.Label("Text", text, fontSize, TextAlignment.MiddleLeft).Stretch(52f, 0f, 0f, 0f);
        toggle.Checkmark = checkElement.GameObject;
        return child;
    }

    /// <summary>
    /// A clipped scroll list whose child "Content" arranges its items in <paramref name="direction"/> and grows to fit
    /// them; put items under <see cref="ScrollContent"/>.
    /// </summary>
    public UiElement ScrollList(string name, LayoutDirection direction, float spacing = 8f)
    {
        var child = Child(name);
        var hitArea = child.Add<Image>();
        hitArea.Color = Color32.Clear;
        var scroll = child.Add<ScrollList>();
        var content = child.Child("Content");
        var horizontal = direction == LayoutDirection.Horizontal;
        if (horizontal) content.Anchor(UiAnchor.StretchLeft).Pivot(0f, 1f).Size(0f, 0f);
        else content.Anchor(UiAnchor.StretchTop).Pivot(0f, 1f).Size(0f, 0f);
        var layout = content.Add<LayoutGroup>();
        layout.Direction = direction;
        layout.Spacing = spacing;
        layout.FitContent = true;
        scroll.Content = content.Rect;
        scroll.Vertical = !horizontal;
        scroll.Horizontal = horizontal;
        return child;
    }

    /// <summary>The content of a scroll list made by <see cref="ScrollList"/>.</summary>
    public UiElement ScrollContent => Of(Get<ScrollList>().Content?.GameObject
        ?? throw new InvalidOperationException($"{GameObject.Name} has no scroll content"));

    private UiElement Place()
    {
        var min = Rect.AnchorMin;
        var max = Rect.AnchorMax;
        var pivot = Rect.Pivot;
        var size = Rect.SizeDelta;
        // On an axis pinned at one point, measure the position from the element's edge at that point.
        var x = min.X == max.X ? (pivot.X - min.X) * size.X : 0f;
        var y = min.Y == max.Y ? (pivot.Y - min.Y) * size.Y : 0f;
        Rect.AnchoredPosition = _position + new Vector2(x, y);
        return this;
    }

    private static (Vector2 Min, Vector2 Max) Anchors(UiAnchor anchor) => anchor switch
    {
        UiAnchor.TopLeft => (new(0f, 1f), new(0f, 1f)),
        UiAnchor.Top => (new(0.5f, 1f), new(0.5f, 1f)),
        UiAnchor.TopRight => (new(1f, 1f), new(1f, 1f)),
        UiAnchor.Left => (new(0f, 0.5f), new(0f, 0.5f)),
        UiAnchor.Center => (new(0.5f, 0.5f), new(0.5f, 0.5f)),
        UiAnchor.Right => (new(1f, 0.5f), new(1f, 0.5f)),
        UiAnchor.BottomLeft => (new(0f, 0f), new(0f, 0f)),
        UiAnchor.Bottom => (new(0.5f, 0f), new(0.5f, 0f)),
        UiAnchor.BottomRight => (new(1f, 0f), new(1f, 0f)),
        UiAnchor.StretchTop => (new(0f, 1f), new(1f, 1f)),
        UiAnchor.StretchMiddle => (new(0f, 0.5f), new(1f, 0.5f)),
        UiAnchor.StretchBottom => (new(0f, 0f), new(1f, 0f)),
        UiAnchor.StretchLeft => (new(0f, 0f), new(0f, 1f)),
        UiAnchor.StretchCenter => (new(0.5f, 0f), new(0.5f, 1f)),
        UiAnchor.StretchRight => (new(1f, 0f), new(1f, 1f)),
        _ => (Vector2.Zero, Vector2.One),
    };
}
