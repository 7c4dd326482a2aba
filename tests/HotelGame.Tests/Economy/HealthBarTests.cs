/*
 * Checks when a health bar is visible and what it shows for a given health and full amount. Each
 * case runs in its own Runtime, which is made current before the view is built and disposed
 * afterwards.
 */
using System.Numerics;
using Game.UI.Health;
using Platform;
using Xunit;

namespace HotelGame.Tests.Economy;

public sealed class HealthBarTests : IDisposable
{
    private readonly Runtime _runtime = new Runtime().MakeCurrent();

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData(5, 10, true, 0.5f)]
    [InlineData(10, 10, false, 1f)] // full: nothing to show
    [InlineData(0, 10, false, 0f)] // empty: hidden too
    [InlineData(3, 0, false, 0f)] // no full amount: no division by zero
    public void A_health_bar_shows_only_between_empty_and_full(int health, int nominal, bool shown, float fill)
    {
        var view = HealthBarCanvas.Build(new GameObject("Guest").Transform, new Vector3(0f, 2f, 0f));
        var red = Color32.FromHex("#E2725B");
        // Assigning the model must refresh the view at once, as no frame is stepped. Text and
        // colour are expected even when the holder is hidden.
        view.Model = new HealthBarModel { Health = health, HealthNominal = nominal, HealthBarColor = red };

        Assert.Equal(shown, view._holder.ActiveSelf);
        Assert.Equal(fill, view._fillImage.FillAmount, 0.001f);
        Assert.Equal(health.ToString(), view._healthText.Text);
        Assert.Equal(red, view._fillImage.Color);
    }
}
