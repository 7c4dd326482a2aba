using System.Text.Json.Nodes;

namespace Game.Editor;

/// <summary>The numbers of a piece the panel shows (prices, level prices, fees, times, beds), by field path; positions and turns are left to the mouse.</summary>
public static class DraftFields
{
    private static readonly HashSet<string> Placed = new(StringComparer.Ordinal) { "at", "yaw", "spot", "from", "to", "line", "floors", "walls", "hidingWalls", "cameraSign" };

    public static List<string> Of(JsonNode? entry)
    {
        var fields = new List<string>();
        if (entry is JsonObject o) Walk(o, "", fields);
        return fields;
    }

    private static void Walk(JsonNode node, string path, List<string> fields)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (name, value) in o)
                    if (value != null && !Placed.Contains(name)) Walk(value, path.Length == 0 ? name : path + "." + name, fields);
                break;
            case JsonArray a:
                for (var i = 0; i < a.Count; i++)
                    if (a[i] != null) Walk(a[i]!, $"{path}[{i}]", fields);
                break;
            case JsonValue v when v.GetValueKind() == System.Text.Json.JsonValueKind.Number:
                fields.Add(path);
                break;
        }
    }
}
