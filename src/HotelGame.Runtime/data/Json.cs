using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Platform;

/// <summary>
/// JSON for plain records: compact output, members in declaration order (public fields and properties), a member
/// missing on reading keeps the value the constructor gave, unknown members are ignored. Malformed text raises a
/// <see cref="JsonException"/> that names what is wrong.
/// </summary>
public static class Json
{
    /// <summary>The options every record of the game is read and written with.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        PropertyNamingPolicy = null,
        NumberHandling = JsonNumberHandling.Strict,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        PreferredObjectCreationHandling = JsonObjectCreationHandling.Replace,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 64,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { JsonDeclarationOrder.Apply } },
    };

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads a record; throws <see cref="JsonException"/> on malformed text, a wrong type or a null document.</summary>
    public static T FromJson<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var value = JsonSerializer.Deserialize<T>(json, Options);
        return value ?? throw new JsonException($"The text holds null where a {typeof(T).Name} was expected");
    }

    /// <summary>Reads a record and names <paramref name="source"/> (a file or a resource) in the error when it fails.</summary>
    public static T FromJson<T>(string json, string source)
    {
        try
        {
            return FromJson<T>(json);
        }
        catch (JsonException e)
        {
            throw new JsonException($"{source}: {e.Message}", e.Path, e.LineNumber, e.BytePositionInLine, e);
        }
    }
}
