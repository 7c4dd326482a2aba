/*
 * Defines the editor's palette as a fixed table of immutable records, each tying a piece kind to
 * the key that picks it and the text its button shows.
 */
using Game.Editor;
using Raylib_cs;

namespace HotelGame.Desktop.Editor;

/// <summary>One button of the palette: a piece to place (or the select tool, with no piece) and its key.</summary>
public sealed record EditorTool(string Label, PieceKind? Kind, KeyboardKey Key, string KeyName)
{
    /// <summary>
    /// Its null kind marks the tool that places nothing. Static fields initialize in textual order,
    /// so this one must stay above the array, whose first entry would otherwise be null.
    /// </summary>
    public static readonly EditorTool Select = new("Select / move", null, KeyboardKey.V, "V");

    public static readonly EditorTool[] All =
    {
        Select,
        new("Floor", PieceKind.Floor, KeyboardKey.One, "1"),
        new("Wall", PieceKind.Wall, KeyboardKey.Two, "2"),
        new("Area", PieceKind.Area, KeyboardKey.Three, "3"),
        new("Reception", PieceKind.Reception, KeyboardKey.Four, "4"),
        new("Room", PieceKind.Room, KeyboardKey.Five, "5"),
        new("Toilet block", PieceKind.Toilet, KeyboardKey.Six, "6"),
        new("Shelf", PieceKind.Shelf, KeyboardKey.Seven, "7"),
        new("Dustbin", PieceKind.Dustbin, KeyboardKey.Eight, "8"),
        new("Cleaner's home", PieceKind.Cleaner, KeyboardKey.Nine, "9"),
        new("Elevator", PieceKind.Elevator, KeyboardKey.Zero, "0"),
        new("Coin", PieceKind.Coin, KeyboardKey.K, "K"),
        new("Guests' spawn", PieceKind.Spawn, KeyboardKey.N, "N"),
        new("Guests' exit", PieceKind.Remove, KeyboardKey.M, "M"),
    };

    /// <summary>
    /// Built once at construction, for example "1  Floor"; a copy made using "with" keeps the old
    /// text.
    /// </summary>
    public string Text { get; } = $"{KeyName}  {Label}";
}
