using System.Numerics;
using System.Text.Json.Nodes;

namespace Game.Editor;

/// <summary>
/// Adds a new piece to the level's JSON: numbered after the pieces of its kind, in the area whose floor is under
/// it, and for a second reception or a spawn point, moved rather than doubled.
/// </summary>
public static class DraftPlacing
{
    public static PieceRef Place(JsonObject level, PieceTemplates templates, PieceKind kind, Vector2 at)
    {
        var entry = templates.Make(kind, at, level[DraftLists.ListOf(kind)] is JsonArray placed ? placed.Count : 0);
        switch (kind)
        {
            case PieceKind.Reception:
                level["reception"] = entry;
                return PieceRef.Reception;
            case PieceKind.Spawn:
            case PieceKind.Remove:
                var view = level["levelView"] as JsonObject ?? new JsonObject();
                level["levelView"] = view;
                view[DraftLists.ListOf(kind)] = entry;
                return kind == PieceKind.Spawn ? PieceRef.Spawn : PieceRef.Remove;
        }
        var areas = List(level, "areas");
        if (kind is PieceKind.Floor or PieceKind.Wall)
        {
            // A floor or a wall belongs to an area: with every area deleted, the first one comes back around it.
            if (areas.Count == 0) Place(level, templates, PieceKind.Area, at);
            var owner = AreaUnder(areas, at);
            for (var i = areas.Count - 1; owner < 0 && i >= 0; i--)
                if (areas[i] is JsonObject) owner = i;
            if (owner < 0)
            {
                // With every area gone, the floor or wall starts a new area 1, which every hotel needs.
                areas.Add(FirstArea(at, new JsonArray()));
                owner = areas.Count - 1;
            }
            var partList = kind == PieceKind.Floor ? "floors" : "walls";
            var parts = List(areas[owner]!.AsObject(), partList);
            parts.Add(entry);
            return new PieceRef("areas", owner, partList, parts.Count - 1);
        }
        var listName = DraftLists.ListOf(kind);
        var list = List(level, listName);
        if (entry is JsonObject o && o["config"] is JsonObject config)
        {
            if (config["number"] != null) config["number"] = NextNumber(list, kind == PieceKind.Area ? 1 : 0);
            if (kind == PieceKind.Area) config["targetLvl"] = config["number"]!.DeepClone();
            else if (config["area"] != null) config["area"] = AreaNumber(areas, AreaUnder(areas, at));
        }
        list.Add(entry);
        return new PieceRef(listName, list.Count - 1);
    }

    /// <summary>Area 1, owned from the start, bought from <paramref name="spot"/>, with the floors given.</summary>
    public static JsonObject FirstArea(Vector2 spot, JsonArray floors) => new()
    {
        ["config"] = new JsonObject { ["number"] = 1, ["targetLvl"] = 0, ["pricePurchase"] = 0 },
        ["spot"] = DraftJson.Point(spot),
        ["floors"] = floors,
        ["walls"] = new JsonArray(),
        ["hidingWalls"] = new JsonArray(),
    };

    /// <summary>The index of the last area with a floor under <paramref name="at"/>, or -1.</summary>
    public static int AreaUnder(JsonArray areas, Vector2 at)
    {
        for (var i = areas.Count - 1; i >= 0; i--)
            if (DraftJson.Child(areas[i], "floors") is JsonArray floors)
                foreach (var floor in floors)
                {
                    var centre = DraftJson.ReadPoint(DraftJson.Child(floor, "at"));
                    var half = DraftJson.ReadPoint(DraftJson.Child(floor, "size")) / 2f;
                    if (MathF.Abs(at.X - centre.X) <= half.X && MathF.Abs(at.Y - centre.Y) <= half.Y) return i;
                }
        return -1;
    }

    private static int AreaNumber(JsonArray areas, int index) =>
        index < 0 ? 1 : (int)DraftJson.Number(DraftJson.Child(DraftJson.Child(areas[index], "config"), "number"));

    private static int NextNumber(JsonArray list, int first)
    {
        var next = first;
        foreach (var e in list) next = Math.Max(next, (int)DraftJson.Number(DraftJson.Child(DraftJson.Child(e, "config"), "number")) + 1);
        return next;
    }

    private static JsonArray List(JsonObject owner, string name)
    {
        if (owner[name] is JsonArray a) return a;
        var made = new JsonArray();
        owner[name] = made;
        return made;
    }
}
