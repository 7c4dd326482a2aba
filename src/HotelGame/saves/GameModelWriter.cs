using System.Buffers;
using System.Text;
using System.Text.Json;
using Game.Level.Inventory;

namespace Game.Domain;

/// <summary>
/// Writes the "model" record as the serializer would ({"Cash":..,"Hotel":..,"Inventories":[..]}) into one reused
/// buffer, so a save (on every collected or paid unit) makes only the text it stores.
/// </summary>
internal sealed class GameModelWriter
{
    private readonly ArrayBufferWriter<byte> _buffer = new(128);
    private readonly Utf8JsonWriter _writer;

    public GameModelWriter() => _writer = new Utf8JsonWriter(_buffer);

    public string Write(int cash, int hotel, List<InventoryType> inventories)
    {
        _buffer.ResetWrittenCount();
        _writer.Reset(_buffer);
        _writer.WriteStartObject();
        _writer.WriteNumber("Cash"u8, cash);
        _writer.WriteNumber("Hotel"u8, hotel);
        _writer.WriteStartArray("Inventories"u8);
        for (var i = 0; i < inventories.Count; i++) _writer.WriteNumberValue((int)inventories[i]);
        _writer.WriteEndArray();
        _writer.WriteEndObject();
        _writer.Flush();
        return Encoding.UTF8.GetString(_buffer.WrittenSpan);
    }
}
