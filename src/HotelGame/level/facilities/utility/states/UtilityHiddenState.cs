namespace Game.Level.Utility.UtilityState;

/// <summary>Not built yet: its unbuilt walls show in the variant of the hotel level, until its area and progress allow it.</summary>
public sealed class UtilityHiddenState : UtilityState
{
    private HiddenPlaceWatch? _watch;

    public override void Initialize()
    {
        _utility.View.MeshesHolder.SetActive(false);
        _watch ??= new HiddenPlaceWatch(OnProgressChanged, OnLevelChanged);
        _watch.Start(_gameManager, _utility.Model.Area);
    }

    public override void Dispose() => _watch?.Stop();

    private void OnLevelChanged(int lvl) => _utility.View.UpdateWallsHiddenState(lvl);

    private void OnProgressChanged(int progress)
    {
        if (IsBuilt(progress)) _utility.SwitchToState(new UtilityPurchasedState());
    }
}
