namespace Injection;

/// <summary>Marks a non-public field that an <see cref="Injector"/> fills from its context by the field's type.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class Inject : Attribute
{
}
