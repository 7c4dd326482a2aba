using System.Reflection;

namespace HotelGame.Tests.Layout;

/// <summary>
/// The types a type's own code stands on: its base and interfaces, the signatures and attributes of its members, the
/// locals of its methods and every type, field or method their IL names; nested types (closures too) count as its own.
/// Arrays and generic instances count as their element and argument types.
/// </summary>
internal static class TypeUses
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    public static HashSet<Type> Of(Type type)
    {
        var uses = new HashSet<Type>();
        Collect(type, uses);
        return uses;
    }

    private static void Collect(Type type, HashSet<Type> uses)
    {
        Add(type.BaseType, uses);
        foreach (var face in type.GetInterfaces()) Add(face, uses);
        foreach (var attribute in type.CustomAttributes) Add(attribute.AttributeType, uses);
        foreach (var field in type.GetFields(Declared)) Add(field.FieldType, uses);
        foreach (var property in type.GetProperties(Declared)) Add(property.PropertyType, uses);
        foreach (var e in type.GetEvents(Declared)) Add(e.EventHandlerType, uses);
        foreach (var method in type.GetMethods(Declared)) Method(method, method.ReturnType, uses);
        foreach (var constructor in type.GetConstructors(Declared)) Method(constructor, null, uses);
        foreach (var nested in type.GetNestedTypes(Declared)) Collect(nested, uses);
    }

    private static void Method(MethodBase method, Type? returns, HashSet<Type> uses)
    {
        Add(returns, uses);
        foreach (var parameter in method.GetParameters()) Add(parameter.ParameterType, uses);
        foreach (var attribute in method.CustomAttributes) Add(attribute.AttributeType, uses);
        if (method.GetMethodBody() is { } body)
            foreach (var local in body.LocalVariables) Add(local.LocalType, uses);
        foreach (var (_, member) in IlReader.Operands(method))
        {
            Add(member as Type ?? member.DeclaringType, uses);
            // A generic call names its type arguments only on the call: Get<GameManager>() uses GameManager.
            if (member is MethodInfo { IsGenericMethod: true } generic)
                foreach (var argument in generic.GetGenericArguments()) Add(argument, uses);
        }
    }

    private static void Add(Type? type, HashSet<Type> uses)
    {
        if (type == null || type.IsGenericParameter) return;
        if (type.HasElementType)
        {
            Add(type.GetElementType(), uses);
            return;
        }
        if (type.IsConstructedGenericType)
        {
            Add(type.GetGenericTypeDefinition(), uses);
            foreach (var argument in type.GetGenericArguments()) Add(argument, uses);
            return;
        }
        uses.Add(type);
    }
}
