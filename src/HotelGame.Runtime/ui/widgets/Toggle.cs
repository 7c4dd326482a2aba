namespace Platform.UI;

/// <summary>An on/off control: a click flips <see cref="IsOn"/>; <see cref="Checkmark"/> is shown only while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private GameObject? _checkmark;

    /// <summary>Fires with the new value whenever <see cref="IsOn"/> changes.</summary>
    public event Action<bool>? ValueChanged;

    public bool Interactable { get; set; } = true;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>The object shown while the toggle is on.</summary>
    public GameObject? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            _checkmark?.SetActive(_isOn);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        if (_checkmark != null && !_checkmark.IsDestroyed) _checkmark.SetActive(value);
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Flip();

    /// <summary>Flips the toggle as a click would (when interactable).</summary>
    public void Flip()
    {
        if (Interactable) IsOn = !_isOn;
    }

    internal override bool TakesInput => Interactable;
}
