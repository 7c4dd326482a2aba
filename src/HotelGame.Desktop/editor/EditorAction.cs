namespace HotelGame.Desktop.Editor;

/// <summary>The editor's buttons besides the palette, with their keys.</summary>
public enum EditorAction
{
    Rotate,
    Delete,
    Undo,
    Redo,
    Save,
    TestPlay,
    CheckWithBot,
}
