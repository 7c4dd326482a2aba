using Game.UI;
using Injection;

namespace Game.Level.Player.PlayerState;

/// <summary>At the elevator: the hotel list opens once on arrival and stays until the user walks off or closes it.</summary>
public sealed class PlayerElevatorState : PlayerItemState
{
    [Inject] private HudManager _hudManager = null!;

    public PlayerElevatorState(ItemController item) : base(item) { }

    public override void Initialize()
    {
        base.Initialize();
        // Walking off the spot and back must not leave a second list open behind the first.
        _hudManager.HideAdditional<HotelsHudMediator>();
        _hudManager.ShowAdditional<HotelsHudMediator>();
        _player.View.Idle(InventoryCount(_gameManager));
    }

    public override void OnItemFinished() { }
}
