/*
 * Maps a PieceKind to the level JSON key it is stored under and back, the way back sometimes
 * needing the part list or the entry itself.
 */
using System.Text.Json.Nodes;

namespace Game.Editor;

/// <summary>The level file's lists of pieces and which kind of piece each holds.</summary>
public static class DraftLists
{
    /// <summary>
    /// Reception, spawn and remove are left out: each key holds one piece, not an array of them.
    /// </summary>
    public static readonly string[] Entries = { "areas", "rooms", "toilets", "utilities", "cleaners", "elevators", "coins" };

    public static readonly string[] AreaParts = { "floors", "walls" };

    /// <summary>
    /// Floor and Wall give the list of their owning area; "spawn" and "remove" are keys inside
    /// levelView, not the level's root.
    /// </summary>
    public static string ListOf(PieceKind kind) => kind switch
    {
        PieceKind.Area or PieceKind.Floor or PieceKind.Wall => "areas",
        PieceKind.Room => "rooms",
        PieceKind.Toilet => "toilets",
        PieceKind.Shelf or PieceKind.Dustbin => "utilities",
        PieceKind.Cleaner => "cleaners",
        PieceKind.Elevator => "elevators",
        PieceKind.Coin => "coins",
        PieceKind.Reception => "reception",
        PieceKind.Spawn => "spawn",
        _ => "remove",
    };

    /// <summary>
    /// Only "utilities" reads the node, and a missing or non-text kind gives Shelf. A hidingWalls
    /// part gives Area.
    /// </summary>
    public static PieceKind KindOf(PieceRef piece, JsonNode? node) => piece.List switch
    {
        "areas" => piece.PartList switch { "floors" => PieceKind.Floor, "walls" => PieceKind.Wall, _ => PieceKind.Area },
        "rooms" => PieceKind.Room,
        "toilets" => PieceKind.Toilet,
        "utilities" => DraftJson.Text(DraftJson.Child(node, "kind")) == "dustbin" ? PieceKind.Dustbin : PieceKind.Shelf,
        "cleaners" => PieceKind.Cleaner,
        "elevators" => PieceKind.Elevator,
        "coins" => PieceKind.Coin,
        "reception" => PieceKind.Reception,
        "spawn" => PieceKind.Spawn,
        _ => PieceKind.Remove,
    };
}
