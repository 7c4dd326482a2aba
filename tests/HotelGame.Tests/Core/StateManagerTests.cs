/*
 * Checks the order of steps in StateManager by having the log sink, the states and a CHANGE_STATE
 * handler all write to one journal, so the list shows how they interleave. The constructor
 * captures the log, binds an injector, the journal and the machine, and runs ApplyInstall, because
 * a machine without an injector refuses to switch. Each test then switches states and compares the
 * journal or the current instance. The state classes differ only in name, except Bounce, which
 * switches again while it is being initialised.
 */
using Game;
using Game.Core;
using Injection;
using Platform;
using Xunit;

namespace HotelGame.Tests.Core;

public sealed class StateManagerTests : IDisposable
{
    private readonly LogScope _logScope;
    private readonly Journal _journal = new();
    private readonly Context _context = new();
    private readonly Machine _machine = new();

    public StateManagerTests()
    {
        _logScope = RuntimeLog.Capture(new JournalSink(_journal));
        _context.Install(new Injector(_context), _journal, _machine);
        _context.ApplyInstall();
        _machine.CHANGE_STATE += state => _journal.Add("event " + state.GetType().Name);
    }

    /// <summary>
    /// xUnit calls this after each test, even a failed one, so the log capture does not outlive the
    /// test that began it.
    /// </summary>
    public void Dispose() => _logScope.Dispose();

    [Fact]
    public void Switch_disposes_the_old_state_then_logs_then_initialises_the_new_one_as_current_then_fires()
    {
        _machine.SwitchToState<Idle>();
        _machine.SwitchToState(typeof(Walk));

        // The first switch has no old state and so no dispose line. The "(current)" mark is
        // written only if the machine already returns the state as Current during Initialize,
        // which proves it is assigned first.
        Assert.Equal(new[]
        {
            "log Change state Idle", "Idle init (current)", "event Idle",
            "Idle dispose",
            "log Change state Walk", "Walk init (current)", "event Walk",
        }, _journal);
    }

    [Fact]
    public void State_switching_from_its_own_initialise_is_disposed_before_the_outer_switch_returns()
    {
        _machine.SwitchToState<Bounce>();

        Assert.IsType<Walk>(_machine.Current);
        // The switch made inside Bounce's Initialize runs to its end and fires for Walk. The outer
        // switch then resumes and fires with whatever is current by then, so handlers get Walk
        // twice and Bounce not at all.
        Assert.Equal(new[]
        {
            "log Change state Bounce", "Bounce init (current)",
            "Bounce dispose",
            "log Change state Walk", "Walk init (current)", "event Walk",
            "event Walk",
        }, _journal);
    }

    [Fact]
    public void Switching_to_the_current_type_again_restarts_the_same_instance()
    {
        _machine.SwitchToState<Idle>();
        var first = _machine.Current;
        _journal.Clear();

        _machine.SwitchToState<Idle>();

        // The same object is disposed and then initialised again, so a state must be able to start
        // afresh after its own Dispose.
        Assert.Same(first, _machine.Current);
        Assert.Equal(new[] { "Idle dispose", "log Change state Idle", "Idle init (current)", "event Idle" }, _journal);
    }

    [Fact]
    public void States_entered_by_instance_are_never_kept_and_those_entered_by_type_are_kept_per_machine()
    {
        var handedOne = new Idle();
        var handedTwo = new Idle();
        _machine.SwitchToState(handedOne);
        _machine.SwitchToState(handedTwo);
        Assert.Same(handedTwo, _machine.Current);

        // An Idle is already current here, yet entering by type makes another one, so an instance
        // handed in does not become the kept one.
        _machine.SwitchToState<Idle>();
        var kept = (Idle)_machine.Current!;
        _machine.SwitchToState<Walk>();
        _machine.SwitchToState<Idle>();

        Assert.NotSame(handedOne, kept);
        Assert.NotSame(handedTwo, kept);
        Assert.Same(kept, _machine.Current);
        // One entry before Walk and one after it, both on the same object.
        Assert.Equal(2, kept.Initialized);

        var otherMachine = new Machine();
        // Rebinds the Machine class to the second machine, so that ApplyInstall gives it the
        // injector it needs before it can switch.
        _context.Install(otherMachine);
        _context.ApplyInstall();
        otherMachine.SwitchToState<Idle>();
        Assert.NotSame(kept, otherMachine.Current);
    }

    [Fact]
    public void A_kept_state_is_injected_again_on_every_entry()
    {
        _machine.SwitchToState<Idle>();
        var state = (Idle)_machine.Current!;
        var replacement = new Journal();
        _context.Install(replacement);

        // Idle has to be left and entered again for its fields to be refilled. A state injected
        // only when made would keep the old journal.
        _machine.SwitchToState<Walk>();
        _machine.SwitchToState<Idle>();

        Assert.Same(replacement, state.Journal);
    }

    [Fact]
    public void Dispose_ends_the_current_state_and_forgets_kept_ones()
    {
        _machine.SwitchToState<Idle>();
        var before = _machine.Current;

        _machine.Dispose();
        Assert.Null(_machine.Current);
        Assert.Equal("Idle dispose", _journal[^1]);

        _machine.SwitchToState<Idle>();
        Assert.NotSame(before, _machine.Current);
    }

    [Fact]
    public void Switches_are_refused_without_an_injector_or_for_a_type_that_is_not_a_state_of_the_machine()
    {
        Assert.Throws<InvalidOperationException>(() => new Machine().SwitchToState<Idle>());
        Assert.Throws<ArgumentException>(() => _machine.SwitchToState(typeof(string)));
        // RecordingState meets the machine's type bound but is abstract, so no instance of it can
        // be made; string fails because it is no state at all.
        Assert.Throws<ArgumentException>(() => _machine.SwitchToState(typeof(RecordingState)));
    }

    /// <summary>
    /// A class of its own gives the journal its own key in the context, and the marked Journal
    /// fields are looked up by exactly that type.
    /// </summary>
    private sealed class Journal : List<string>
    {
    }

    private sealed class JournalSink : ILogSink
    {
        private readonly Journal _journal;

        public JournalSink(Journal journal) => _journal = journal;

        public void Write(LogLevel level, string text) => _journal.Add("log " + text);
    }

    private sealed class Machine : StateManager<RecordingState>
    {
    }

    private abstract class RecordingState : State
    {
        /// <summary>
        /// These are protected because the injector skips private fields of a base class; made
        /// private, they would stay null in Idle, Walk and Bounce.
        /// </summary>
        [Inject] protected Machine _machine = null!;
        [Inject] protected Journal _journal = null!;

        public int Initialized { get; private set; }

        public Journal Journal => _journal;

        public override void Initialize()
        {
            Initialized++;
            _journal.Add($"{GetType().Name} init{(ReferenceEquals(_machine.Current, this) ? " (current)" : "")}");
            // Comes after the journal line, so that a switch made from here is recorded after this
            // state's own init.
            OnInitialized();
        }

        public override void Dispose() => _journal.Add(GetType().Name + " dispose");

        protected virtual void OnInitialized() { }
    }

    private sealed class Idle : RecordingState
    {
    }

    private sealed class Walk : RecordingState
    {
    }

    private sealed class Bounce : RecordingState
    {
        protected override void OnInitialized() => _machine.SwitchToState<Walk>();
    }
}
