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
    Rename,
    Close,
    /// <summary>The question's answers when leaving with changes not saved.</summary>
    Leave,
    Stay,
}
