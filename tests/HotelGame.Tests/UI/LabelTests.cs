/*
 * Checks how a Label splits its text into text and icon runs, places them in a line, wraps words
 * and shrinks to fit. Expected positions are worked out by hand from the fallback measurer, which
 * makes each character half the font size wide, so no real font is involved. Parsing is read from
 * Runs directly, while layout needs a Refresh first.
 */
using Platform;
using Platform.UI;
using Xunit;

namespace HotelGame.Tests.UI;

public sealed class LabelTests : IDisposable
{
    private const string Cash = "<sprite=\"CashIcon\" index=0>";
    private readonly UiHarness _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// A tag counts only with a quoted, non-empty name and an index number. Anything else that
    /// looks like one stays in the text as written.
    /// </summary>
    [Theory]
    [InlineData(Cash + " 500", "icon CashIcon 0| 500")]
    [InlineData("Price " + Cash, "Price |icon CashIcon 0")]
    [InlineData(Cash + Cash + "x", "icon CashIcon 0|icon CashIcon 0|x")]
    [InlineData("a <sprite=\"Star\" index=12> b", "a |icon Star 12| b")]
    [InlineData("plain", "plain")]
    [InlineData("", "")]
    [InlineData("<sprite=\"CashIcon\">5", "<sprite=\"CashIcon\">5")]
    [InlineData("<sprite=CashIcon index=0>5", "<sprite=CashIcon index=0>5")]
    [InlineData("<sprite=\"CashIcon\" index=>", "<sprite=\"CashIcon\" index=>")]
    [InlineData("<sprite=\"\" index=0>", "<sprite=\"\" index=0>")]
    [InlineData("1 < 2 " + Cash, "1 < 2 |icon CashIcon 0")]
    public void The_inline_sprite_tag_splits_a_label_into_text_and_icon_runs(string text, string expected)
    {
        var label = _ui.Root.Label("Price", text, 24).Get<Label>();

        var runs = new List<string>();
        foreach (var run in label.Runs)
            runs.Add(run.Kind == TextRunKind.Icon ? $"icon {run.Sprite} {run.SpriteIndex}" : run.Text);
        // The bar between runs makes their boundaries visible, so text split in the wrong place
        // fails as well.
        Assert.Equal(expected, string.Join("|", runs));
    }

    [Fact]
    public void The_cash_icon_is_drawn_in_the_line_between_the_text_pieces()
    {
        // The fallback measurer makes each character half the font size wide: 10 px at 20.
        _ui.Root.Label("Reward", "Get " + Cash + " 500", 20, TextAlignment.MiddleLeft)
            .Anchor(UiAnchor.TopLeft).Size(400, 40).Position(100, -50);
        _ui.Refresh();

        var drawn = _ui.Ui.DrawList.Commands.ToArray();
        Assert.Equal(new[] { UiDrawKind.Text, UiDrawKind.Icon, UiDrawKind.Text }, drawn.Select(c => c.Kind));
        Assert.Equal("Get ", drawn[0].Text);
        Assert.Equal(" 500", drawn[2].Text);
        Assert.Equal("CashIcon", drawn[1].Sprite);
        // "Get " is 4 characters of 10 px, so the icon starts at 100 + 40 = 140. It is as wide as
        // the font size, so the text after it starts at 160.
        Assert.Equal(new[] { 100f, 140f, 160f }, drawn.Select(c => c.Rect.X));
        // The box spans 50 to 90 from the top; a 20 px line centred in it starts at 60.
        Assert.Equal(new[] { 60f, 60f, 60f }, drawn.Select(c => c.Rect.Y));
        Assert.Equal(20f, drawn[1].Rect.Width);
        Assert.Equal(20f, drawn[0].FontSize);
    }

    /// <summary>
    /// At 10 px a character, "one two" takes 70 and fits in 120, but with " three" it takes 130 and
    /// breaks. A word wider than the line is kept whole, and a newline breaks whatever the width.
    /// </summary>
    [Theory]
    [InlineData("one two three", 120f, new[] { "one two", "three" })]
    [InlineData("one two three", 60f, new[] { "one", "two", "three" })]
    [InlineData("one two three", 1000f, new[] { "one two three" })]
    [InlineData("lengthyword and", 50f, new[] { "lengthyword", "and" })]
    [InlineData("one\ntwo three", 1000f, new[] { "one", "two three" })]
    public void Wrapping_breaks_lines_between_words(string text, float width, string[] lines)
    {
        var element = _ui.Root.Label("Body", text, 20, TextAlignment.TopLeft).Anchor(UiAnchor.TopLeft).Size(width, 200);
        element.Get<Label>().Wrap = true;
        _ui.Refresh();

        var drawn = _ui.Ui.DrawList.Commands.ToArray();
        Assert.Equal(lines, drawn.Select(c => c.Text));
        Assert.All(drawn, c => Assert.Equal(0f, c.Rect.X));
        // Lines are 24 apart (1.2 x the font size), each 20 tall glyph box centred in its line.
        Assert.Equal(lines.Select((_, i) => 2f + 24f * i), drawn.Select(c => c.Rect.Y));
    }

    [Fact]
    public void Shrink_to_fit_makes_a_long_line_smaller_down_to_the_minimum()
    {
        var label = _ui.Root.Label("Price", "1000.0k", 40).Size(140, 40).Get<Label>();
        label.ShrinkToFit = true;
        _ui.Refresh();
        // Seven characters of 20 px fill the 140 px exactly, so nothing shrinks.
        Assert.Equal(40f * 140f / 140f, label.LaidOutFontSize, 3);

        label.Text = "123456789.0k";
        _ui.Refresh();
        // Twelve characters need 240 px at size 40, so the size drops to about 23.3.
        Assert.Equal(40f * 140f / 240f, label.LaidOutFontSize, 3);

        // The minimum wins over fitting: at size 30 the text takes 180 px and is wider than its
        // box.
        label.MinFontSize = 30;
        _ui.Refresh();
        Assert.Equal(30f, label.LaidOutFontSize, 3);
    }
}
