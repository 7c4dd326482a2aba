using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Platform;

/// <summary>
/// Orders a record's JSON members as they are declared in the source, base class first, fields and properties
/// interleaved; the serialiser on its own lists properties before fields.
/// </summary>
internal static class JsonDeclarationOrder
{
    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Properties.Count < 2) return;
        for (var i = 0; i < info.Properties.Count; i++)
        {
            var property = info.Properties[i];
            // Members that set an explicit order keep it.
            if (property.Order != 0 || property.AttributeProvider is not MemberInfo member) continue;
            property.Order = Depth(member.DeclaringType) * 1_000_000 + Position(member);
        }
    }

    /// <summary>
    /// Row of the member's field in the field table, which the compiler fills in source order; an auto-property
    /// is placed by its backing field, any other property after every field.
    /// </summary>
    private static int Position(MemberInfo member)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var field = member as FieldInfo ?? member.DeclaringType?.GetField($"<{member.Name}>k__BackingField", flags);
        return field != null ? Row(field) : 500_000 + Row(member);
    }

    private static int Row(MemberInfo member) => (member.MetadataToken & 0x00FFFFFF) % 500_000;

    private static int Depth(Type? type)
    {
        var depth = 0;
        for (var t = type?.BaseType; t != null; t = t.BaseType) depth++;
        return depth;
    }
}
