/// <summary>The reception.</summary>
public sealed class ReceptionController : EntityController
{
    internal ReceptionController() { }
}
