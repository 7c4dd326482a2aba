using Game.UI;

namespace Game.Modules.Cash;

/// <summary>On the start object: the pool every bill of every hotel is taken from and given back to.</summary>
public sealed class CashModuleView : ComponentPoolFactory
{
}
