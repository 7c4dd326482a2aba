/*
 * Checks that JitWarmup.Prepare gets through whole assemblies without throwing and leaves static
 * constructors unrun.
 */
using Game;
using HotelGame.Desktop.Host;
using Platform;
using Xunit;

namespace HotelGame.Tests.Desktop;

public sealed class JitWarmupTests
{
    [Fact]
    public void Preparing_the_game_compiles_its_methods_without_an_error_even_around_generics_and_abstract_types()
    {
        var prepared = JitWarmup.Prepare(new[] { typeof(GameSession).Assembly, typeof(Runtime).Assembly, typeof(JitWarmup).Assembly });

        // The floor of 1000 catches a Prepare that returns normally after skipping nearly
        // everything.
        Assert.True(prepared > 1000, $"only {prepared} methods were prepared");
    }

    [Fact]
    public void Preparing_runs_no_static_constructor_so_the_game_behaves_as_without_it()
    {
        // This assembly contains Touched, whose static constructor would raise the counter to 1 if
        // preparing ran it.
        JitWarmup.Prepare(new[] { typeof(JitWarmupTests).Assembly });

        // Read here, not on the fixture: reading the fixture's own field would run its static constructor.
        Assert.Equal(0, _staticConstructorRuns);
    }

    private static int _staticConstructorRuns;

    private static class Touched
    {
        public static readonly int Seen;

        static Touched()
        {
            _staticConstructorRuns++;
            Seen = _staticConstructorRuns;
        }
    }
}
