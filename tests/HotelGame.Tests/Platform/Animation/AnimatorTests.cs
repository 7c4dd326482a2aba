/*
 * Checks what the animator reports for each layer (state, time and weight) using three states of
 * known length. Time is moved either by calling Update directly or by running the runtime's
 * frames, which also brings in the time scale and the Enabled switch. xUnit builds a new instance
 * for each test, so no animator state carries over.
 */
using Platform;
using Xunit;

namespace HotelGame.Tests.Platform.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this runtime is already current when
    /// the GameObject is created.
    /// </summary>
    private readonly Runtime _runtime = new Runtime().MakeCurrent();
    private readonly Animator _animator;

    public AnimatorTests()
    {
        _animator = new GameObject("Guest").AddComponent<Animator>();
        _animator.AddState("Idle", 2f);
        _animator.AddState("Walk", 0.8f);
        _animator.AddState("Carry", 1f);
    }

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Playing_at_an_offset_then_advancing_gives_the_state_and_time_the_renderer_reads()
    {
        _animator.PlayInFixedTime("Walk", 0, 0.3f);
        _animator.Update(0f);
        Assert.Equal("Walk", _animator.GetCurrentStateName(0));
        Assert.Equal(0.3f, _animator.GetStateTime(0), 5);

        _animator.Update(0.6f);
        // State time runs on past the 0.8 s length, while normalized time wraps: 0.9 / 0.8 =
        // 1.125, read as 0.125.
        Assert.Equal(0.9f, _animator.GetStateTime(0), 5);
        Assert.Equal(0.125f, _animator.GetNormalizedTime(0), 4);

        // Play takes its offset as a fraction of the state, so 0.5 of the 2 s Idle is 1 s;
        // PlayInFixedTime above took seconds.
        _animator.Play("Idle", 0, 0.5f);
        Assert.Equal(1f, _animator.GetStateTime(0), 5);
        Assert.Null(_animator.GetCurrentStateName(1));
    }

    [Fact]
    public void Time_runs_with_the_game_and_holds_when_paused_or_switched_off()
    {
        _animator.Play("Idle");
        _runtime.Frames.Run(30, 1f / 60f);
        Assert.Equal(0.5f, _animator.GetStateTime(), 3);
        _runtime.Clock.TimeScale = 0f;
        _runtime.Frames.Run(30, 1f / 60f);
        Assert.Equal(0.5f, _animator.GetStateTime(), 3);
        // The time scale is restored first, so that only the disabled animator can be what holds
        // the time.
        _runtime.Clock.TimeScale = 1f;
        _animator.Enabled = false;
        _runtime.Frames.Run(30, 1f / 60f);
        Assert.Equal(0.5f, _animator.GetStateTime(), 3);
    }

    [Fact]
    public void Overlay_layers_carry_their_own_state_and_a_clamped_weight()
    {
        _animator.Play("Walk", 0);
        _animator.Play("Carry", 1);
        _animator.SetLayerWeight(1, 1f);
        Assert.Equal(("Walk", "Carry"), (_animator.GetCurrentStateName(0), _animator.GetCurrentStateName(1)));
        Assert.Equal(1f, _animator.GetLayerWeight(1));
        _animator.SetLayerWeight(1, 3f);
        Assert.Equal(1f, _animator.GetLayerWeight(1));
        // The base layer keeps full weight whatever it is given; MaxLayers itself is the first
        // index out of range.
        _animator.SetLayerWeight(0, 0f);
        Assert.Equal(1f, _animator.GetLayerWeight(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => _animator.SetLayerWeight(Animator.MaxLayers, 1f));
    }

    [Fact]
    public void An_unknown_state_is_an_error_naming_it_and_the_known_ones()
    {
        var e = Assert.Throws<InvalidOperationException>(() => _animator.Play("Dance"));
        Assert.Contains("\"Dance\"", e.Message);
        Assert.Contains("Idle, Walk, Carry", e.Message);
        Assert.Throws<InvalidOperationException>(() => _animator.AddState("Idle"));
    }
}
