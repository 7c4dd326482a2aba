/*
 * Converts between a Vector2 and a JSON array of two numbers, the second being the ground's z,
 * which is held in Y. Read refuses other shapes with a JsonException.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Level.Loading;

/// <summary>Reads a point on the ground written as [x, z].</summary>
internal sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("expected a point [x, z]");
        // Each Read moves on one token. The method must finish on EndArray, the last token of its
        // value, as the serializer requires of a converter.
        reader.Read();
        var x = ReadNumber(ref reader);
        reader.Read();
        var z = ReadNumber(ref reader);
        reader.Read();
        // [1, 2, 3] fails here, while [1] fails earlier, when ReadNumber meets the closing
        // bracket.
        if (reader.TokenType != JsonTokenType.EndArray) throw new JsonException("a point has exactly two numbers [x, z]");
        return new Vector2(x, z);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteEndArray();
    }

    private static float ReadNumber(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.Number) throw new JsonException("a point has exactly two numbers [x, z]");
        var v = reader.GetSingle();
        // A number too large for a float, such as 1e40, can come back as infinity.
        if (!float.IsFinite(v)) throw new JsonException("a point must be finite");
        return v;
    }
}
