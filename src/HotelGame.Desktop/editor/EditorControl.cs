using Raylib_cs;

namespace HotelGame.Desktop.Editor;

/// <summary>One thing of the editor's screen the pointer or the focus presses: a palette row, a number's - or +, a button.</summary>
public readonly record struct EditorControl(Rectangle Rect, EditorControl.Kinds Kind, int Index)
{
    public enum Kinds
    {
        Tool,
        FieldDown,
        FieldUp,
        Action,
    }
}
