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

    /// <summary>Where the shipped content lives: the content folder next to the binaries.</summary>
    public static string ContentDirectory => Path.Combine(AppContext.BaseDirectory, "content");
}
