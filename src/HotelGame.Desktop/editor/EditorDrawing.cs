using System.Numerics;
using Game.Editor;
using HotelGame.Desktop.Render;
using HotelGame.Desktop.UI;
using Raylib_cs;

namespace HotelGame.Desktop.Editor;

/// <summary>The editor's panels and marks, drawn with the game's painter and fonts.</summary>
public static class EditorDrawing
{
    private static readonly string[] KindNames =
    {
        "area", "floor", "wall", "reception", "room", "toilets", "shelf", "dustbin", "cleaner", "elevator", "coin", "spawn", "exit",
    };

    private static readonly string[] Percents = MakePercents();

    public static string KindName(PieceKind kind) => KindNames[(int)kind];

    public static Rectangle PaletteRow(int i, float s) => new(14 * s, (70 + i * 38) * s, 200 * s, 32 * s);

    /// <summary>How many numbers the panel shows at once; Tab scrolls through the rest.</summary>
    public static int FieldRows(int height, float s) => Math.Max(1, (int)((height - 260 * s) / (30 * s)));

    /// <summary>The first number shown, so that the chosen one is in view.</summary>
    public static int FirstField(int chosen, int height, float s) => Math.Max(0, chosen - FieldRows(height, s) + 1);

    /// <summary>The - or + button of the <paramref name="row"/>th number shown.</summary>
    public static Rectangle FieldButton(int row, int sign, int width, float s) =>
        new(width - (sign < 0 ? 84 : 44) * s, (106 + row * 30) * s, 32 * s, 26 * s);

    public static Rectangle ButtonRect(int i, int count, int width, int height, float s)
    {
        var w = MathF.Min(190 * s, (width - 20 * s) / count - 8 * s);
        var total = count * (w + 8 * s) - 8 * s;
        return new Rectangle((width - total) / 2 + i * (w + 8 * s), height - 56 * s, w, 44 * s);
    }

    /// <summary>A line every metre across the visible ground, a darker one every five.</summary>
    public static void Grid(in ViewProjection view, int width, int height, Vector2 corner, Vector2 opposite, Color line)
    {
        var min = Vector2.Min(corner, opposite);
        var max = Vector2.Max(corner, opposite);
        if ((max.X - min.X) > 400 || (max.Y - min.Y) > 400) return;
        for (var x = MathF.Floor(min.X); x <= max.X; x++) Segment(view, width, height, new Vector3(x, 0.02f, min.Y), new Vector3(x, 0.02f, max.Y), x % 5 == 0 ? Darker(line) : line);
        for (var z = MathF.Floor(min.Y); z <= max.Y; z++) Segment(view, width, height, new Vector3(min.X, 0.02f, z), new Vector3(max.X, 0.02f, z), z % 5 == 0 ? Darker(line) : line);
    }

    public static void Mark(UiPainter painter, in ViewProjection view, int width, int height, Vector2 at, string name, Color color)
    {
        if (!view.ToScreen(new Vector3(at.X, 0, at.Y), width, height, out var p)) return;
        var s = painter.Scale;
        Raylib.DrawCircleV(p, 6 * s, color);
        Raylib.DrawCircleLinesV(p, 6 * s, UI.Palette.White);
        painter.Bold.DrawOutlined(name, p + new Vector2(9 * s, -8 * s), 14 * s, UI.Palette.White, UI.Palette.Outline);
    }

    /// <summary>A problem on its piece: a red ring and the rule's words beside it.</summary>
    public static void Problem(UiPainter painter, in ViewProjection view, int width, int height, Vector2 at, string message, Color red)
    {
        if (!view.ToScreen(new Vector3(at.X, 0, at.Y), width, height, out var p)) return;
        var s = painter.Scale;
        Raylib.DrawRing(p, 14 * s, 18 * s, 0, 360, 24, red);
        var size = 14 * s;
        var m = painter.Regular.Measure(message, size);
        var box = new Rectangle(p.X + 20 * s, p.Y + 6 * s, m.X + 12 * s, m.Y + 8 * s);
        if (box.X + box.Width > width) box.X = MathF.Max(0, width - box.Width);
        Raylib.DrawRectangleRec(box, red);
        painter.Regular.Draw(message, new Vector2(box.X + 6 * s, box.Y + 4 * s), size, UI.Palette.White);
    }

    public static void Tools(UiPainter painter, EditorTool[] tools, EditorTool chosen, int height)
    {
        var s = painter.Scale;
        painter.Panel(new Rectangle(6 * s, 20 * s, 216 * s, (60 + tools.Length * 38) * s), UI.Palette.Panel);
        painter.Bold.Draw("Pieces", new Vector2(18 * s, 32 * s), 20 * s, UI.Palette.Text);
        for (var i = 0; i < tools.Length; i++)
        {
            var row = PaletteRow(i, s);
            Raylib.DrawRectangleRounded(row, 0.3f, 6, tools[i] == chosen ? UI.Palette.Teal : UI.Palette.White);
            painter.Regular.Draw(tools[i].Text, new Vector2(row.X + 10 * s, row.Y + 7 * s), 16 * s, tools[i] == chosen ? UI.Palette.White : UI.Palette.Text);
        }
    }

    public static void Fields(UiPainter painter, string? kind, List<string> texts, int chosen, int width, int height)
    {
        var s = painter.Scale;
        var first = FirstField(chosen, height, s);
        var rows = Math.Min(texts.Count - first, FieldRows(height, s));
        var panel = new Rectangle(width - 300 * s, 20 * s, 292 * s, (80 + Math.Max(1, rows) * 30) * s);
        painter.Panel(panel, UI.Palette.Panel);
        painter.Bold.Draw(kind == null ? "Numbers" : "Numbers of the " + kind, new Vector2(panel.X + 12 * s, 32 * s), 20 * s, UI.Palette.Text);
        painter.Regular.Draw(kind == null ? "Choose a piece (V, then click)" : "Tab picks, [ ] or - + change", new Vector2(panel.X + 12 * s, 62 * s), 14 * s, UI.Palette.Text);
        for (var row = 0; row < rows; row++)
        {
            var i = first + row;
            var y = (106 + row * 30) * s;
            painter.Regular.Draw(texts[i], new Vector2(panel.X + 12 * s, y + 4 * s), 15 * s, i == chosen ? UI.Palette.Teal : UI.Palette.Text);
            Small(painter, FieldButton(row, -1, width, s), "-");
            Small(painter, FieldButton(row, +1, width, s), "+");
        }
    }

    public static void Bottom(UiPainter painter, (EditorAction Action, string Label)[] buttons, HotelDraft draft, EditorSession session, int width, int height, Color red)
    {
        var s = painter.Scale;
        var panel = new Rectangle(230 * s, height - 150 * s, width - 540 * s, 84 * s);
        painter.Panel(panel, UI.Palette.Panel);
        var line = new Vector2(panel.X + 12 * s, panel.Y + 10 * s);
        if (draft.Problems.Count == 0)
            painter.Bold.Draw("No problems: the game would load this hotel.", line, 16 * s, UI.Palette.CashDark);
        for (var i = 0; i < Math.Min(2, draft.Problems.Count); i++)
            painter.Regular.Draw(draft.Problems[i].Message, line + new Vector2(0, i * 20 * s), 15 * s, red);
        var check = session.Check;
        var status = check is { Running: true } ? "The bot is playing the hotel... (B or Esc cancels)" : check?.Result ?? session.Status;
        painter.Regular.Draw(status, new Vector2(panel.X + 12 * s, panel.Y + 52 * s), 15 * s, UI.Palette.Text);
        if (check is { Running: true })
        {
            var bar = new Rectangle(panel.X + panel.Width - 220 * s, panel.Y + 50 * s, 200 * s, 20 * s);
            Raylib.DrawRectangleRounded(bar, 0.5f, 6, UI.Palette.Track);
            var share = (float)check.Progress;
            Raylib.DrawRectangleRounded(bar with { Width = MathF.Max(bar.Height, bar.Width * share) }, 0.5f, 6, UI.Palette.Cash);
            painter.Bold.Draw(Percents[(int)(share * 100)], new Vector2(bar.X + bar.Width / 2 - 14 * s, bar.Y + 2 * s), 14 * s, UI.Palette.White);
        }
        for (var i = 0; i < buttons.Length; i++)
        {
            var r = ButtonRect(i, buttons.Length, width, height, s);
            painter.Panel(r, UI.Palette.Button, 10f);
            var m = painter.Bold.Measure(buttons[i].Label, 15 * s);
            painter.Bold.Draw(buttons[i].Label, new Vector2(r.X + (r.Width - m.X) / 2, r.Y + (r.Height - m.Y) / 2), 15 * s, UI.Palette.White);
        }
    }

    private static void Small(UiPainter painter, Rectangle r, string text)
    {
        var s = painter.Scale;
        Raylib.DrawRectangleRounded(r, 0.3f, 6, UI.Palette.Button);
        painter.Bold.Draw(text, new Vector2(r.X + 11 * s, r.Y + 3 * s), 18 * s, UI.Palette.White);
    }

    private static void Segment(in ViewProjection view, int width, int height, Vector3 a, Vector3 b, Color color)
    {
        if (view.ToScreen(a, width, height, out var pa) && view.ToScreen(b, width, height, out var pb)) Raylib.DrawLineV(pa, pb, color);
    }

    private static Color Darker(Color c) => new(c.R, c.G, c.B, (byte)Math.Min(255, c.A * 2));

    private static string[] MakePercents()
    {
        var list = new string[101];
        for (var i = 0; i <= 100; i++) list[i] = i + "%";
        return list;
    }
}
