using System.Numerics;
using Platform;
using Platform.UI;
using Xunit;

namespace HotelGame.Tests.UI;

/// <summary>Badges over the hotel and the screen pieces they keep clear of.</summary>
public sealed class KeepClearTests : IDisposable
{
    private readonly UiHarness _ui = new();
    private readonly Canvas _badge;
    private readonly UiElement _button;

    public KeepClearTests()
    {
        new GameObject("Camera").AddComponent<Camera>();
        var anchor = new GameObject("Anchor");
        anchor.Transform.Position = new Vector3(0f, 0f, 10f);
        var badge = UiElement.WorldCanvas("Badge", anchor.Transform, new Vector2(120f, 40f), Vector3.Zero);
        badge.Image("Back", null, Color32.White).Stretch();
        _badge = badge.Get<Canvas>();
        _button = _ui.Root.Image("Button", null, Color32.White).Anchor(UiAnchor.Center).Size(200f, 100f);
        _button.Add<KeepClear>();
    }

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(0f, true)] // the button over the badge's middle
    [InlineData(120f, true)] // overlapping its edge
    [InlineData(400f, false)] // beside it
    public void A_badge_fades_only_where_a_piece_kept_clear_lies_over_it(float buttonX, bool faded)
    {
        _button.Position(buttonX, 0f);
        // The pieces' rectangles are those of the last layout: one frame to place them, one to fade by them.
        _ui.Refresh();
        _ui.Refresh();

        Assert.True(_badge.IsVisible);
        Assert.Equal(faded ? KeepClear.FadedAlpha : 1f, _badge.DrawnAlpha);
    }

    // The camera looks along +Z from the origin; the badge hangs at 10 m, 120 by 40 pixels, about 1.2 by 0.4 m there.
    [Theory]
    [InlineData(0f, -0.8f, 0f, true)] // the figure's body behind the badge's middle
    [InlineData(0.8f, -0.8f, 0f, true)] // its shoulder under the badge's edge
    [InlineData(1.2f, -0.8f, 0f, false)] // beside it
    [InlineData(0f, 0.5f, 0f, false)] // standing higher up on screen, its feet above the badge
    [InlineData(0f, -3f, 0f, false)] // below it, its head under the badge
    [InlineData(0.8f, -0.8f, 1f, false)] // standing under it, as the player at the spot it sells
    [InlineData(0.8f, -0.8f, 0.5f, true)] // near, but farther off than it stands under
    public void A_badge_fades_where_it_would_cover_a_figure_kept_clear(float x, float feet, float standsUnder, bool faded)
    {
        _button.Position(400f, 0f);
        var figure = new GameObject("Player").AddComponent<KeepClearFigure>();
        figure.Width = 0.7f;
        figure.Height = 1.6f;
        figure.StandsUnder = standsUnder;
        figure.Transform.Position = new Vector3(x, feet, 10f);
        _ui.Refresh();
        _ui.Refresh();

        Assert.Equal(faded ? KeepClear.FadedAlpha : 1f, _badge.DrawnAlpha);
        figure.GameObject.SetActive(false);
        _ui.Refresh();
        Assert.Equal(1f, _badge.DrawnAlpha);
    }

    [Fact]
    public void A_hidden_piece_keeps_nothing_clear()
    {
        _ui.Refresh();
        _button.GameObject.SetActive(false);
        _ui.Refresh();
        _ui.Refresh();

        Assert.Equal(1f, _badge.DrawnAlpha);
    }
}
