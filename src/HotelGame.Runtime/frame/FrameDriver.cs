using System.Diagnostics;

namespace Platform;

/// <summary>
/// Runs one frame: the clock advances, finished scene loads are reported, work asked for the next frame's start
/// runs, new components start, fixed steps catch up at <see cref="FrameClock.FixedDeltaTime"/>, frame calls run,
/// then routines and tweens, then late calls.
/// </summary>
public sealed class FrameDriver
{
    /// <summary>Longest frame the driver accepts; a longer stall is played as this much time.</summary>
    public const float MaxDeltaTime = 0.25f;

    private const int MaxFixedStepsPerFrame = 16;

    private readonly Runtime _runtime;
    private readonly List<IFrameSystem> _fixed = new();
    private readonly List<IFrameSystem> _afterUpdate = new();
    private readonly List<IFrameSystem> _afterLate = new();
    private readonly List<Action> _atNextStart = new();
    private readonly List<Action> _startingNow = new();
    private readonly Stopwatch _realClock = new();
    private double _fixedAccumulator;
    private long _lastRealTicks;

    internal FrameDriver(Runtime runtime) => _runtime = runtime;

    /// <summary>True while <see cref="Step"/> runs a frame: input given now comes from the game itself.</summary>
    public bool IsStepping { get; private set; }

    internal Replay.IInputTap? Tap { get; set; }

    public void AddSystem(IFrameSystem system, FramePhase phase) => ListOf(phase).Add(system);

    public void RemoveSystem(IFrameSystem system, FramePhase phase) => ListOf(phase).Remove(system);

    /// <summary>
    /// Runs <paramref name="action"/> once at the start of the next frame, after that frame's finished scene loads
    /// are reported and before its new components start; work that can wait a frame gets a frame of its own.
    /// </summary>
    public void AtNextFrameStart(Action action) => _atNextStart.Add(action);

    /// <summary>Steps one frame of <paramref name="unscaledDelta"/> seconds (the virtual clock).</summary>
    public void Step(float unscaledDelta)
    {
        if (IsStepping) throw new InvalidOperationException("A frame cannot be stepped from inside a frame");
        Tap?.FrameStarting(unscaledDelta);
        IsStepping = true;
        try
        {
            RunFrame(unscaledDelta);
        }
        finally
        {
            IsStepping = false;
        }
    }

    private void RunFrame(float unscaledDelta)
    {
        var clock = _runtime.Clock;
        clock.Advance(Math.Clamp(unscaledDelta, 0f, MaxDeltaTime));
        var registry = _runtime.Registry;

        // Taken before the loads complete: what a load's notification asks for waits for the next frame.
        _startingNow.AddRange(_atNextStart);
        _atNextStart.Clear();
        _runtime.Scenes.CompletePending();
        RunAskedAtStart();
        registry.RunPendingStarts();

        _fixedAccumulator += clock.DeltaTime;
        var steps = 0;
        while (_fixedAccumulator >= clock.FixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= clock.FixedDeltaTime;
            clock.FixedTime += clock.FixedDeltaTime;
            registry.FixedUpdate();
            StepAll(_fixed, clock);
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame) _fixedAccumulator = 0;

        registry.RunPendingStarts();
        registry.Update();
        StepAll(_afterUpdate, clock);
        registry.LateUpdate();
        StepAll(_afterLate, clock);
    }

    /// <summary>Steps one frame of the real time passed since the previous real-time step.</summary>
    public void StepRealTime()
    {
        if (!_realClock.IsRunning)
        {
            _realClock.Start();
            _lastRealTicks = 0;
        }
        var now = _realClock.ElapsedTicks;
        var dt = (float)((now - _lastRealTicks) / (double)Stopwatch.Frequency);
        _lastRealTicks = now;
        Step(dt);
    }

    /// <summary>Steps <paramref name="frames"/> frames of <paramref name="delta"/> seconds each.</summary>
    public void Run(int frames, float delta = 1f / 60f)
    {
        for (var i = 0; i < frames; i++) Step(delta);
    }

    /// <summary>Steps frames of <paramref name="delta"/> until <paramref name="seconds"/> of unscaled time passed.</summary>
    public void RunSeconds(float seconds, float delta = 1f / 60f)
    {
        var frames = (int)MathF.Ceiling(seconds / delta - 1e-4f);
        Run(frames, delta);
    }

    // What is asked for while these run waits for the frame after.
    private void RunAskedAtStart()
    {
        if (_startingNow.Count == 0) return;
        try
        {
            foreach (var action in _startingNow) action();
        }
        finally
        {
            _startingNow.Clear();
        }
    }

    private static void StepAll(List<IFrameSystem> systems, FrameClock clock)
    {
        for (var i = 0; i < systems.Count; i++) systems[i].Step(clock);
    }

    private List<IFrameSystem> ListOf(FramePhase phase) => phase switch
    {
        FramePhase.FixedStep => _fixed,
        FramePhase.AfterUpdate => _afterUpdate,
        _ => _afterLate,
    };
}
