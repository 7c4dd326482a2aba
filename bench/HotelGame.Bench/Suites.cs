/*
 * Holds the Run methods that the bench program calls in turn with one shared runner; a new suite
 * takes part only once it is added here.
 */
namespace HotelGame.Bench;

/// <summary>Every benchmark suite, in the order they run.</summary>
public static class Suites
{
    public static readonly Action<BenchRunner>[] All =
    {
        RuntimeBenches.Run,
        LevelBenches.Run,
        CoreBenches.Run,
        RenderBenches.Run,
        UiBenches.Run,
        ServicesBenches.Run,
        PlayerBenches.Run,
        CashBenches.Run,
        FacilityBenches.Run,
        GuestBenches.Run,
        AdsBenches.Run,
        HudBenches.Run,
        ReplayBenches.Run,
    };
}
