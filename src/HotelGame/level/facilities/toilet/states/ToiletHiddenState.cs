/*
 * Keeps a toilet off sale and waits: Initialize hides its meshes, badge and purchase walls and
 * starts a HiddenPlaceWatch, whose callbacks either move it to the for-sale state or refresh its
 * walls until Dispose stops the watch.
 */
namespace Game.Level.Toilet.ToiletState;

/// <summary>Not for sale yet: only its outline shows once its area is bought, until the hotel's progress reaches its target.</summary>
public sealed class ToiletHiddenState : ToiletState
{
    private HiddenPlaceWatch? _watch;

    public override void Initialize()
    {
        var view = _toilet.View;
        view.MeshesHolder.SetActive(false);
        view.HudView.GameObject.SetActive(false);
        view.HideWallsPurchasedState();
        view.HideWallsHiddenState();
        _watch ??= new HiddenPlaceWatch(OnProgressChanged, OnLevelChanged);
        _watch.Start(_gameManager, _toilet.Model.Area);
    }

    public override void Dispose() => _watch?.Stop();

    private void OnLevelChanged(int lvl)
    {
        // Before the area is bought only the outside walls follow the level; the outline stays
        // hidden.
        if (_watch!.IsAreaPurchased) _toilet.View.UpdateWallsHiddenState(lvl);
        else _toilet.View.OutsideWalls.FollowLvl(lvl);
    }

    private void OnProgressChanged(int progress)
    {
        if (_toilet.IsPurchasable(_watch!.IsAreaPurchased, progress, _toilet.Model.TargetPurchaseValue))
            _toilet.SwitchToState(new ToiletReadyToPurchaseState());
    }
}
