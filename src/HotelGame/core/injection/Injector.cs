using System.Reflection;

namespace Injection;

/// <summary>
/// Fills the fields marked <see cref="Inject"/> from its context, by each field's exact declared type. The fields of a
/// class are its own non-public marked instance fields, then the protected marked fields of its bases (nearest base
/// first), each group in declaration order. They are found once per class and kept for this injector.
/// </summary>
public sealed class Injector
{
    private const BindingFlags DeclaredInstanceFields =
        BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly;

    private readonly Context _context;
    private readonly Dictionary<Type, FieldInfo[]> _fieldsMap;

    public Injector(Context context) : this(context, new Dictionary<Type, FieldInfo[]>(100)) { }

    private Injector(Context context, Dictionary<Type, FieldInfo[]> fieldsMap)
    {
        ArgumentNullException.ThrowIfNull(context);
        _context = context;
        _fieldsMap = fieldsMap;
    }

    /// <summary>
    /// The injector of a new child of <paramref name="parent"/> that binds it and <paramref name="owner"/> besides
    /// the parent's bindings: the states of one guest, bill or facility get their owner with the game-wide services.
    /// It shares the fields the parent's injector found, so a guest or a bill made every few seconds costs no
    /// reflection (fields depend on the class alone; the objects filled in come from the child).
    /// </summary>
    public static Injector ForChildOf(Context parent, object owner)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var child = new Context(parent);
        var injector = parent.TryGet(typeof(Injector), out var bound) && bound is Injector shared
            ? new Injector(child, shared._fieldsMap)
            : new Injector(child);
        child.Install(owner, injector);
        return injector;
    }

    public void Inject(object? value)
    {
        if (value == null) return;
        var type = value.GetType();
        if (!_fieldsMap.TryGetValue(type, out var fields))
        {
            fields = FindInjectableFields(type);
            _fieldsMap.Add(type, fields);
        }
        for (var i = 0; i < fields.Length; i++)
        {
            var field = fields[i];
            if (!_context.TryGet(field.FieldType, out var bound))
                throw new KeyNotFoundException(
                    $"Cannot inject {type.Name}.{field.Name}: nothing is bound under {field.FieldType.FullName}");
            field.SetValue(value, bound);
        }
    }

    private static FieldInfo[] FindInjectableFields(Type type)
    {
        var found = new List<FieldInfo>();
        AddMarked(found, type, ownClass: true);
        for (var baseType = type.BaseType; baseType != null; baseType = baseType.BaseType)
            AddMarked(found, baseType, ownClass: false);
        return found.ToArray();
    }

    private static void AddMarked(List<FieldInfo> found, Type type, bool ownClass)
    {
        var fields = type.GetFields(DeclaredInstanceFields);
        Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        foreach (var field in fields)
        {
            if (field.IsPublic || !field.IsDefined(typeof(Inject), false)) continue;
            if (ownClass || IsProtected(field)) found.Add(field);
        }
    }

    private static bool IsProtected(FieldInfo field) => field.IsFamily || field.IsFamilyOrAssembly || field.IsFamilyAndAssembly;
}
