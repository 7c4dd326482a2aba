namespace Platform.UI;

/// <summary>
/// A pressable control. <see cref="Clicked"/> fires when the pointer goes down and up on it while it is
/// interactable. A button that is not interactable still catches the pointer (nothing behind it gets the touch)
/// but does nothing; its <see cref="TargetGraphic"/> is dimmed.
/// </summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;

    public event Action? Clicked;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) IsPressed = false;
            ApplyTint();
        }
    }

    /// <summary>True while a pointer that went down on the button is held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>The graphic tinted for the pressed and disabled looks (usually the button's background).</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic != null) _targetGraphic.Tint = Color32.White;
            _targetGraphic = value;
            ApplyTint();
        }
    }

    /// <summary>The key and pad button that press this button wherever the pointer could reach it; a hint on it names them.</summary>
    public Shortcut? Shortcut { get; set; }

    public Color32 PressedTint { get; set; } = new(225, 225, 225);

    public Color32 DisabledTint { get; set; } = new(200, 200, 200, 160);

    /// <summary>Runs the click as if the player had pressed the button (when interactable).</summary>
    public void Click()
    {
        if (_interactable && IsActiveAndEnabled) Clicked?.Invoke();
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (!_interactable) return;
        IsPressed = true;
        ApplyTint();
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        ApplyTint();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (_interactable) Clicked?.Invoke();
    }

    internal override bool TakesInput => _interactable;

    protected internal override void OnDisable()
    {
        IsPressed = false;
        ApplyTint();
        base.OnDisable();
    }

    private void ApplyTint()
    {
        if (_targetGraphic == null) return;
        _targetGraphic.Tint = !_interactable ? DisabledTint : IsPressed ? PressedTint : Color32.White;
    }
}
