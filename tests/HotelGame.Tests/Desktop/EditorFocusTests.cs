/*
 * Lays out the editor's controls for a given window and checks the resulting rectangles and the
 * steps between them. Lay must run before All or Step is used, since it fills the list whose
 * indexes Step takes and returns.
 */
using System.Numerics;
using HotelGame.Desktop.Editor;
using Xunit;

namespace HotelGame.Tests.Desktop;

public sealed class EditorFocusTests
{
    [Theory]
    // The window sizes the editor is looked at in, with no piece chosen and with a room's fifteen numbers.
    [InlineData(1280, 720, 0)]
    [InlineData(1280, 720, 15)]
    [InlineData(800, 900, 15)]
    [InlineData(1920, 1080, 15)]
    [InlineData(640, 480, 15)]
    public void Every_control_lies_in_the_window_clear_of_the_others_so_the_pointer_and_the_ring_each_find_it(int width, int height, int fields)
    {
        var layout = new EditorControls();
        // The geometric mean of the width and height ratios to 1280x720: 800x900 gives the root of
        // 0.625 * 1.25, about 0.88.
        var s = MathF.Sqrt(width / 1280f * (height / 720f));
        layout.Lay(asking: false, fields, 0, width, height, s);

        var all = layout.All;
        Assert.Contains(all, c => c.Kind == EditorControl.Kinds.FieldUp || fields == 0);
        for (var i = 0; i < all.Count; i++)
        {
            var r = all[i].Rect;
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= width && r.Y + r.Height <= height, $"{all[i]} leaves the window");
            for (var k = i + 1; k < all.Count; k++)
            {
                var o = all[k].Rect;
                // Strict comparisons, so controls that merely share an edge do not count as
                // overlapping.
                var overlap = r.X < o.X + o.Width && o.X < r.X + r.Width && r.Y < o.Y + o.Height && o.Y < r.Y + r.Height;
                Assert.False(overlap, $"{all[i]} and {all[k]} overlap");
            }
        }
    }

    [Fact]
    public void The_question_on_leaving_has_its_two_answers_one_step_apart()
    {
        var layout = new EditorControls();
        layout.Lay(asking: true, 0, 0, 1280, 720, 1f);

        Assert.Equal(2, layout.All.Count);
        // From answer 1 a step left reaches answer 0, and the line below goes back.
        Assert.Equal(0, layout.Step(1, -Vector2.UnitX, 720));
        Assert.Equal(1, layout.Step(0, Vector2.UnitX, 720));
    }
}
