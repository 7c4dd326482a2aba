namespace Platform;

/// <summary>
/// A value each runtime keeps for itself, read and written through the current one: the game's single instances
/// (its sound player, its cash module...) belong to one world, and worlds run side by side in the tests.
/// </summary>
public sealed class PerRuntime<T> where T : class
{
    private readonly int _slot = Runtime.NewSlot();

    /// <summary>The current runtime's value; null when none is current or it holds none.</summary>
    public T? Value
    {
        get => Runtime.CurrentOrNull?.SlotValue(_slot) as T;
        set
        {
            // Clearing with no world current has nothing to clear.
            if (value == null && !Runtime.HasCurrent) return;
            Runtime.Current.SetSlotValue(_slot, value);
        }
    }

    /// <summary>The value of the given runtime, current or not.</summary>
    public T? Get(Runtime runtime) => runtime.SlotValue(_slot) as T;

    public void Set(Runtime runtime, T? value) => runtime.SetSlotValue(_slot, value);
}
