using Core;
using Platform;
using Platform.UI;

/// <summary>The toggle on its own object switches between two panels: on shows <see cref="Menu"/>, off shows <see cref="Panel"/>.</summary>
public sealed class SwitchPanels : BehaviourComponent
{
    public GameObject? Menu;
    public GameObject? Panel;

    private Toggle? _toggle;
    private Action<bool>? _onChanged;

    protected override void Awake()
    {
        _toggle = GameObject.GetComponent<Toggle>();
        if (_toggle == null) return;
        _onChanged = Switch;
        _toggle.ValueChanged += _onChanged;
    }

    protected override void OnReleaseResources()
    {
        if (_toggle != null) _toggle.ValueChanged -= _onChanged;
    }

    public void Switch(bool isActive)
    {
        Menu?.SetActive(isActive);
        Panel?.SetActive(!isActive);
    }
}
