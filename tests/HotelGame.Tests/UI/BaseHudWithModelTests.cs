/*
 * Checks when a HUD view redraws as its observable model is bound, changed, replaced and removed.
 * WalletView writes each hook call to a journal, so one list comparison covers both the calls and
 * their order.
 */
using Core;
using Game.UI;
using Platform;
using Xunit;

namespace HotelGame.Tests.UI;

public sealed class BaseHudWithModelTests : IDisposable
{
    private readonly Runtime _runtime = new Runtime().MakeCurrent();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Binding_redraws_at_once_even_on_an_inactive_view_and_rebinding_drops_the_old_model()
    {
        var view = new GameObject("Hud", false).AddComponent<WalletView>();
        var first = new Wallet { Cash = 5 };
        var second = new Wallet { Cash = 9 };

        view.Model = first;
        Assert.Equal(new[] { "apply 5 (had none)", "draw 5" }, view.Journal);

        first.Cash = 6;
        first.SetChanged();
        view.Model = second;
        first.SetChanged();
        second.SetChanged();
        view.Model = null;
        second.SetChanged();

        // The first wallet's change after the rebind leaves no line, so its subscription is gone;
        // unbinding applies null but draws nothing.
        Assert.Equal(new[] { "apply 5 (had none)", "draw 5", "draw 6", "apply 9 (had 6)", "draw 9", "draw 9", "apply none (had 9)" }, view.Journal);
    }

    private sealed class Wallet : Observable
    {
        public int Cash;
    }

    private sealed class WalletView : BaseHudWithModel<Wallet>
    {
        public List<string> Journal { get; } = new();

        protected override void OnModelChanged(Wallet model) => Journal.Add("draw " + model.Cash);

        /// <summary>
        /// Model still holds the previous wallet while this hook runs, which is how one line can
        /// show both sides, as in "apply 9 (had 6)".
        /// </summary>
        protected override void OnApplyModel(Wallet? model) =>
            Journal.Add($"apply {(model == null ? "none" : model.Cash)} (had {(Model == null ? "none" : Model.Cash)})");

        protected override void OnEnable() { }

        protected override void OnDisable() { }
    }
}
