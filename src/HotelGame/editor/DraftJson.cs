using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;

namespace Game.Editor;

/// <summary>The level file's JSON as the editor writes it: points as [x, z] pairs, numbers rounded to centimetres.</summary>
public static class DraftJson
{
    public static JsonArray Point(Vector2 p) => new(Round(p.X), Round(p.Y));

    public static Vector2 ReadPoint(JsonNode? node) =>
        node is JsonArray { Count: 2 } a ? new Vector2(Number(a[0]), Number(a[1])) : Vector2.Zero;

    public static float Number(JsonNode? node) => Value(node) is { } d ? (float)d : 0f;

    /// <summary>A number however it is held: parsed from a file, or set from code as an int or a double.</summary>
    public static double? Value(JsonNode? node)
    {
        if (node is not JsonValue v) return null;
        if (v.TryGetValue<double>(out var d)) return d;
        if (v.TryGetValue<int>(out var i)) return i;
        if (v.TryGetValue<float>(out var f)) return f;
        return v.TryGetValue<long>(out var l) ? l : null;
    }

    /// <summary>
    /// A field of an object, or null when <paramref name="node"/> is no object: a file edited by hand may hold a
    /// number where an entry belongs, and the editor shows its problems rather than failing on it.
    /// </summary>
    public static JsonNode? Child(JsonNode? node, string name) => node is JsonObject o ? o[name] : null;

    /// <summary>A string value, or null when the node holds none (missing, a number, an object).</summary>
    public static string? Text(JsonNode? node) => node is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;

    public static double Round(float value) => Math.Round(value, 2);

    /// <summary>
    /// The node a field path names inside an entry ("config.lvls[1].price", "size[0]"), or null when the path
    /// leads nowhere. <paramref name="parent"/> and <paramref name="key"/> (a name or an index) say where it hangs.
    /// </summary>
    public static bool Find(JsonNode entry, string path, out JsonNode parent, out object key)
    {
        parent = entry;
        key = "";
        var node = entry;
        var steps = path.Split('.');
        for (var s = 0; s < steps.Length; s++)
        {
            var step = steps[s];
            var bracket = step.IndexOf('[');
            var name = bracket < 0 ? step : step[..bracket];
            if (name.Length > 0)
            {
                if (node is not JsonObject o) return false;
                parent = o;
                key = name;
                if (!o.TryGetPropertyValue(name, out var next) || next == null) return s == steps.Length - 1 && bracket < 0;
                node = next;
            }
            while (bracket >= 0)
            {
                var close = step.IndexOf(']', bracket);
                if (close < 0 || !int.TryParse(step.AsSpan(bracket + 1, close - bracket - 1), NumberStyles.None, CultureInfo.InvariantCulture, out var i)) return false;
                if (node is not JsonArray a || i >= a.Count) return false;
                parent = a;
                key = i;
                node = a[i]!;
                bracket = step.IndexOf('[', close);
            }
        }
        return true;
    }

    public static void Set(JsonNode parent, object key, JsonNode? value)
    {
        if (key is int i) parent.AsArray()[i] = value;
        else parent.AsObject()[(string)key] = value;
    }

    public static JsonNode? Get(JsonNode parent, object key) =>
        key is int i ? parent.AsArray()[i] : parent.AsObject()[(string)key];
}
