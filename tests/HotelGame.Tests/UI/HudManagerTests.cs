/*
 * Checks the order in which HudManager opens and closes screens, and what it keeps in its single
 * slot and its list of additional HUDs. Small test mediators and views write a line to a shared
 * Journal at each step of their life, and the tests compare those lines. The constructor builds
 * the views under a GameView and injects the manager, after which each test opens and hides
 * mediators through it. Closing through the manager and a mediator closing itself end differently,
 * and several tests rest on that difference.
 */
using Game.Core;
using Game.UI;
using Injection;
using Platform;
using Xunit;

namespace HotelGame.Tests.UI;

public sealed class HudManagerTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this runtime is already current when
    /// the game objects are created there.
    /// </summary>
    private readonly Runtime _runtime = new Runtime().MakeCurrent();
    private readonly Journal _journal = new();
    private readonly HudManager _huds = new();
    private readonly PanelView _panel;
    private readonly GameView _gameView;

    public HudManagerTests()
    {
        var start = new GameObject("Game");
        _gameView = start.AddComponent<GameView>();
        var fancy = View<FancyPanelView>("Fancy", start);
        _panel = View<PanelView>("Panel", start);
        var other = View<OtherView>("Other", start);
        // The derived fancy view stands before the plain one on purpose: a search that accepted
        // subclasses would hand it to PanelMediator.
        _gameView.Huds = new BaseHud[] { fancy, _panel, other };
        var context = new Context();
        // The journal is installed too, because the mediators receive it by injection.
        context.Install(new Injector(context), _huds, _gameView, _journal);
        context.ApplyInstall();
    }

    public void Dispose() => _runtime.Dispose();

    private T View<T>(string name, GameObject parent) where T : JournalView, new()
    {
        // The object starts inactive, so OnEnable does not run before the journal is set on the
        // next line, where it would meet a null.
        var view = new GameObject(name, false, parent.Transform).AddComponent<T>();
        view.Journal = _journal;
        return view;
    }

    [Fact]
    public void Opening_creates_injects_finds_the_view_activates_it_then_shows_and_closing_runs_the_reverse()
    {
        var mediator = _huds.ShowAdditional<PanelMediator>("first");

        // Injection comes before Mediate, and the view is active before Show, so Show may rely on
        // both.
        Assert.Equal(new[] { "new first", "mediate first (injected) Panel", "Panel on", "show first" }, _journal.Lines);
        Assert.Same(_panel, mediator.View);
        Assert.True(_panel.IsActive);
        _journal.Lines.Clear();

        _huds.HideAdditional<PanelMediator>();

        // The view goes off first and the mediator lets go of it last, so Hide can still reach it.
        Assert.Equal(new[] { "Panel off", "hide first", "unmediate first" }, _journal.Lines);
        Assert.Null(mediator.View);
        Assert.False(_panel.IsActive);
        Assert.Empty(_huds.AdditionalHuds);
    }

    [Fact]
    public void Two_openings_drive_the_same_view_and_hiding_by_type_closes_both_newest_first()
    {
        var first = _huds.ShowAdditional<PanelMediator>("first");
        var second = _huds.ShowAdditional<PanelMediator>("second");
        var other = _huds.ShowAdditional<OtherMediator>();
        Assert.Same(first.View, second.View);
        _journal.Lines.Clear();

        _huds.HideAdditional<PanelMediator>();

        // Both mediators share one panel. Closing the second switches it off, and closing the
        // first finds it off already, hence a single "Panel off".
        Assert.Equal(new[] { "Panel off", "hide second", "unmediate second", "hide first", "unmediate first" }, _journal.Lines);
        Assert.Equal(new Mediator[] { other }, _huds.AdditionalHuds);
    }

    [Fact]
    public void A_mediator_that_closed_itself_leaves_the_list_and_closing_by_type_then_leaves_it_alone()
    {
        var mediator = _huds.ShowAdditional<PanelMediator>("self");
        var other = _huds.ShowAdditional<OtherMediator>();
        _journal.Lines.Clear();

        // Closing itself hides the mediator and takes it off the list but does not unmediate it,
        // so it keeps its view.
        mediator.InternalHide();
        Assert.Equal(new[] { "Panel off", "hide self" }, _journal.Lines);
        Assert.Equal(new Mediator[] { other }, _huds.AdditionalHuds);
        Assert.Same(_panel, mediator.View);

        _huds.HideAdditional<PanelMediator>();
        // No new lines: the mediator is no longer listed, so it is not hidden a second time.
        Assert.Equal(new[] { "Panel off", "hide self" }, _journal.Lines);
    }

    // Regression: every opening of a self-closing screen stayed in the list for as long as the game ran.
    [Fact]
    public void Opening_and_self_closing_a_hundred_times_leaves_the_list_bounded()
    {
        // The single slot must empty itself in the same way when its screen closes on its own.
        var single = _huds.ShowSingle<OtherMediator>();
        single.InternalHide();
        Assert.Null(_huds.OpenedHud);

        for (var i = 0; i < 100; i++) _huds.ShowAdditional<PanelMediator>("again").InternalHide();

        Assert.Empty(_huds.AdditionalHuds);
        var kept = _huds.ShowAdditional<PanelMediator>("kept");
        Assert.Equal(new Mediator[] { kept }, _huds.AdditionalHuds);
    }

    [Fact]
    public void Hiding_by_type_takes_subclasses_too_and_does_nothing_when_none_is_open()
    {
        _huds.HideAdditional<PanelMediator>();
        Assert.Empty(_journal.Lines);

        var plain = _huds.ShowAdditional<PanelMediator>("plain");
        var special = _huds.ShowAdditional<SpecialPanelMediator>("special");
        // Asking for the subclass leaves the plain panel open; asking for the base class further
        // down takes both kinds.
        _huds.HideAdditional<SpecialPanelMediator>();
        Assert.Equal(new Mediator[] { plain }, _huds.AdditionalHuds);

        _huds.ShowAdditional<SpecialPanelMediator>("special again");
        _huds.HideAdditional<PanelMediator>();
        Assert.Empty(_huds.AdditionalHuds);
        // The manager closed this one, so unlike after a self-close its view is gone.
        Assert.Null(special.View);
    }

    [Fact]
    public void Opening_a_single_hud_closes_the_one_in_the_slot_before_the_new_one_is_created()
    {
        var first = _huds.ShowSingle<PanelMediator>("first");
        _journal.Lines.Clear();

        var second = _huds.ShowSingle<OtherMediator>();

        // The old screen is completely unmediated before the constructor of the new one writes its
        // line, so the two never overlap.
        Assert.Equal(new[] { "Panel off", "hide first", "unmediate first", "new other", "mediate other (injected) Other", "Other on", "show other" }, _journal.Lines);
        Assert.Same(second, _huds.OpenedHud);
        _huds.HideSingle();
        // A second call on the empty slot does nothing, and the last journal line stays that of
        // the first.
        _huds.HideSingle();
        Assert.Null(_huds.OpenedHud);
        Assert.Equal("unmediate other", _journal.Lines[^1]);
    }

    [Fact]
    public void The_view_is_found_by_its_exact_class_and_a_missing_view_leaves_nothing_open()
    {
        var fancy = _huds.ShowAdditional<FancyPanelMediator>();
        var plain = _huds.ShowAdditional<PanelMediator>("plain");
        Assert.IsType<FancyPanelView>(fancy.View);
        Assert.IsType<PanelView>(plain.View);

        // Only the fancy view is left. It is a PanelView by inheritance, yet it is not accepted
        // for PanelMediator, and the failed openings leave the slot empty and the list at two.
        _gameView.Huds = new BaseHud[] { _gameView.Huds[0] };
        Assert.Throws<InvalidOperationException>(() => _huds.ShowSingle<PanelMediator>("lost"));
        Assert.Throws<InvalidOperationException>(() => _huds.ShowAdditional<OtherMediator>());
        Assert.Null(_huds.OpenedHud);
        Assert.Equal(2, _huds.AdditionalHuds.Count);
    }

    public sealed class Journal
    {
        public List<string> Lines { get; } = new();
    }

    public abstract class JournalView : BaseHud
    {
        public Journal Journal { get; set; } = null!;

        protected override void OnEnable() => Journal.Lines.Add(GameObject.Name + " on");

        protected override void OnDisable() => Journal.Lines.Add(GameObject.Name + " off");
    }

    public class PanelView : JournalView { }

    public sealed class FancyPanelView : PanelView { }

    public sealed class OtherView : JournalView { }

    public abstract class JournalMediator<TView> : Mediator<TView> where TView : BaseHud
    {
        /// <summary>
        /// Null until the context injects it, which is after the constructor has run.
        /// </summary>
        [Inject] protected Journal _journal = null!;
        private readonly string _name;

        protected JournalMediator(string name) => _name = name;

        // These look at the manager's lists with screens side by side; which screens may not stack is the modal rule's.
        public override bool IsModal => false;

        private void Write(string line) => (_journal ?? Pending).Lines.Add(line);

        // The constructor runs before injection; its line waits here until the journal arrives.
        private Journal Pending { get; } = new();

        public override void Mediate(object view)
        {
            // Lines written during construction are moved first, so "new" stands before "mediate"
            // in the journal.
            foreach (var line in Pending.Lines) _journal.Lines.Add(line);
            Pending.Lines.Clear();
            // The base call sets View, whose name the next line reads.
            base.Mediate(view);
            Write($"mediate {_name} ({(_journal != null ? "injected" : "not injected")}) {View!.GameObject.Name}");
        }

        public override void Unmediate()
        {
            base.Unmediate();
            Write($"unmediate {_name}");
        }

        public override void Show() => Write($"show {_name}");

        public override void Hide() => Write($"hide {_name}");

        /// <summary>
        /// Called by the constructors of derived classes, once the base constructor has set the
        /// name.
        /// </summary>
        protected void Created() => Write($"new {_name}");
    }

    public class PanelMediator : JournalMediator<PanelView>
    {
        public PanelMediator(string name) : base(name) => Created();
    }

    public sealed class SpecialPanelMediator : PanelMediator
    {
        /// <summary>
        /// PanelMediator's constructor already writes the "new" line; calling Created here would
        /// write it twice.
        /// </summary>
        public SpecialPanelMediator(string name) : base(name) { }
    }

    public sealed class FancyPanelMediator : JournalMediator<FancyPanelView>
    {
        public FancyPanelMediator() : base("fancy") => Created();
    }

    public sealed class OtherMediator : JournalMediator<OtherView>
    {
        public OtherMediator() : base("other") => Created();
    }
}
