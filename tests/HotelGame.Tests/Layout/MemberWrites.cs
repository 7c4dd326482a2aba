using System.Reflection;
using System.Reflection.Emit;

namespace HotelGame.Tests.Layout;

/// <summary>Where an assembly's code stores into a field or calls a property setter.</summary>
internal static class MemberWrites
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Each store into a field (and, with <paramref name="countSetters"/>, each setter call) in <paramref name="writer"/>'s code.</summary>
    public static IEnumerable<(Type Writer, MethodBase Method, MemberInfo Member)> In(Assembly writer, bool countSetters)
    {
        foreach (var type in writer.GetTypes())
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                foreach (var (code, member) in IlReader.Operands(method))
                {
                    var stores = code == OpCodes.Stfld || code == OpCodes.Stsfld;
                    var sets = countSetters && member is MethodInfo { IsSpecialName: true } m && m.Name.StartsWith("set_", StringComparison.Ordinal);
                    if (stores || sets) yield return (type, method, member);
                }
    }

    /// <summary>"Writer.Method writes Type.Member" for each write from <paramref name="writer"/> into <paramref name="owner"/>.</summary>
    public static List<string> Into(Assembly owner, Assembly writer, bool countSetters)
    {
        var writes = new List<string>();
        foreach (var (type, method, member) in In(writer, countSetters))
            if (member.DeclaringType?.Assembly == owner) writes.Add(Describe(type, method, member));
        return writes;
    }

    public static string Describe(Type writer, MethodBase method, MemberInfo member) =>
        writer.Name + "." + method.Name + " writes " + member.DeclaringType!.Name + "." + member.Name;
}
