using System.Buffers;
using System.Text.Json;
using Game.Level.Inventory;

namespace Game.Domain;

/// <summary>
/// Writes the "model" record as the serializer would ({"Cash":..,"Hotel":..,"Inventories":[..]}) into one reused
/// buffer, so a save (on every collected or paid unit) builds no string: the store takes the bytes.
/// </summary>
internal sealed class GameModelWriter
{
    private readonly ArrayBufferWriter<byte> _buffer = new(128);
    private readonly Utf8JsonWriter _writer;

    public GameModelWriter() => _writer = new Utf8JsonWriter(_buffer);

    /// <summary>The record's UTF-8 text, valid until the next write.</summary>
    public ReadOnlySpan<byte> Write(int cash, int hotel, List<InventoryType> inventories)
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
        return _buffer.WrittenSpan;
    }
}
