using Core;
using Game.Config;
using Platform;
using Platform.UI;

namespace Game.UI;

/// <summary>One hotel of the hotel list: its picture and name, and a button to go there unless the player is there.</summary>
public sealed class HotelSlotView : BehaviourComponent
{
    internal Image _icon = null!;
    internal Label _labelText = null!;
    internal Button _button = null!;
    internal GameObject _youAreHereHolder = null!;
    private int _slotHotelSceneIndex;

    /// <summary>The slot's button was clicked; passes the hotel's scene index.</summary>
    public event Action<int>? ON_SLOT_CLICK;

    public int SlotHotelSceneIndex => _slotHotelSceneIndex;

    public Button Button => _button;

    public Image Icon => _icon;

    public GameObject YouAreHereHolder => _youAreHereHolder;

    public void Initialize(HotelConfig config, int currentHotelSceneIndex)
    {
        _icon.Sprite = config.Icon;
        // The picture takes the hotel's own colour; a colour the configuration refused never gets this far.
        if (Color32.TryParseHex(config.Colour, out var colour)) _icon.Color = colour;
        _labelText.Text = config.Label;
        _slotHotelSceneIndex = config.SceneIndex;
        var isCurrent = config.SceneIndex == currentHotelSceneIndex;
        _button.GameObject.SetActive(!isCurrent);
        _youAreHereHolder.SetActive(isCurrent);
    }

    protected override void OnEnable() => _button.Clicked += FireSlotClick;

    protected override void OnDisable() => _button.Clicked -= FireSlotClick;

    private void FireSlotClick() => ON_SLOT_CLICK.SafeInvoke(_slotHotelSceneIndex);
}
