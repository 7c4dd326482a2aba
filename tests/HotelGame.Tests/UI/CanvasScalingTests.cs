using Platform;
using Platform.UI;
using Xunit;

namespace HotelGame.Tests.UI;

public sealed class CanvasScalingTests
{
    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(2560, 1440, 0.5f, 2f)]
    [InlineData(640, 360, 0f, 0.5f)]
    [InlineData(1280, 1440, 0f, 1f)]
    [InlineData(1280, 1440, 1f, 2f)]
    [InlineData(720, 1280, 0.5f, 1f)]
    [InlineData(2560, 720, 0.5f, 1.41421f)]
    public void Scale_factor_follows_the_window_by_the_match_rule(int width, int height, float match, float expected) =>
        Assert.Equal(expected, Canvas.ComputeScaleFactor(new(width, height), new(1280, 720), match), 4);

    public static TheoryData<int, int, float, UiRect, UiRect> Windows => new()
    {
        // Reference size: the corner button 20 in from the right and 10 down, the bar across the top with 20 margins.
        { 1280, 720, 0.5f, new UiRect(1160, 10, 100, 50), new UiRect(20, 0, 1240, 96) },
        // Twice the size: everything twice as big, still in its corner.
        { 2560, 1440, 0.5f, new UiRect(2320, 20, 200, 100), new UiRect(40, 0, 2480, 192) },
        // Wider at the same height with the height matched: the bar stretches, the button keeps its size.
        { 1920, 720, 1f, new UiRect(1800, 10, 100, 50), new UiRect(20, 0, 1880, 96) },
        // Portrait, matched on the width: the button stays in the top-right corner.
        { 720, 1280, 0f, new UiRect(652.5f, 5.625f, 56.25f, 28.125f), new UiRect(11.25f, 0, 697.5f, 54) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Anchored_widgets_keep_their_place_when_the_window_is_resized(int width, int height, float match, UiRect button, UiRect bar)
    {
        using var ui = new UiHarness();
        ui.Root.Get<Canvas>().MatchWidthOrHeight = match;
        var corner = ui.Root.Button("Corner", "Go", Color32.White).Anchor(UiAnchor.TopRight).Size(100, 50).Position(-20, -10);
        var top = ui.Root.Panel("Bar", Color32.White).Anchor(UiAnchor.StretchTop).Size(-40, 96);
        ui.Refresh();

        ui.Ui.Screen.SetSize(width, height);
        ui.Refresh();

        AssertRect(button, ui.WindowRect(corner));
        AssertRect(bar, ui.WindowRect(top));
    }

    [Fact]
    public void A_root_screen_canvas_makes_world_positions_screen_pixels_so_moving_the_transform_moves_the_widget()
    {
        using var ui = new UiHarness(2560, 1440);
        var popup = ui.Root.Panel("Popup", Color32.White).Anchor(UiAnchor.BottomLeft).Size(100, 100);
        ui.Refresh();

        popup.Transform.Position = new System.Numerics.Vector3(1000, 300, 0);
        ui.Refresh();

        AssertRect(new UiRect(900, 1440 - 300 - 100, 200, 200), ui.WindowRect(popup));
    }

    private static void AssertRect(UiRect expected, UiRect actual)
    {
        const float tolerance = 0.01f;
        Assert.True(
            MathF.Abs(expected.X - actual.X) < tolerance && MathF.Abs(expected.Y - actual.Y) < tolerance
            && MathF.Abs(expected.Width - actual.Width) < tolerance && MathF.Abs(expected.Height - actual.Height) < tolerance,
            $"expected {expected}, got {actual}");
    }
}
