using System.Numerics;
using System.Text.Json.Nodes;
using Game.Level.Loading;
using Platform;

namespace Game.Editor;

/// <summary>
/// New pieces start from the first hotel's own entries, so a placed room has the game's prices, fees, stay times
/// and level table until the player changes them.
/// </summary>
public sealed class PieceTemplates
{
    private readonly JsonObject _hotel;

    private PieceTemplates(JsonObject hotel) => _hotel = hotel;

    /// <summary>The templates of the shipped first hotel.</summary>
    public static PieceTemplates Shipped()
    {
        var path = Path.Combine(LevelLoader.Directory, "hotel1.json");
        return new PieceTemplates(JsonNode.Parse(RegularFile.ReadText(path))!.AsObject());
    }

    public static PieceTemplates From(string levelJson) => new(JsonNode.Parse(levelJson)!.AsObject());

    /// <summary>The look a new hotel is painted with.</summary>
    public JsonNode Look => Copy("look");

    /// <summary>
    /// A new entry of <paramref name="kind"/> at <paramref name="at"/>, with the shipped numbers; the hotel's first
    /// room is the shipped first room (free, its first upgrade open at once), later ones the next.
    /// </summary>
    public JsonNode Make(PieceKind kind, Vector2 at, int placedBefore = 1)
    {
        switch (kind)
        {
            case PieceKind.Coin:
            case PieceKind.Spawn:
            case PieceKind.Remove:
                return DraftJson.Point(at);
            case PieceKind.Floor:
                return new JsonObject { ["at"] = DraftJson.Point(at), ["size"] = new JsonArray(6, 6), ["corridor"] = false };
            case PieceKind.Wall:
                return new JsonObject { ["from"] = DraftJson.Point(at - new Vector2(2, 0)), ["to"] = DraftJson.Point(at + new Vector2(2, 0)) };
            case PieceKind.Area:
                return Area(at);
            case PieceKind.Reception:
                return Moved(Copy("reception").AsObject(), at);
        }
        var entry = Copy(kind switch
        {
            PieceKind.Room => "rooms",
            PieceKind.Toilet => "toilets",
            PieceKind.Cleaner => "cleaners",
            PieceKind.Elevator => "elevators",
            _ => "utilities",
        }, kind, placedBefore).AsObject();
        entry["at"] = DraftJson.Point(at);
        return entry;
    }

    /// <summary>An area bought from <paramref name="spot"/>, its floor in front of the spot (toward +Z).</summary>
    private JsonObject Area(Vector2 spot)
    {
        var config = Copy("areas", PieceKind.Area, 1)["config"]!.DeepClone();
        return new JsonObject
        {
            ["config"] = config,
            ["spot"] = DraftJson.Point(spot),
            ["floors"] = new JsonArray(new JsonObject
            {
                ["at"] = DraftJson.Point(spot + new Vector2(0, 7)), ["size"] = new JsonArray(22, 12), ["corridor"] = false,
            }),
            ["walls"] = new JsonArray(),
            ["hidingWalls"] = new JsonArray(),
        };
    }

    private static JsonObject Moved(JsonObject entry, Vector2 at)
    {
        var delta = at - DraftJson.ReadPoint(entry["at"]);
        DraftEdits.Shift(entry, delta);
        return entry;
    }

    private JsonNode Copy(string field) => _hotel[field]!.DeepClone();

    /// <summary>The first entry of a list; past the first, the first priced one for rooms and areas.</summary>
    private JsonNode Copy(string list, PieceKind kind, int placedBefore)
    {
        var entries = _hotel[list]!.AsArray();
        var pick = entries[0]!;
        if (placedBefore == 0 && kind == PieceKind.Room) return pick.DeepClone();
        foreach (var e in entries)
        {
            if (kind is PieceKind.Shelf or PieceKind.Dustbin && (string?)e!["kind"] == (kind == PieceKind.Shelf ? "shelf" : "dustbin")) { pick = e; break; }
            if (kind is PieceKind.Room or PieceKind.Area && DraftJson.Number(e!["config"]?["pricePurchase"]) > 0) { pick = e; break; }
        }
        return pick.DeepClone();
    }
}
