using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Config;

/// <summary>How the designer's JSON files are read: camel-case names, comments and trailing commas allowed,
/// unknown members refused (a misspelt field would otherwise be silently ignored), and a null refused wherever
/// the record cannot hold one (it would otherwise crash the game long after loading).</summary>
internal static class ContentJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        NumberHandling = JsonNumberHandling.Strict,
        RespectNullableAnnotations = true,
    };

    /// <summary>
    /// Reads the text of a content file; a file that cannot be read is a <see cref="Platform.ContentException"/>
    /// naming it, with <paramref name="consequence"/> after the reason.
    /// </summary>
    public static string ReadText(string path, string consequence = "")
    {
        try
        {
            return Platform.RegularFile.ReadText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new Platform.ContentException($"{Path.GetFileName(path)} cannot be read ({e.Message}){consequence}", e);
        }
    }

    /// <summary>One record of type <typeparamref name="T"/> from <paramref name="json"/>; <paramref name="file"/> and <paramref name="record"/> name it in messages.</summary>
    public static T Deserialize<T>(string json, string file, string record) where T : class
    {
        T? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException e)
        {
            throw new Platform.ContentException($"{file}: {ContentJsonError.Describe(e, json)}", e);
        }
        return value ?? throw new Platform.ContentException($"{file} holds no {record} record");
    }

    /// <summary>Where the shipped content lives: the content folder next to the binaries.</summary>
    public static string ContentDirectory => Path.Combine(AppContext.BaseDirectory, "content");
}
