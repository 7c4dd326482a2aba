using System.Diagnostics;
using System.Text.Json.Nodes;
using Game;
using Game.UI;
using HotelGame.Desktop.Audio;
using HotelGame.Desktop.Host;
using HotelGame.Desktop.Input;
using HotelGame.Desktop.Render;
using HotelGame.Desktop.UI;
using Platform;
using Platform.Replay;
using Raylib_cs;

namespace HotelGame.Desktop.Window;

/// <summary>
/// Runs the game in a native window on the real clock: reads the devices, steps one frame, draws the scene and the
/// screen layers, then waits for the next frame at the target rate. Closing the window ends the run; everything the
/// game keeps is already saved.
/// </summary>
public sealed class WindowHost
{
    private const string Title = "Hotel Game";
    private const string IconFile = "HotelGame.png";

    private readonly WindowSettings _settings;
    private readonly List<IScreenLayer> _layers = new();
    private int _layersUnderUi;

    public WindowHost(WindowSettings settings) => _settings = settings;

    /// <summary>Adds the game's own objects to the report before it is written.</summary>
    public Action<System.Text.Json.Nodes.JsonObject>? ReportExtras { get; init; }

    /// <summary>The sound card, once the window is open (silent without one).</summary>
    public SoundDevice? Sound { get; private set; }

    /// <summary>A recording whose deltas and input drive the frames instead of the clock and the devices.</summary>
    public InputPlayback? Playback { get; init; }

    /// <summary>Signals that end the run as closing the window does; none when unset.</summary>
    public StopSignals? Stop { get; init; }

    /// <summary>
    /// What the run's owner closes when the run ends where the loop cannot unwind (the display lost): the recording,
    /// the store, the log.
    /// </summary>
    public Action? EndedOutsideLoop { get; init; }

    /// <summary>Adds a layer drawn over the game's UI, or under it (names in the scene, which panels must cover).</summary>
    public void AddLayer(IScreenLayer layer, bool underUi = false)
    {
        if (underUi) _layers.Insert(_layersUnderUi++, layer);
        else _layers.Add(layer);
    }

    public int Run(Runtime runtime, Action<WindowHost>? onOpen = null)
    {
        // No display is the user's to mend, like a bad option: exit code 2, not a crash.
        if (!Open()) return 2;
        var frameLimit = _settings.FrameLimit;
        var capacity = Math.Min(frameLimit ?? 1 << 18, FrameStats.MaxKeptFrames);
        var stats = new FrameStats(capacity);
        var updates = new PhaseTimes(capacity);
        var draws = new PhaseTimes(capacity);
        var phases = new DrawPhases(capacity);
        var steady = new SteadyFrames(capacity);
        // The late frames one by one cost a few reads a frame: only when a report asks for them.
        var late = _settings.ReportPath != null ? new LateFrames() : null;
        var input = new DeviceInput();
        var pacer = new FramePacer();
        var unhandled = 0;
        var exitCode = 0;
        var wall = Stopwatch.StartNew();
        var scale = CanvasScale(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var sound = new SoundDevice();
        Sound = sound;
        var sources = new AudioSourcePlayer(sound);
        var renderer = new SceneRenderer(_settings.Edges == EdgeSmoothing.Filter);
        renderer.WarmUp(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var regular = new UiFont(false, scale);
        var bold = new UiFont(true, scale);
        var painter = new UiPainter(regular, bold);
        var gameScreen = new GameScreenLayer(runtime, painter);
        _layers.Insert(_layersUnderUi, gameScreen);
        gameScreen.WarmUp();
        ShowFirstPicture();
        var overlay = new DebugOverlay { Visible = _settings.ScreenshotPath != null };
        var reported = false;
        int WriteReport()
        {
            if (reported || _settings.ReportPath == null) return 0;
            reported = true;
            var seconds = wall.Elapsed.TotalSeconds;
            var report = RunReport.Build(stats, runtime, seconds, unhandled);
            AddRenderFigures(report, stats.Frames, seconds, updates, draws, renderer);
            report["steady"] = steady.ToJson();
            report["drawPhasesMs"] = phases.ToJson();
            if (late != null) report["lateFrames"] = late.ToJson();
            ReportExtras?.Invoke(report);
            if (RunReport.Write(_settings.ReportPath, report) is not { } error) return 0;
            Console.Error.WriteLine("HotelGame: " + error);
            return 2;
        }
        DisplayLoss.Watch(() =>
        {
            Log.Info("Display lost after frame " + stats.Frames);
            WriteReport();
            EndedOutsideLoop?.Invoke();
        });
        onOpen?.Invoke(this);
        try
        {
            while (true)
            {
                if (Playback != null && Playback.FramesAhead(1) == 0) break;
                var last = (frameLimit is { } f && stats.Frames + 1 >= f)
                    || (Playback != null && Playback.FramesAhead(2) < 2)
                    || (_settings.GameSecondsLimit is { } s && runtime.Clock.Time >= s)
                    || Raylib.WindowShouldClose() || runtime.Application.QuitRequested || Stop?.Requested == true;
                late?.FrameStarting();
                input.Read();
                HandleWindowKeys(input, overlay);
                // A replay's input is the recording's; the devices only work the window's own keys.
                if (Playback == null)
                    foreach (var layer in _layers) layer.Feed(input);

                var background = !Raylib.IsWindowFocused();
                Raylib.SetMasterVolume(background && GameSettings.QuietInBackground ? 0f : 1f);
                stats.BeginFrame();
                var started = Stopwatch.GetTimestamp();
                var frameStarted = started;
                if (Playback != null) Playback.PlayFrame();
                // Paused in the background, the window still draws and counts its frames; the game stands still.
                else if (!background || !GameSettings.PauseInBackground) runtime.Frames.StepRealTime();
                var updateMs = (float)Stopwatch.GetElapsedTime(started).TotalMilliseconds;

                var drawStarted = Stopwatch.GetTimestamp();
                var width = Raylib.GetScreenWidth();
                var height = Raylib.GetScreenHeight();
                painter.Scale = CanvasScale(width, height);
                regular.FitTo(painter.Scale);
                bold.FitTo(painter.Scale);
                Raylib.BeginDrawing();
                renderer.Draw(runtime, width, height, updateMs);
                var uiStarted = Stopwatch.GetTimestamp();
                var view = renderer.View;
                foreach (var layer in _layers) layer.Draw(painter, view, width, height);
                overlay.Draw(painter, height);
                Rlgl.DrawRenderBatchActive();
                var presentStarted = Stopwatch.GetTimestamp();
                if (last && _settings.ScreenshotPath != null && !ScreenCapture.Save(_settings.ScreenshotPath, out var error))
                {
                    Console.Error.WriteLine("HotelGame: " + error);
                    exitCode = 2;
                }
                while (runtime.Application.TryTakeScreenshotRequest(out var requested))
                    if (!ScreenCapture.Save(requested, out var requestError)) Log.Warning(requestError!);
                Raylib.EndDrawing();
                var presentMs = (float)Stopwatch.GetElapsedTime(presentStarted).TotalMilliseconds;
                sources.Update(runtime);
                sound.Update();
                var drawMs = (float)Stopwatch.GetElapsedTime(drawStarted).TotalMilliseconds;
                // Where a frame of the hotel spends its draw: the loading screen's frames draw none of it.
                var uiMs = (float)Stopwatch.GetElapsedTime(uiStarted, presentStarted).TotalMilliseconds;
                if (!renderer.SceneHidden) phases.Add(renderer.CollectMs, renderer.SubmitMs, uiMs, presentMs);
                stats.EndFrame();
                updates.Add(updateMs);
                draws.Add(drawMs);
                steady.Add(stats.Frames - 1, renderer.SceneHidden, updateMs, drawMs);
                overlay.Record(runtime.Clock.UnscaledDeltaTime, updateMs + drawMs, updateMs, drawMs,
                    renderer.DrawCalls, renderer.Instances, renderer.Characters);
                if (last)
                {
                    if (Stop?.Received is { } signal) Log.Info("Stopping on " + signal + " after frame " + stats.Frames);
                    break;
                }
                // The player's settings pace every screen alike, the menu's as play's.
                var waitStarted = Stopwatch.GetTimestamp();
                ApplyVSync(_settings.VSync(GameSettings.VSync));
                var targetFps = _settings.TargetFps(GameSettings.FrameCap);
                pacer.Wait(targetFps);
                steady.AddFrameTime((float)Stopwatch.GetElapsedTime(frameStarted).TotalMilliseconds);
                late?.FrameEnded(stats.Frames - 1, steady.Counting, runtime.Clock.Time, targetFps,
                    new FramePhaseMs(updateMs, renderer.CollectMs, renderer.SubmitMs, uiMs, presentMs, drawMs,
                        (float)Stopwatch.GetElapsedTime(waitStarted).TotalMilliseconds));
            }
        }
        catch (Exception e)
        {
            exitCode = RunFailure.Report(e, ref unhandled);
            // A crash, not bad content or a failing store: it gets a report in the data folder.
            if (exitCode == 1) runtime.Crashes.Uncaught(e);
        }
        if (WriteReport() != 0 && exitCode == 0) exitCode = 2;
        SavePlacement();
        Sound = null;
        gameScreen.Dispose();
        sources.Dispose();
        sound.Dispose();
        renderer.Dispose();
        regular.Dispose();
        bold.Dispose();
        Raylib.CloseWindow();
        return exitCode;
    }

    // The window's first picture costs software GL several milliseconds more than the next ones; it is shown before
    // the first frame, in the loading screen's colour, so the first frame is not the one that pays.
    private static void ShowFirstPicture()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(HudStyle.Cream.R, HudStyle.Cream.G, HudStyle.Cream.B, (byte)255));
        Raylib.EndDrawing();
    }

    private bool Open()
    {
        if (DisplayProbe.Problem() is { } problem)
        {
            Console.Error.WriteLine($"HotelGame: {problem}; --headless runs without a window");
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        if (_settings.Edges == EdgeSmoothing.Msaa) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        RasterThreads.LeaveCoreForMainThread();
        var placement = WindowPlacement.Load();
        if (_settings.SizeGiven) placement = null;
        Raylib.InitWindow(placement?.Width ?? _settings.Width, placement?.Height ?? _settings.Height, Title);
        DisplayProbe.Release();
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("HotelGame: could not open a window (is a display available? --headless runs without one)");
            return false;
        }
        if (placement is { } p && p.Reachable(Monitors())) Raylib.SetWindowPosition(p.X, p.Y);
        SetIcon();
        Raylib.SetWindowMinSize(320, 240);
        // Esc belongs to the game (the pause menu), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (!MouseButtonEvents.Install()) Log.Info("Mouse clicks are read once a frame here; a click between two frames is not seen");
        if (_settings.Fullscreen) GameSettings.FullScreen = true;
        return true;
    }

    private static (int X, int Y, int Width, int Height)[] Monitors()
    {
        var monitors = new (int, int, int, int)[Raylib.GetMonitorCount()];
        for (var i = 0; i < monitors.Length; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors[i] = ((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
        return monitors;
    }

    private static void SetIcon()
    {
        var path = Path.Combine(AppContext.BaseDirectory, IconFile);
        if (!File.Exists(path)) return;
        var icon = Raylib.LoadImage(path);
        if (Raylib.IsImageValid(icon)) Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    /// <summary>The window as it is outside full screen, for the next run to open alike.</summary>
    private static void SavePlacement()
    {
        if (GameSettings.FullScreen || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) return;
        var at = Raylib.GetWindowPosition();
        new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).Save();
    }

    /// <summary>Halfway between matching the reference width and height, so landscape and portrait both fit.</summary>
    private static float CanvasScale(int width, int height) => MathF.Sqrt(width / 1280f * (height / 720f));

    private static void HandleWindowKeys(DeviceInput input, DebugOverlay overlay)
    {
        if (input.OverlayKeyPressed) overlay.Visible = !overlay.Visible;
        // Full screen is a saved setting (the settings panel has its toggle); the window follows it every frame.
        if (input.FullscreenKeyPressed) GameSettings.FullScreen = !GameSettings.FullScreen;
        if (GameSettings.FullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }

    private static void ApplyVSync(bool wanted)
    {
        if (wanted == Raylib.IsWindowState(ConfigFlags.VSyncHint)) return;
        if (wanted) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    private static void AddRenderFigures(JsonObject report, int frames, double seconds, PhaseTimes updates, PhaseTimes draws, SceneRenderer renderer)
    {
        report["fps"] = seconds > 0 ? Math.Round(frames / seconds, 1) : 0;
        report["updateMs"] = RunReport.SummaryJson(updates.Summarise());
        report["drawMs"] = RunReport.SummaryJson(draws.Summarise());
        report["render"] = new JsonObject
        {
            ["drawCalls"] = renderer.DrawCalls,
            ["staticMeshes"] = renderer.StaticMeshes,
            ["instances"] = renderer.Instances,
            ["characters"] = renderer.Characters,
        };
    }
}
