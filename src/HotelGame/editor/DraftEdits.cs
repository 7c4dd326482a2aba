using System.Numerics;
using System.Text.Json.Nodes;

namespace Game.Editor;

/// <summary>Moves and turns of one entry's JSON: every point it holds goes along, so a reception keeps its line.</summary>
public static class DraftEdits
{
    private static readonly string[] PointFields = { "at", "spot", "from", "to" };

    private static readonly string[] PointLists = { "line" };

    private static readonly string[] PartLists = { "floors", "walls", "hidingWalls" };

    public static void Shift(JsonObject entry, Vector2 delta) => Map(entry, p => p + delta);

    /// <summary>A quarter turn about <paramref name="pivot"/>, the way a yaw of +90° turns a shape.</summary>
    public static void Turn(JsonObject entry, Vector2 pivot)
    {
        Map(entry, p => pivot + Quarter(p - pivot));
        if (entry["yaw"] != null) entry["yaw"] = Wrap(DraftJson.Number(entry["yaw"]) + 90f);
        if (entry["size"] is JsonArray { Count: 2 } size)
            entry["size"] = new JsonArray(size[1]!.DeepClone(), size[0]!.DeepClone());
        foreach (var list in PartLists)
            if (entry[list] is JsonArray parts)
                foreach (var part in parts)
                    if (part is JsonObject { } o && o["size"] is JsonArray { Count: 2 } s)
                        o["size"] = new JsonArray(s[1]!.DeepClone(), s[0]!.DeepClone());
    }

    /// <summary>Front (-Z) turns to -X: the rotation a yaw of +90° gives.</summary>
    public static Vector2 Quarter(Vector2 d) => new(d.Y, -d.X);

    private static float Wrap(float yaw)
    {
        var w = yaw % 360f;
        if (w > 180f) w -= 360f;
        if (w <= -180f) w += 360f;
        return w;
    }

    private static void Map(JsonObject entry, Func<Vector2, Vector2> move)
    {
        foreach (var field in PointFields)
            if (entry[field] is JsonArray { Count: 2 } p) entry[field] = DraftJson.Point(move(DraftJson.ReadPoint(p)));
        foreach (var list in PointLists)
            if (entry[list] is JsonArray points)
                for (var i = 0; i < points.Count; i++) points[i] = DraftJson.Point(move(DraftJson.ReadPoint(points[i])));
        foreach (var list in PartLists)
            if (entry[list] is JsonArray parts)
                foreach (var part in parts)
                    if (part is JsonObject o) Map(o, move);
    }
}
