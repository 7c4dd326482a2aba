/*
 * Takes one small HUD screen through its whole life: built in code, opened by HudManager, drawn,
 * tapped and closed. NoticeView turns its button's click into an event, and NoticeMediator listens
 * to that event between Show and Hide and closes itself. Frames are stepped by hand, because
 * layout and drawing are checked only after a step.
 */
using Core;
using Game.Core;
using Game.UI;
using Injection;
using Platform;
using Platform.UI;
using Xunit;

namespace HotelGame.Tests.UI;

/// <summary>A HUD screen built in code on the HUD canvas, opened by the manager and driven by taps.</summary>
public sealed class HudScreenTests : IDisposable
{
    private readonly Runtime _runtime = new Runtime().MakeCurrent();
    private readonly HudManager _huds = new();

    public HudScreenTests()
    {
        var gameView = new GameObject("Game").AddComponent<GameView>();
        // Each builder receives the canvas and returns its view, which the manager can then find
        // for a mediator.
        HudCanvas.Build(gameView, new Func<UiElement, BaseHud>[] { NoticeView.Build });
        var context = new Context();
        context.Install(new Injector(context), _huds, gameView);
        context.ApplyInstall();
    }

    public void Dispose() => _runtime.Dispose();

    private void Tap(float x, float y)
    {
        _runtime.Ui.Pointers.PointerDown(0, x, y);
        _runtime.Ui.Pointers.PointerUp(0, x, y);
    }

    [Fact]
    public void A_screen_built_in_code_shows_when_opened_and_its_close_button_closes_it()
    {
        // A frame runs before anything is opened, to show that a built screen stays undrawn until
        // then.
        _runtime.Frames.Step(1f / 60f);
        Assert.Equal(0, _runtime.Ui.DrawList.Count);

        var notice = _huds.ShowAdditional<NoticeMediator>();
        _runtime.Frames.Step(1f / 60f);
        Assert.Contains(_runtime.Ui.DrawList.Commands.ToArray(), c => c.Text == "Not enough cash");

        // The 600 x 300 panel spans window pixels 340..940 x 210..510; its 60 x 60 close button sits 20 in from
        // the top-right corner, centred on (890, 260).
        Tap(890f, 260f);
        _runtime.Frames.Step(1f / 60f);

        Assert.Equal(1, notice.Closes);
        Assert.False(notice.View!.IsActive);
        Assert.Equal(0, _runtime.Ui.DrawList.Count);
        // The same spot is tapped again: a closed screen must not catch it, so the count stays at
        // 1.
        Tap(890f, 260f);
        Assert.Equal(1, notice.Closes);
    }

    private sealed class NoticeView : BaseHud
    {
        private Button _closeButton = null!;

        public event Action? CLICK_CLOSE;

        public static BaseHud Build(UiElement canvas)
        {
            var (root, view) = HudCanvas.View<NoticeView>(canvas, "NotEnoughCashHud");
            var panel = root.Panel("Panel", HudStyle.PanelFill, HudStyle.PanelRadius).Anchor(UiAnchor.Center).Size(600, 300);
            panel.Label("Title", "Not enough cash", HudStyle.TitleSize).Anchor(UiAnchor.StretchTop).Size(-40, 60).Position(0, -30);
            // Offsets run right and up from the anchor, so negative values move the button inward
            // from the top-right corner.
            view._closeButton = panel.Button("Close", "X", HudStyle.Coral).Anchor(UiAnchor.TopRight).Size(60, 60).Position(-20, -20).Get<Button>();
            return view;
        }

        /// <summary>
        /// Runs at each activation and is paired with OnDisable, so reopening does not stack
        /// handlers. Build must have set the button by then.
        /// </summary>
        protected override void OnEnable() => _closeButton.Clicked += FireClickClose;

        protected override void OnDisable() => _closeButton.Clicked -= FireClickClose;

        private void FireClickClose() => CLICK_CLOSE.SafeInvoke();
    }

    private sealed class NoticeMediator : Mediator<NoticeView>
    {
        public int Closes { get; private set; }

        public override void Show() => _view!.CLICK_CLOSE += OnClickClose;

        /// <summary>
        /// The view is still set here, as it is released only after Hide, if at all.
        /// </summary>
        public override void Hide() => _view!.CLICK_CLOSE -= OnClickClose;

        private void OnClickClose()
        {
            Closes++;
            // This runs Hide and removes the handler while its event is being raised. That is
            // harmless to the raise in progress, since delegates are immutable.
            InternalHide();
        }
    }
}
