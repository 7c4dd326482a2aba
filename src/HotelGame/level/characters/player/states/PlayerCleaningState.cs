namespace Game.Level.Player.PlayerState;

/// <summary>Cleaning a bed until its cleaning time has run down.</summary>
public sealed class PlayerCleaningState : PlayerItemState
{
    public PlayerCleaningState(ItemController item) : base(item) => Log.Info("Player Cleaning State");

    public override void Initialize()
    {
        Log.Info("Initialize");
        base.Initialize();
        _player.View.Idle();
    }

    public override void Dispose()
    {
        Log.Info("Dispose");
        base.Dispose();
    }
}
