using Platform;
using Raylib_cs;

namespace HotelGame.Desktop.Editor;

/// <summary>A button of the editor's bottom row: what it does, its label, and the key and pad button that press it ("" for none).</summary>
public readonly record struct EditorButton(EditorAction Action, string Label, KeyboardKey Key, string KeyHint, PadButton Pad, string PadHint)
{
    public static readonly EditorButton[] Row =
    {
        new(EditorAction.Rotate, "Rotate 90°", KeyboardKey.R, "R", PadButton.RightShoulder, "RB"),
        new(EditorAction.Delete, "Delete", KeyboardKey.Delete, "Del", PadButton.None, ""),
        new(EditorAction.Undo, "Undo", KeyboardKey.Null, "Ctrl+Z", PadButton.LeftShoulder, "LB"),
        new(EditorAction.Redo, "Redo", KeyboardKey.Null, "Ctrl+Y", PadButton.None, ""),
        new(EditorAction.Save, "Save", KeyboardKey.Null, "Ctrl+S", PadButton.Start, "Start"),
        new(EditorAction.TestPlay, "Test play", KeyboardKey.T, "T", PadButton.None, ""),
        new(EditorAction.CheckWithBot, "Bot check", KeyboardKey.B, "B", PadButton.None, ""),
        new(EditorAction.Rename, "Rename", KeyboardKey.F2, "F2", PadButton.None, ""),
        new(EditorAction.Close, "Close", KeyboardKey.Escape, "Esc", PadButton.Back, "Back"),
    };

    /// <summary>The question asked when the editor closes with changes not saved.</summary>
    public static readonly EditorButton[] Question =
    {
        new(EditorAction.Leave, "Leave", KeyboardKey.Null, "", PadButton.None, ""),
        new(EditorAction.Stay, "Stay", KeyboardKey.Null, "", PadButton.None, ""),
    };
}
