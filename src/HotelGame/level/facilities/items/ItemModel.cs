using Core;

/// <summary>The work left on an interaction spot; setting both durations and notifying starts its fill bar.</summary>
public sealed class ItemModel : Observable
{
    public float Duration;
    public float DurationNominal;
}
