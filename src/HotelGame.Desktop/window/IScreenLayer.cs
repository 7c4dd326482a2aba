using HotelGame.Desktop.Input;
using HotelGame.Desktop.Render;
using HotelGame.Desktop.UI;

namespace HotelGame.Desktop.Window;

/// <summary>Something the window draws over the 3D scene each frame, in screen pixels.</summary>
public interface IScreenLayer
{
    /// <summary>Runs before the game's frame, with this frame's devices.</summary>
    void Feed(DeviceInput input);

    void Draw(UiPainter painter, in ViewProjection view, int width, int height);
}
