using System.Numerics;
using Platform.UI;

namespace HotelGame.Desktop.Editor;

/// <summary>
/// Where the editor's controls are for a window size, in the order the pointer tries them, and where the focus
/// goes from one of them: the same reading order as the game's screens.
/// </summary>
public sealed class EditorControls
{
    private readonly List<UiRect> _rects = new();

    public List<EditorControl> All { get; } = new();

    /// <summary>The palette, the shown numbers' - and +, the buttons; or the question's answers alone while it is asked.</summary>
    public void Lay(bool asking, int fields, int chosenField, int width, int height, float s)
    {
        All.Clear();
        if (asking)
        {
            for (var i = 0; i < EditorButton.Question.Length; i++)
                All.Add(new EditorControl(EditorDrawing.QuestionButton(i, width, height, s), EditorControl.Kinds.Action, i));
            return;
        }
        for (var i = 0; i < EditorTool.All.Length; i++)
            All.Add(new EditorControl(EditorDrawing.PaletteRow(i, s), EditorControl.Kinds.Tool, i));
        var first = EditorDrawing.FirstField(chosenField, height, s);
        var rows = Math.Min(fields - first, EditorDrawing.FieldRows(height, s));
        for (var row = 0; row < rows; row++)
        {
            All.Add(new EditorControl(EditorDrawing.FieldButton(row, -1, width, s), EditorControl.Kinds.FieldDown, first + row));
            All.Add(new EditorControl(EditorDrawing.FieldButton(row, +1, width, s), EditorControl.Kinds.FieldUp, first + row));
        }
        for (var i = 0; i < EditorButton.Row.Length; i++)
            All.Add(new EditorControl(EditorDrawing.ButtonRect(i, EditorButton.Row.Length, width, height, s), EditorControl.Kinds.Action, i));
    }

    /// <summary>The control the focus goes to from <paramref name="from"/> one step <paramref name="way"/> (Y up).</summary>
    public int Step(int from, Vector2 way, int height)
    {
        if (All.Count < 2) return from;
        _rects.Clear();
        // The focus reads rectangles with Y up, as the game's screens lay them out.
        foreach (var c in All) _rects.Add(new UiRect(c.Rect.X, height - c.Rect.Y - c.Rect.Height, c.Rect.Width, c.Rect.Height));
        return FocusOrder.Next(_rects, from, StickRepeat.Dominant(way));
    }
}
