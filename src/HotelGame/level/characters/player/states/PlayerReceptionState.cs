namespace Game.Level.Player.PlayerState;

/// <summary>Serving at a reception desk until the guest in front has been served.</summary>
public sealed class PlayerReceptionState : PlayerItemState
{
    public PlayerReceptionState(ItemController item) : base(item) { }

    public override void Initialize()
    {
        base.Initialize();
        _player.View.Reception();
    }
}
