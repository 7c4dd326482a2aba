using System.Globalization;
using System.Text.Json;
using Game.Level.Inventory;

namespace Game.Domain;

/// <summary>
/// Reads the "model" record field by field, so one field of the wrong kind (a wallet past the largest amount, a
/// hotel written as text) costs that field alone and not the whole saved game. Only text that is no JSON object
/// at all is refused (a <see cref="JsonException"/>, or a <see cref="FormatException"/> for JSON of another shape).
/// </summary>
internal static class GameModelRecordReader
{
    /// <summary>The record in <paramref name="text"/>; a field that cannot be read is reported and left at <paramref name="fallback"/>'s value.</summary>
    public static GameModelRecord Read(string text, GameModelRecord fallback)
    {
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("it is " + Kind(root) + ", not an object");
        var record = new GameModelRecord { Cash = fallback.Cash, Hotel = fallback.Hotel };
        if (root.TryGetProperty(nameof(GameModelRecord.Cash), out var cash))
        {
            if (cash.ValueKind == JsonValueKind.Number && cash.TryGetInt64(out var amount)) record.Cash = amount;
            else SavedValues.ReportAndKeep(GameModel.ModelKey + ".Cash", $"is {Shown(cash)}, not a whole amount; read as {fallback.Cash}");
        }
        if (root.TryGetProperty(nameof(GameModelRecord.Hotel), out var hotel))
        {
            if (hotel.ValueKind == JsonValueKind.Number && hotel.TryGetInt32(out var number)) record.Hotel = number;
            else SavedValues.ReportAndKeep(GameModel.ModelKey + ".Hotel", $"is {Shown(hotel)}, not a hotel number; the first hotel is played");
        }
        if (root.TryGetProperty(nameof(GameModelRecord.Inventories), out var items) && items.ValueKind == JsonValueKind.Array)
        {
            record.Inventories = new List<InventoryType>(items.GetArrayLength());
            // An item that is no number is of no known kind, as an unknown number is; the model drops both.
            foreach (var item in items.EnumerateArray())
                record.Inventories.Add(item.ValueKind == JsonValueKind.Number && item.TryGetInt32(out var kind) ? (InventoryType)kind : (InventoryType)(-1));
        }
        return record;
    }

    private static string Kind(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Null => "null",
        _ => "a " + e.ValueKind.ToString().ToLowerInvariant(),
    };

    private static string Shown(JsonElement e)
    {
        var raw = e.GetRawText();
        return raw.Length <= 40 ? raw : raw[..40] + "...";
    }
}
