using Platform;
using Platform.UI;

namespace HotelGame.Tests.UI;

/// <summary>A runtime with one 1280 x 720 screen canvas; Refresh lays it out as a frame would.</summary>
internal sealed class UiHarness : IDisposable
{
    public UiHarness(int width = 1280, int height = 720)
    {
        Runtime = new Runtime().MakeCurrent();
        Runtime.Ui.Screen.SetSize(width, height);
        Root = UiElement.ScreenCanvas("Canvas");
    }

    public Runtime Runtime { get; }

    public UiSystem Ui => Runtime.Ui;

    public PointerRouter Pointers => Runtime.Ui.Pointers;

    public UiElement Root { get; }

    public void Refresh() => Runtime.Ui.Refresh();

    /// <summary>One frame as the game steps it; <paramref name="draw"/> reads the draw list after it, as a window does.</summary>
    public void Step(bool draw)
    {
        Runtime.MakeCurrent();
        Runtime.Frames.Step(1f / 60f);
        if (draw) _ = Runtime.Ui.DrawList;
    }

    /// <summary>A window-pixel rectangle (top-left origin) of an element after the last layout.</summary>
    public UiRect WindowRect(UiElement element) => element.Rect.ScreenRect.FlipY(Ui.Screen.Height);

    public void Tap(int pointer, float x, float y)
    {
        Pointers.PointerDown(pointer, x, y);
        Pointers.PointerUp(pointer, x, y);
    }

    public void Dispose() => Runtime.Dispose();
}
