using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A horizontal slider from <see cref="MinValue"/> (left) to <see cref="MaxValue"/> (right). Pressing or dragging
/// on it sets the value from the pointer's place; <see cref="Released"/> fires when the pointer lets go. The fill
/// rectangle's right anchor and the handle's anchors follow the value.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;

    /// <summary>Fires with the new value whenever <see cref="Value"/> changes.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The pointer that was moving the slider was released.</summary>
    public event Action? Released;

    public bool Interactable { get; set; } = true;

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>Stretched from the slider's left edge to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Value = _value;
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Value = _value;
        }
    }

    /// <summary>Clamped to the range (and rounded with <see cref="WholeNumbers"/>); setting a different value notifies.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var v = Constrain(value);
            if (v == _value)
            {
                UpdateVisuals();
                return;
            }
            _value = v;
            UpdateVisuals();
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Value = _min + (_max - _min) * value;
    }

    public void SetValueWithoutNotify(float value)
    {
        _value = Constrain(value);
        UpdateVisuals();
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => Follow(eventData.Position);

    void IDragHandler.OnDrag(PointerEventData eventData) => Follow(eventData.Position);

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => Released?.Invoke();

    /// <summary>Moves the value a tenth of the range per step (one at least with whole numbers), as a key press does, and lets go.</summary>
    public void Nudge(int steps)
    {
        if (!Interactable || steps == 0) return;
        var step = (_max - _min) / 10f;
        if (WholeNumbers) step = MathF.Max(1f, MathF.Round(MathF.Abs(step))) * MathF.Sign(step);
        Value = _value + step * steps;
        Released?.Invoke();
    }

    internal override bool TakesInput => Interactable;

    private void Follow(Vector2 screenPoint)
    {
        if (!Interactable) return;
        NormalizedValue = Math.Clamp(RectTransform.ScreenToNormalized(screenPoint).X, 0f, 1f);
    }

    private float Constrain(float value)
    {
        var low = MathF.Min(_min, _max);
        var high = MathF.Max(_min, _max);
        var v = Math.Clamp(float.IsNaN(value) ? low : value, low, high);
        return WholeNumbers ? MathF.Round(v) : v;
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (FillRect != null) FillRect.AnchorMax = new Vector2(t, FillRect.AnchorMax.Y);
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(t, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(t, HandleRect.AnchorMax.Y);
        }
    }
}
