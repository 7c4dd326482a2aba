using Game;
using Game.AutoPlay;
using Game.Config;
using Game.Editor;
using Game.UI;
using HotelGame.Tests.Editor;
using HotelGame.Tests.Outer;
using HotelGame.Tests.Platform;
using HotelGame.Tests.Player;
using HotelGame.Tests.World;
using Platform;
using Platform.UI;
using Xunit;

namespace HotelGame.Tests.UI;

/// <summary>
/// Every screen of play and of the menu at the window sizes players use: the buttons a player can reach lie on the
/// screen and never overlap one another or the top bar's pieces, a badge over the hotel never shows under them, and
/// no text runs out of its frame.
/// </summary>
public sealed class ScreenLayoutTests
{
    /// <summary>Wider than the game's font, so what fits here fits on screen.</summary>
    private sealed class WideMeasurer : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * (bold ? 0.62f : 0.58f);

        public float LineHeight(float fontSize) => fontSize * 1.2f;
    }

    // The top bar's pieces that are not buttons but are the screen's own all the same.
    private static readonly string[] TopBarPieces = { "Wallet", "Progress" };

    // The sizes players use, and the smallest window the game opens.
    public static TheoryData<int, int> Sizes => new() { { 1280, 720 }, { 1920, 1080 }, { 800, 900 }, { 2560, 1440 }, { 320, 240 } };

    // The menu with as many hotels as fill the hotel choice's row and more (a page more), and players' own hotels
    // over several pages: the pages a hotel count can bring are all looked at.
    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_menu_page_keeps_its_pieces_on_the_screen_apart_and_its_text_inside_its_frames(int width, int height)
    {
        using var data = new TempDirectory();
        var files = new HotelFiles(data.Path);
        foreach (var name in new[] { "Alpha", "Bravo", "A hotel with a long name" }) files.Save(SmallHotel.Build(name));
        var faults = new List<string>();
        foreach (var hotels in new[] { 3, 9 })
        {
            var scenes = new List<SceneDefinition>();
            for (var n = 1; n <= hotels; n++) scenes.Add(new SceneDefinition("Hotel" + n, _ => { }));
            using var world = TestWorld.Start(scenes, intro: true);
            var runtime = world.Runtime;
            runtime.Application.DataPath = data.Path;
            runtime.Ui.TextMeasurer = new WideMeasurer();
            runtime.Display.SetSize(width, height);
            var menu = world.ThroughSplash();
            foreach (var (name, open) in MenuPages(world, menu))
            {
                open();
                world.Step(3);
                Check(runtime, $"{hotels} hotels, {name}", faults);
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    private static IEnumerable<(string, Action)> MenuPages(TestWorld world, MenuScript menu)
    {
        yield return ("menu", () => { });
        yield return ("exit question", menu.Exit);
        yield return ("modes", () => { menu.No_Exit(); menu.Modes(); });
        yield return ("settings", () => { menu.Back(); menu.Settings(); });
        yield return ("hotel choice", () =>
        {
            menu.Back();
            menu.Modes();
            IntroWorld.Press(menu.Modes_Panel, "Mode0");
            world.Step();
        });
        // Every further page of the shipped hotels and of "Your hotels".
        foreach (var next in new[] { "HotelsNext", "YourHotelsNext" })
            for (var page = 2; page <= 3; page++)
                yield return ($"hotel choice, {next} page {page}", () =>
                {
                    if (IntroWorld.Descendant(menu.Hotel_Panel.Transform, next) is { ActiveInHierarchy: true } turn) turn.GetComponent<Button>()!.Click();
                });
    }

    // The bot plays hotel 1 for some game minutes first, so it is busy with guests, badges and bars.
    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_screen_keeps_its_pieces_apart_and_its_text_inside_its_frames(int width, int height)
    {
        using var world = PlayerWorld.Start(HotelScenes.FromContent());
        var runtime = world.World.Runtime;
        runtime.Ui.TextMeasurer = new WideMeasurer();
        runtime.Display.SetSize(width, height);
        var bot = AutoPlayer.Attach(world.World.Session, 7);
        world.World.StepSeconds(240f);
        bot.Enabled = false;
        world.Joystick.Enabled = false;
        // A reward offer the stopped bot had not answered yet is not part of the screens measured here.
        if (BriefCase_Positions.Instance is { } offers)
            foreach (var panel in new[] { offers.SuitcasePanel, offers.ReceptionistPanel, offers.ShoesPanel, offers.MagnetPanel }) panel?.SetActive(false);
        // The tutorial's hints as a new player sees them, under every screen: a panel opened over play covers them.
        var tutorial = Find<TutorialManagement>(world);
        tutorial.HandTutorial!.SetActive(true);
        tutorial.ReceptionTutorial!.SetActive(true);
        var faults = new List<string>();

        foreach (var (name, open, close) in Screens(world))
        {
            open();
            world.World.Step(3);
            Check(runtime, name, faults);
            if (!name.StartsWith("play", StringComparison.Ordinal)) HintsCovered(name, faults, tutorial.HandTutorial, tutorial.ReceptionTutorial);
            close();
            world.World.Step(3);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    private static void HintsCovered(string screen, List<string> faults, params GameObject[] hints)
    {
        foreach (var hint in hints)
            if (hint.ActiveInHierarchy && (hint.GetComponent<UiGroup>() is not { } group || group.Alpha > 0f))
                faults.Add($"{screen}: the hint {hint.Name} shows over the screen");
    }

    private static IEnumerable<(string, Action, Action)> Screens(PlayerWorld world)
    {
        var huds = world.HudManager;
        yield return ("play", () => { }, () => { });
        // The offer card at the right edge, as it shows during play.
        var card = OfferCards.Instance!.Card.GameObject;
        yield return ("play with an offer card", () => card.SetActive(true), () => card.SetActive(false));
        yield return ("settings", () => SettingsHudMediator.Toggle(huds), () => huds.HideAdditional<SettingsHudMediator>());
        yield return ("level-up", () => LevelUpHudMediator.OnLevelReached(huds, 2), () => huds.HideAdditional<LevelUpHudMediator>());
        yield return ("ending", () => huds.ShowAdditional<EndingHudMediator>(), () => huds.HideAdditional<EndingHudMediator>());
        yield return ("room upgrade", () => RoomUpgradeHud.Show(huds, world.GameManager.Rooms[0]), () => huds.HideAdditional<RoomUpgradeHudMediator>());
        yield return ("hotels", () => huds.ShowAdditional<HotelsHudMediator>(), () => huds.HideAdditional<HotelsHudMediator>());
        // More hotels than the list's panel holds, as content with more hotels brings.
        var more = new List<HotelSlotView>();
        yield return ("hotels, nine of them", () =>
        {
            var list = huds.ShowAdditional<HotelsHudMediator>();
            var hotels = GameConfig.Load().Hotels;
            while (list.Slots.Count + more.Count < 9)
            {
                var slot = list.View!.CreateSlot();
                slot.Initialize(hotels[more.Count % hotels.Length], world.GameManager.Model.Hotel);
                more.Add(slot);
            }
        }, () =>
        {
            foreach (var slot in more) GameObject.Destroy(slot.GameObject);
            more.Clear();
            huds.HideAdditional<HotelsHudMediator>();
        });
        yield return ("not enough cash", () => huds.ShowAdditional<NotEnoughCashHudMediator>(), () => huds.HideAdditional<NotEnoughCashHudMediator>());
        yield return ("developer", () => huds.ShowAdditional<DeveloperHudMediator>(), () => huds.HideAdditional<DeveloperHudMediator>());
        var pause = Find<GamePlayManager>(world);
        yield return ("pause", pause.Game_Pause, pause.Continue_Game);
        var toggle = pause.pause_panel!.GetComponentInChildren<Toggle>(includeInactive: true)!;
        yield return ("pause with its tip", () => { pause.Game_Pause(); toggle.IsOn = true; },
            () => { toggle.IsOn = false; pause.Continue_Game(); });
        var briefcase = Find<BriefCase_Positions>(world);
        foreach (var panel in briefcase.Panels)
        {
            if (panel?.GetComponent<RewardPanel>() is not { } offer) continue;
            var status = offer._status;
            // With its status line in use, as while an ad is asked for.
            yield return (panel.Name, () => { panel.SetActive(true); status.Text = RewardPanel.NotWatchedText; },
                () => { status.Text = ""; panel.SetActive(false); });
        }
    }

    private static T Find<T>(PlayerWorld world) where T : Component
    {
        foreach (var root in world.World.Runtime.Scenes.FindLoaded(1)!.GetRootGameObjects())
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found) return found;
        throw new InvalidOperationException($"no {typeof(T).Name} in the hotel");
    }

    private static void Check(Runtime runtime, string screen, List<string> faults)
    {
        var ui = runtime.Ui;
        var pieces = ScreenPieces(ui);
        // A piece past the window's edge cannot be read or pressed (a row of hotels wider than a narrow window).
        var window = new UiRect(0f, 0f, ui.Screen.Width, ui.Screen.Height);
        const float edge = 1f;
        foreach (var piece in pieces)
            if (piece.Rect.X < -edge || piece.Rect.Y < -edge || piece.Rect.XMax > window.XMax + edge || piece.Rect.YMax > window.YMax + edge)
                faults.Add($"{screen}: {Path(piece.Owner)} {piece.Rect} runs off the window {window}");
        for (var i = 0; i < pieces.Count; i++)
        for (var j = i + 1; j < pieces.Count; j++)
            if (Overlap(pieces[i].Rect, pieces[j].Rect) && !Related(pieces[i].Owner, pieces[j].Owner))
                faults.Add($"{screen}: {Path(pieces[i].Owner)} {pieces[i].Rect} overlaps {Path(pieces[j].Owner)} {pieces[j].Rect}");

        foreach (var canvas in ui.Canvases)
        {
            if (canvas.RenderMode != CanvasRenderMode.WorldSpace || !canvas.IsVisible || canvas.DrawnAlpha < 1f) continue;
            if (!canvas.GameObject.ActiveInHierarchy) continue;
            var badge = canvas.RectTransform.ScreenRect.FlipY(ui.Screen.Height);
            // Only the part of a badge on the screen can show; the part past its edge is under nothing.
            if (Covered(ui.Hits, badge.Intersect(new UiRect(0f, 0f, ui.Screen.Width, ui.Screen.Height)))) continue;
            foreach (var piece in pieces)
                if (Overlap(badge, piece.Rect))
                    faults.Add($"{screen}: the badge {Path(canvas.GameObject)} {badge} shows under {Path(piece.Owner)} {piece.Rect}");
        }

        TextInsideFrames(ui, screen, faults);
        TickBoxesShow(ui, screen, faults);
    }

    // A tick box in the colour of the panel it lies on cannot be seen: its label reads as plain text.
    private static void TickBoxesShow(UiSystem ui, string screen, List<string> faults)
    {
        var toggles = new List<Toggle>();
        foreach (var canvas in ui.Canvases)
        {
            if (canvas.RenderMode != CanvasRenderMode.ScreenSpace || !canvas.IsVisible) continue;
            canvas.GameObject.GetComponentsInChildren(toggles);
            foreach (var toggle in toggles)
            {
                if (!toggle.IsActiveAndEnabled || toggle.Transform.Find("Box")?.GameObject.GetComponent<Image>() is not { } box) continue;
                if (FrameOf(toggle.Transform) is { } frame && frame.Color == box.Color)
                    faults.Add($"{screen}: the tick box of {Path(toggle.GameObject)} has the colour of its panel {Path(frame.GameObject)}");
            }
        }
    }

    /// <summary>The buttons a player can reach (nothing else drawn over their middle) and the top bar's pieces.</summary>
    private static List<(UiRect Rect, GameObject Owner)> ScreenPieces(UiSystem ui)
    {
        var hits = ui.Hits;
        var pieces = new List<(UiRect, GameObject)>();
        for (var i = 0; i < hits.Count; i++)
        {
            var owner = hits[i].Graphic.GameObject;
            if (!IsControl(owner) || !Reachable(hits, i)) continue;
            // Scrolled wholly out of its list: nothing of it shows.
            var shown = Visible(hits[i]);
            if (shown.Width <= 0f || shown.Height <= 0f) continue;
            pieces.Add((shown, owner));
        }
        foreach (var canvas in ui.Canvases)
        {
            if (canvas.RenderMode != CanvasRenderMode.ScreenSpace) continue;
            foreach (var name in TopBarPieces)
            {
                var found = canvas.Transform.Find("GamePlayHud")?.GameObject;
                if (found == null || !found.ActiveInHierarchy) continue;
                var piece = FindDeep(found.Transform, name);
                if (piece != null && piece.GameObject.ActiveInHierarchy && piece.GameObject.GetComponent<RectTransform>() is { } rect)
                    pieces.Add((rect.ScreenRect.FlipY(ui.Screen.Height), piece.GameObject));
            }
        }
        return pieces;
    }

    // A panel of a screen drawn over the whole badge: the badge is behind that screen, not under one of its pieces.
    private static bool Covered(List<UiHit> hits, UiRect badge)
    {
        foreach (var hit in hits)
        {
            var r = Visible(hit);
            if (!IsControl(hit.Graphic.GameObject) && r.X <= badge.X && r.Y <= badge.Y && r.XMax >= badge.XMax && r.YMax >= badge.YMax) return true;
        }
        return false;
    }

    private static bool IsControl(GameObject go) =>
        go.GetComponent<Button>() != null || go.GetComponent<Toggle>() != null || go.GetComponent<Slider>() != null;

    private static UiRect Visible(UiHit hit) => hit.HasClip ? hit.Rect.Intersect(hit.Clip) : hit.Rect;

    // Something drawn later over a control's middle, other than its own parts, hides it from the pointer.
    private static bool Reachable(List<UiHit> hits, int index)
    {
        var owner = hits[index].Graphic.GameObject;
        var middle = Visible(hits[index]).Center;
        for (var j = index + 1; j < hits.Count; j++)
            if (hits[j].Contains(middle) && !IsUnder(hits[j].Graphic.GameObject, owner)) return false;
        return true;
    }

    private static void TextInsideFrames(UiSystem ui, string screen, List<string> faults)
    {
        var labels = new List<Label>();
        var drawn = new List<(UiRect Box, Label Label)>();
        foreach (var canvas in ui.Canvases)
        {
            if (canvas.RenderMode != CanvasRenderMode.ScreenSpace || !canvas.IsVisible) continue;
            canvas.GameObject.GetComponentsInChildren(labels);
            foreach (var label in labels)
            {
                if (!label.IsActiveAndEnabled || label.Color.A == 0 || string.IsNullOrWhiteSpace(label.Text) || FadedOut(label)) continue;
                if (FrameOf(label) is not { } frame) continue;
                var f = frame.RectTransform.ScreenRect.FlipY(ui.Screen.Height);
                var at = label.RectTransform.ScreenRect.FlipY(ui.Screen.Height);
                var scale = label.RectTransform.ScreenScale;
                var layout = label.Layout;
                for (var i = 0; i < layout.Count; i++)
                {
                    var piece = layout[i];
                    var box = new UiRect(at.X + piece.X * MathF.Abs(scale.X), at.Y + piece.Y * MathF.Abs(scale.Y),
                        piece.Width * MathF.Abs(scale.X), piece.Height * MathF.Abs(scale.Y));
                    drawn.Add((box, label));
                    const float slack = 1f;
                    if (box.X < f.X - slack || box.Y < f.Y - slack || box.XMax > f.XMax + slack || box.YMax > f.YMax + slack)
                        faults.Add($"{screen}: \"{piece.Text}\" of {Path(label.GameObject)} {box} runs out of its frame {Path(frame.GameObject)} {f}");
                }
            }
        }
        // No line is written over another label's or over a button it is not part of.
        for (var i = 0; i < drawn.Count; i++)
        {
            for (var j = i + 1; j < drawn.Count; j++)
                if (drawn[i].Label != drawn[j].Label && Overlap(drawn[i].Box, drawn[j].Box))
                    faults.Add($"{screen}: {Path(drawn[i].Label.GameObject)} {drawn[i].Box} is written over {Path(drawn[j].Label.GameObject)} {drawn[j].Box}");
            foreach (var hit in ui.Hits)
                if (IsControl(hit.Graphic.GameObject) && !IsUnder(drawn[i].Label.GameObject, hit.Graphic.GameObject)
                    && !IsUnder(hit.Graphic.GameObject, drawn[i].Label.Transform.Parent!.GameObject) && Overlap(drawn[i].Box, Visible(hit)))
                    faults.Add($"{screen}: {Path(drawn[i].Label.GameObject)} {drawn[i].Box} is written over {Path(hit.Graphic.GameObject)} {Visible(hit)}");
        }
    }

    private static bool FadedOut(Label label)
    {
        for (var t = label.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<UiGroup>() is { } group && group.IsActiveAndEnabled && group.Alpha <= 0f) return true;
        return false;
    }

    /// <summary>The nearest panel a label sits on; none for text drawn over the hotel or inside a scrolling list.</summary>
    private static Image? FrameOf(Label label) => FrameOf(label.Transform);

    private static Image? FrameOf(Transform piece)
    {
        for (var t = piece.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<ScrollList>() != null || t.GameObject.GetComponent<Canvas>() != null) return null;
            if (t.GameObject.GetComponent<Image>() is { } image && image.IsActiveAndEnabled && image.Color.A >= 128) return image;
        }
        return null;
    }

    private static bool Overlap(UiRect a, UiRect b)
    {
        var x = MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X);
        var y = MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y);
        return x > 1f && y > 1f;
    }

    private static bool Related(GameObject a, GameObject b) => IsUnder(a, b) || IsUnder(b, a);

    private static bool IsUnder(GameObject child, GameObject parent)
    {
        for (var t = child.Transform; t != null; t = t.Parent)
            if (t.GameObject == parent) return true;
        return false;
    }

    private static Transform? FindDeep(Transform root, string name)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.GameObject.Name == name) return child;
            if (FindDeep(child, name) is { } deeper) return deeper;
        }
        return null;
    }

    private static string Path(GameObject go) => go.Transform.Parent is { } parent ? parent.GameObject.Name + "/" + go.Name : go.Name;
}
