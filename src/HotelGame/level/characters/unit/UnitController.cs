/// <summary>A guest or receptionist character.</summary>
public sealed class UnitController
{
    internal UnitController() { }
}
