using System.Reflection;
using System.Reflection.Emit;

namespace HotelGame.Tests.Layout;

/// <summary>Where one assembly's code stores into a field or calls a property setter of another's.</summary>
internal static class MemberWrites
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>"Writer.Method writes Type.Member" for each write from <paramref name="writer"/> into <paramref name="owner"/>.</summary>
    public static List<string> Into(Assembly owner, Assembly writer, bool countSetters)
    {
        var writes = new List<string>();
        foreach (var type in writer.GetTypes())
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                foreach (var (code, member) in IlReader.Operands(method))
                {
                    if (member.DeclaringType?.Assembly != owner) continue;
                    var stores = code == OpCodes.Stfld || code == OpCodes.Stsfld;
                    var sets = countSetters && member is MethodInfo { IsSpecialName: true } m && m.Name.StartsWith("set_", StringComparison.Ordinal);
                    if (stores || sets) writes.Add(type.Name + "." + method.Name + " writes " + member.DeclaringType.Name + "." + member.Name);
                }
        return writes;
    }
}
