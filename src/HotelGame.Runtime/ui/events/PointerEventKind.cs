/*
 * Selects which handler interface PointerDispatch looks for and calls.
 */
namespace Platform.UI;

internal enum PointerEventKind : byte
{
    Down,
    Up,
    Click,
    Drag,
    Scroll,
    Enter,
    Exit,
}
