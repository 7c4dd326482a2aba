using Core;
using Platform;
using Platform.UI;

namespace Game.UI;

/// <summary>One look of the room on the upgrade screen: its swatch, and a click that chooses it.</summary>
public sealed class RoomSlotView : BaseHud
{
    internal Button _button = null!;
    internal Image _icon = null!;
    private int _index;

    public event Action<int>? ON_SLOT_CLICK;

    public int Index => _index;

    public Button Button => _button;

    public Image Icon => _icon;

    public void Initialize(string icon, int index)
    {
        _icon.Sprite = icon;
        _index = index;
    }

    protected override void OnEnable() => _button.Clicked += FireSlotClick;

    protected override void OnDisable() => _button.Clicked -= FireSlotClick;

    private void FireSlotClick() => ON_SLOT_CLICK.SafeInvoke(_index);
}
