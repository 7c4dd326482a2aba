/*
 * Lays out and paints the hotel editor's screen: panels, buttons, name box and question in window
 * pixels, grid lines and piece marks projected from the ground through the view. The functions
 * returning rectangles are the single source of layout: the painting methods draw at them and
 * EditorControls.Lay takes the pointer's and focus's targets from them, so both must get the same
 * window size and scale. Painting is immediate, so whatever is called later covers what came
 * before. The only state that changes is the two text caches behind Fit and Wrapped, which save
 * measuring the same text every frame.
 */
using System.Numerics;
using Game.Editor;
using HotelGame.Desktop.Render;
using HotelGame.Desktop.UI;
using Platform;
using Raylib_cs;

namespace HotelGame.Desktop.Editor;

/// <summary>The editor's panels and marks, drawn with the game's painter and fonts.</summary>
public static class EditorDrawing
{
    /// <summary>
    /// Indexed by the number of the PieceKind, so the order here must follow the enum's values; a
    /// kind added there needs its name at the same place. Lower case, because the names stand
    /// inside phrases such as "Numbers of the wall".
    /// </summary>
    private static readonly string[] KindNames =
    {
        "area", "floor", "wall", "reception", "room", "toilets", "shelf", "dustbin", "cleaner", "elevator", "coin", "spawn", "exit",
    };

    /// <summary>
    /// One ready string for each whole percent, so the progress bar makes no new text while it is
    /// drawn.
    /// </summary>
    private static readonly string[] Percents = MakePercents();

    /// <summary>
    /// Must stay below KindNames: static fields are set in the order they are written, and this one
    /// reads that array.
    /// </summary>
    private static readonly string[] Titles = KindNames.Select(k => "Numbers of the " + k).ToArray();

    public static string KindName(PieceKind kind) => KindNames[(int)kind];

    /// <summary>
    /// Each tool adds 38 units, the step between palette rows. The last row ends at 64 + rows * 38
    /// and the panel at 80 + rows * 38, which leaves a margin of 16.
    /// </summary>
    public static Rectangle Palette(int rows, float s) => new(6 * s, 20 * s, 216 * s, (60 + rows * 38) * s);

    /// <summary>
    /// The panel of problems and the last status, above the buttons: beside the palette where the palette reaches
    /// down to it, else the window's whole width; the numbers' panel always ends above it.
    /// </summary>
    public static Rectangle BottomPanel(int paletteRows, int width, int height, float s)
    {
        // The panel is 84 high, so it ends 66 above the window's bottom edge, 10 clear of the
        // buttons, which start at 56.
        var top = height - 150 * s;
        var palette = Palette(paletteRows, s);
        // At scale 1 in a window 720 high the top is 570. Fourteen palette rows reach down to 612,
        // so the panel starts at 6 + 216 + 8 = 230; ten rows end at 460 and it starts at 8. The
        // right edge stays 8 from the window's edge in both cases.
        var left = palette.Y + palette.Height > top ? palette.X + palette.Width + 8 * s : 8 * s;
        return new Rectangle(left, top, width - 8 * s - left, 84 * s);
    }

    /// <summary>The chosen piece's numbers, as many rows as show at once.</summary>
    public static Rectangle FieldsPanel(int fields, int chosen, int width, int height, float s)
    {
        // The same count as in Fields and EditorControls.Lay; the three must agree or the panel,
        // the rows and the pressable buttons come apart. At scale 1 and height 720, FieldRows
        // gives (720 - 260) / 30 = 15 rows; with number 17 chosen the first shown is 17 - 15 + 1 =
        // 3.
        var rows = Math.Min(fields - FirstField(chosen, height, s), FieldRows(height, s));
        // With no numbers to show, the panel still keeps the height of one row.
        return new Rectangle(width - 300 * s, 20 * s, 292 * s, (80 + Math.Max(1, rows) * 30) * s);
    }

    /// <summary>
    /// The 38 between rows leaves a gap of 6 under each row of 32; Palette grows by the same 38, so
    /// change both together.
    /// </summary>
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
        // Buttons shrink so that all fit in one row, up to 190 wide. With nine buttons at scale 1
        // in a window 1280 wide, each gets 1260 / 9 - 8 = 132.
        var w = MathF.Min(190 * s, (width - 20 * s) / count - 8 * s);
        // The last button has no gap after it, so one gap comes off before the row is centred: 9 *
        // 140 - 8 = 1252, which starts the row at 14.
        var total = count * (w + 8 * s) - 8 * s;
        return new Rectangle((width - total) / 2 + i * (w + 8 * s), height - 56 * s, w, 44 * s);
    }

    /// <summary>A line every metre across the visible ground, a darker one every five.</summary>
    public static void Grid(in ViewProjection view, int width, int height, Vector2 corner, Vector2 opposite, Color line)
    {
        // The two corners may come in any order. Their Y is the ground's Z.
        var min = Vector2.Min(corner, opposite);
        var max = Vector2.Max(corner, opposite);
        // A view near the horizon can span a huge stretch of ground; past 400 metres either way no
        // grid is drawn, which bounds the number of lines made each frame.
        if ((max.X - min.X) > 400 || (max.Y - min.Y) > 400) return;
        // Starting from the floor of the edge keeps the lines on whole metres as the view moves,
        // so the remainder by 5 is exact, below zero too. The height of 0.02 lifts them just above
        // the floor plane.
        for (var x = MathF.Floor(min.X); x <= max.X; x++) Segment(view, width, height, new Vector3(x, 0.02f, min.Y), new Vector3(x, 0.02f, max.Y), x % 5 == 0 ? Darker(line) : line);
        for (var z = MathF.Floor(min.Y); z <= max.Y; z++) Segment(view, width, height, new Vector3(min.X, 0.02f, z), new Vector3(max.X, 0.02f, z), z % 5 == 0 ? Darker(line) : line);
    }

    public static void Mark(UiPainter painter, in ViewProjection view, int width, int height, Vector2 at, string name, Color color)
    {
        // A point the view cannot place on the screen gets no mark. The Y of the position is the
        // ground's Z.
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
        // A long rule reads on a few lines beside its piece rather than on one across the window.
        var lines = Wrapped(painter.Regular, message, size, MathF.Min(360 * s, width - 40 * s));
        var lineHeight = size * 1.3f;
        var widest = 0f;
        foreach (var line in lines) widest = MathF.Max(widest, painter.Regular.Measure(line, size).X);
        // Sized by the widest wrapped line, with 6 of padding at each side and 4 above and below.
        var box = new Rectangle(p.X + 20 * s, p.Y + 6 * s, widest + 12 * s, lines.Length * lineHeight + 8 * s);
        // Near the right edge the box slides left until it ends at the window's edge, but never
        // past the left one.
        if (box.X + box.Width > width) box.X = MathF.Max(0, width - box.Width);
        Raylib.DrawRectangleRounded(box, 0.15f, 6, red);
        for (var i = 0; i < lines.Length; i++)
            painter.Regular.Draw(lines[i], new Vector2(box.X + 6 * s, box.Y + 4 * s + i * lineHeight), size, UI.Palette.White);
    }

    /// <summary>The text broken at spaces into lines no wider than <paramref name="width"/>; each wrapping made once, not every frame.</summary>
    private static string[] Wrapped(UiFont font, string text, float size, float width)
    {
        // Size and width are cut to whole pixels, so calls that differ by a fraction share one
        // entry and get the lines made for the first. The font is in the key because regular and
        // bold break at different places.
        var key = (text, (int)size, (int)width, font);
        var cache = WrappedLines.Value;
        // The cache is made on first use under a current runtime. Without one it stays null, and
        // the text is wrapped anew on each call.
        if (cache == null && Runtime.HasCurrent) WrappedLines.Value = cache = new Dictionary<(string, int, int, UiFont), string[]>();
        if (cache != null && cache.TryGetValue(key, out var lines)) return lines;
        var made = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var longer = line.Length == 0 ? word : line + " " + word;
            // A word wider than the limit still gets a line of its own, uncut, as the check for an
            // empty line keeps it from being pushed on. Such a line can exceed the width.
            if (line.Length > 0 && font.Measure(longer, size).X > width)
            {
                made.Add(line);
                line = word;
            }
            else line = longer;
        }
        if (line.Length > 0) made.Add(line);
        lines = made.ToArray();
        if (cache == null) return lines;
        // Emptied whole rather than entry by entry; at most 257 wrappings are held. The cached
        // array itself is returned, so callers must only read it.
        if (cache.Count > 256) cache.Clear();
        cache[key] = lines;
        return lines;
    }

    private static readonly PerRuntime<Dictionary<(string, int, int, UiFont), string[]>> WrappedLines = new();

    /// <summary>Which hints the buttons show: none after the mouse, else the keys' or the gamepad's.</summary>
    public enum Hints
    {
        None,
        Keys,
        Pad,
    }

    /// <summary>
    /// The tools must be in the order of EditorTool.All, since the pointer's targets are laid from
    /// that array by index.
    /// </summary>
    public static void Tools(UiPainter painter, EditorTool[] tools, EditorTool chosen, string name, Hints hints)
    {
        var s = painter.Scale;
        painter.Panel(Palette(tools.Length, s), UI.Palette.Panel);
        painter.Bold.Draw(Fit(painter.Bold, name, 18 * s, 196 * s), new Vector2(18 * s, 32 * s), 18 * s, UI.Palette.Text);
        for (var i = 0; i < tools.Length; i++)
        {
            var row = PaletteRow(i, s);
            Raylib.DrawRectangleRounded(row, 0.3f, 6, tools[i] == chosen ? UI.Palette.Teal : UI.Palette.White);
            painter.Regular.Draw(tools[i].Label, new Vector2(row.X + 10 * s, row.Y + 7 * s), 16 * s, tools[i] == chosen ? UI.Palette.White : UI.Palette.Text);
            // Only key names exist for tools here, so with the gamepad the rows carry no tag.
            if (hints == Hints.Keys) Tag(painter, row, tools[i].KeyName);
        }
    }

    /// <summary>The chosen piece's numbers: each name (cut where it is long) and its value before its - and + buttons.</summary>
    public static void Fields(UiPainter painter, PieceKind? kind, List<string> names, List<string> values, int chosen, int width, int height)
    {
        var s = painter.Scale;
        // The list scrolls only by way of the chosen number: once that passes the last visible
        // row, it is kept on the last row.
        var first = FirstField(chosen, height, s);
        var rows = Math.Min(names.Count - first, FieldRows(height, s));
        var panel = FieldsPanel(names.Count, chosen, width, height, s);
        painter.Panel(panel, UI.Palette.Panel);
        painter.Bold.Draw(kind is { } k ? Titles[(int)k] : "Numbers", new Vector2(panel.X + 12 * s, 32 * s), 20 * s, UI.Palette.Text);
        painter.Regular.Draw(kind == null ? "Choose a piece (V, then click)" : "Tab picks, [ ] or - + change", new Vector2(panel.X + 12 * s, 62 * s), 14 * s, UI.Palette.Text);
        for (var row = 0; row < rows; row++)
        {
            var i = first + row;
            var y = (106 + row * 30) * s;
            var ink = i == chosen ? UI.Palette.Teal : UI.Palette.Text;
            var minus = FieldButton(row, -1, width, s);
            // The value is measured first and set flush right, ending 8 before the minus button.
            // The name gets what room is left and is cut to it, so a long name never runs into its
            // value.
            var valueWidth = painter.Bold.Measure(values[i], 15 * s).X;
            var room = minus.X - 8 * s - valueWidth - 8 * s - (panel.X + 12 * s);
            painter.Regular.Draw(Fit(painter.Regular, names[i], 15 * s, room), new Vector2(panel.X + 12 * s, y + 4 * s), 15 * s, ink);
            painter.Bold.Draw(values[i], new Vector2(minus.X - 8 * s - valueWidth, y + 4 * s), 15 * s, ink);
            Small(painter, FieldButton(row, -1, width, s), "-");
            Small(painter, FieldButton(row, +1, width, s), "+");
        }
    }

    public static void Bottom(UiPainter painter, EditorButton[] buttons, HotelDraft draft, EditorSession session, int width, int height, Color red, Hints hints)
    {
        var s = painter.Scale;
        var panel = BottomPanel(EditorTool.All.Length, width, height, s);
        painter.Panel(panel, UI.Palette.Panel);
        var line = new Vector2(panel.X + 12 * s, panel.Y + 10 * s);
        if (draft.Problems.Count == 0)
            painter.Bold.Draw("No problems: the game would load this hotel.", line, 16 * s, UI.Palette.CashDark);
        // Two lines at most, 20 apart from 10 down, which keeps them above the status line at 52;
        // further problems show once these are solved.
        for (var i = 0; i < Math.Min(2, draft.Problems.Count); i++)
            painter.Regular.Draw(Fit(painter.Regular, draft.Problems[i].Message, 15 * s, panel.Width - 24 * s), line + new Vector2(0, i * 20 * s), 15 * s, red);
        var check = session.Check;
        // A running check comes first, then the verdict of a finished one, and the session's own
        // status shows only while there is no check.
        var status = check is { Running: true } ? "The bot is playing the hotel... (B or Esc cancels)" : check?.Result ?? session.Status;
        // While the check runs, the text gives up 230 on the right, where the bar is drawn from
        // 220 before the panel's edge.
        var statusWidth = panel.Width - 24 * s - (check is { Running: true } ? 230 * s : 0);
        painter.Regular.Draw(Fit(painter.Regular, status, 15 * s, statusWidth), new Vector2(panel.X + 12 * s, panel.Y + 52 * s), 15 * s, UI.Palette.Text);
        if (check is { Running: true })
        {
            var bar = new Rectangle(panel.X + panel.Width - 220 * s, panel.Y + 50 * s, 200 * s, 20 * s);
            Raylib.DrawRectangleRounded(bar, 0.5f, 6, UI.Palette.Track);
            var share = (float)check.Progress;
            // The fill is never narrower than it is high, so its round ends keep their shape: at 5
            // percent it is 20 wide, not 10.
            Raylib.DrawRectangleRounded(bar with { Width = MathF.Max(bar.Height, bar.Width * share) }, 0.5f, 6, UI.Palette.Cash);
            // The share must lie from 0 to 1, as the table ends at 100. The cast rounds down:
            // 0.429 shows 42%, and 100% comes only at the very end.
            painter.Bold.Draw(Percents[(int)(share * 100)], new Vector2(bar.X + bar.Width / 2 - 14 * s, bar.Y + 2 * s), 14 * s, UI.Palette.White);
        }
        for (var i = 0; i < buttons.Length; i++)
        {
            var r = ButtonRect(i, buttons.Length, width, height, s);
            Button(painter, r, buttons[i].Label);
            if (hints != Hints.None) Tag(painter, r, hints == Hints.Pad ? buttons[i].PadHint : buttons[i].KeyHint);
        }
    }

    /// <summary>
    /// Made for two answers: index 0 goes left of the middle and any other index right, with 40
    /// between them.
    /// </summary>
    public static Rectangle QuestionButton(int i, int width, int height, float s) =>
        new(width / 2f + (i == 0 ? -200 : 20) * s, height / 2f + 10 * s, 180 * s, 52 * s);

    /// <summary>A question over the editor, with its answers; the rest of the screen waits under a veil.</summary>
    public static void Question(UiPainter painter, string text, EditorButton[] answers, int width, int height)
    {
        var s = painter.Scale;
        // The veil darkens only what is already drawn, so the question has to be painted after the
        // rest of the editor.
        Raylib.DrawRectangle(0, 0, width, height, Veil);
        painter.Panel(new Rectangle(width / 2f - 250 * s, height / 2f - 90 * s, 500 * s, 180 * s), UI.Palette.Panel);
        var m = painter.Bold.Measure(text, 20 * s);
        painter.Bold.Draw(text, new Vector2(width / 2f - m.X / 2, height / 2f - 60 * s), 20 * s, UI.Palette.Text);
        for (var i = 0; i < answers.Length; i++) Button(painter, QuestionButton(i, width, height, s), answers[i].Label);
    }

    /// <summary>The hotel's name being typed, its caret, and how to type it with the keys or the pad.</summary>
    public static void NameBox(UiPainter painter, NameEntry entry, string status, Hints hints, int width, int height)
    {
        var s = painter.Scale;
        Raylib.DrawRectangle(0, 0, width, height, Veil);
        var panel = new Rectangle(width / 2f - 300 * s, height / 2f - 110 * s, 600 * s, 220 * s);
        painter.Panel(panel, UI.Palette.Panel);
        painter.Bold.Draw("Rename the hotel", new Vector2(panel.X + 20 * s, panel.Y + 16 * s), 22 * s, UI.Palette.Text);
        var box = new Rectangle(panel.X + 20 * s, panel.Y + 60 * s, panel.Width - 40 * s, 44 * s);
        Raylib.DrawRectangleRounded(box, 0.3f, 6, UI.Palette.White);
        UiPainter.Ring(box, UI.Palette.Gold, 10 * s, 3 * s);
        var text = entry.Text;
        var at = new Vector2(box.X + 12 * s, box.Y + 10 * s);
        painter.Regular.Draw(text, at, 20 * s, UI.Palette.Text);
        // The caret stands after the measured width of the text before it, so the entry's caret
        // must lie from 0 to the text's length.
        var caretX = at.X + painter.Regular.Measure(text.AsSpan(0, entry.Caret), 20 * s).X;
        Raylib.DrawRectangleRec(new Rectangle(caretX, box.Y + 8 * s, 2 * s, 28 * s), UI.Palette.Teal);
        // Without hints, after the mouse, the keyboard's wording is used, since a name is typed
        // either way.
        var how = hints == Hints.Pad
            ? "Up and down change the letter, left and right move; X erases. A keeps the name, B gives up."
            : "Type the name (letters, digits, spaces, - and _). Enter keeps it, Esc gives up.";
        painter.Regular.Draw(how, new Vector2(panel.X + 20 * s, panel.Y + 120 * s), 14 * s, UI.Palette.Text);
        painter.Regular.Draw(Fit(painter.Regular, status, 14 * s, panel.Width - 40 * s), new Vector2(panel.X + 20 * s, panel.Y + 150 * s), 14 * s, UI.Palette.Text);
    }

    /// <summary>The cross the keys and the pad act at; with a piece picked up, its name beside it.</summary>
    public static void Cross(UiPainter painter, Vector2 at, string? carried)
    {
        var s = painter.Scale;
        Raylib.DrawLineEx(at - new Vector2(14 * s, 0), at + new Vector2(14 * s, 0), 3 * s, UI.Palette.Gold);
        Raylib.DrawLineEx(at - new Vector2(0, 14 * s), at + new Vector2(0, 14 * s), 3 * s, UI.Palette.Gold);
        Raylib.DrawCircleLinesV(at, 8 * s, UI.Palette.Outline);
        if (carried != null) painter.Bold.DrawOutlined("moving the " + carried, at + new Vector2(18 * s, 6 * s), 15 * s, UI.Palette.Gold, UI.Palette.Outline);
    }

    /// <summary>
    /// See-through enough, at alpha 0x99, that the editor stays visible behind a question or the
    /// name box.
    /// </summary>
    private static readonly Color Veil = new(0x2E, 0x34, 0x40, 0x99);
    private static readonly Color HintFill = new(0x2E, 0x34, 0x40, 0xE6);

    private static void Button(UiPainter painter, Rectangle r, string label)
    {
        var s = painter.Scale;
        painter.Panel(r, UI.Palette.Button, 10f);
        var size = 15 * s;
        var text = Fit(painter.Bold, label, size, r.Width - 8 * s);
        var m = painter.Bold.Measure(text, size);
        painter.Bold.Draw(text, new Vector2(r.X + (r.Width - m.X) / 2, r.Y + (r.Height - m.Y) / 2), size, UI.Palette.White);
    }

    /// <summary>A key's or pad button's name in a small dark tag at the control's top right, as the play screen's buttons show theirs.</summary>
    private static void Tag(UiPainter painter, Rectangle control, string text)
    {
        // An empty hint means that no key or pad button presses this control.
        if (text.Length == 0) return;
        var s = painter.Scale;
        var size = 13 * s;
        var m = painter.Bold.Measure(text, size);
        // Ends 2 inside the control's right edge and stands 6 above its top, growing leftwards
        // with the text.
        var tag = new Rectangle(control.X + control.Width - m.X - 10 * s, control.Y - 6 * s, m.X + 8 * s, size + 4 * s);
        Raylib.DrawRectangleRounded(tag, 0.4f, 6, HintFill);
        painter.Bold.Draw(text, new Vector2(tag.X + 4 * s, tag.Y + 2 * s), size, UI.Palette.White);
    }

    /// <summary>The text, cut with "..." where it would run past <paramref name="width"/>; each cut made once, not every frame.</summary>
    private static string Fit(UiFont font, string text, float size, float width)
    {
        // Keyed like Wrapped: whole pixels and the font, so a resized window or another scale gets
        // its own cut.
        var key = (text, (int)size, (int)width, font);
        var cache = Fitted.Value;
        if (cache == null && Runtime.HasCurrent) Fitted.Value = cache = new Dictionary<(string, int, int, UiFont), string>();
        if (cache != null && cache.TryGetValue(key, out var fitted)) return fitted;
        // Stays the answer when not even one letter with the dots fits, even if the dots are wider
        // than the room.
        fitted = "...";
        if (font.Measure(text, size).X <= width) fitted = text;
        else
            for (var n = text.Length - 1; n > 0; n--)
            {
                // Tries the longest cut first and drops one character at a time, so the first that
                // fits keeps the most text. Each try is a measurement, which is why the result is
                // cached.
                var cut = text[..n] + "...";
                if (font.Measure(cut, size).X > width) continue;
                fitted = cut;
                break;
            }
        // The texts shown change with the edits; the ones of long ago are let go.
        if (cache == null) return fitted;
        if (cache.Count > 256) cache.Clear();
        cache[key] = fitted;
        return fitted;
    }

    private static readonly PerRuntime<Dictionary<(string, int, int, UiFont), string>> Fitted = new();

    private static void Small(UiPainter painter, Rectangle r, string text)
    {
        var s = painter.Scale;
        Raylib.DrawRectangleRounded(r, 0.3f, 6, UI.Palette.Button);
        painter.Bold.Draw(text, new Vector2(r.X + 11 * s, r.Y + 3 * s), 18 * s, UI.Palette.White);
    }

    /// <summary>
    /// A line is dropped whole when either end cannot be placed on the screen; it is not clipped to
    /// the visible part.
    /// </summary>
    private static void Segment(in ViewProjection view, int width, int height, Vector3 a, Vector3 b, Color color)
    {
        if (view.ToScreen(a, width, height, out var pa) && view.ToScreen(b, width, height, out var pb)) Raylib.DrawLineV(pa, pb, color);
    }

    /// <summary>
    /// Doubles the opacity and leaves the colour alone: alpha 40 becomes 80, and 200 stops at 255
    /// instead of overflowing the byte. A line that is already opaque comes back the same.
    /// </summary>
    private static Color Darker(Color c) => new(c.R, c.G, c.B, (byte)Math.Min(255, c.A * 2));

    private static string[] MakePercents()
    {
        // 101 entries, because both 0% and 100% are included.
        var list = new string[101];
        for (var i = 0; i <= 100; i++) list[i] = i + "%";
        return list;
    }
}
