using System.Numerics;
using Platform.UI;

namespace Game.UI;

/// <summary>
/// The screen canvas that carries the HUD views of the boot scene, laid out at 1280 x 720 and scaled to the window
/// (half by width, half by height, so it suits landscape and portrait windows alike).
/// </summary>
public static class HudCanvas
{
    public const string Name = "HudCanvas";

    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    /// <summary>The sound of every HUD button pressed.</summary>
    public const string ClickClip = "click";

    private const float ClickVolume = 0.6f;

    /// <summary>Builds the canvas with every view of <paramref name="builders"/> and lists the views in the game view.</summary>
    public static UiElement Build(GameView gameView, IReadOnlyList<Func<UiElement, BaseHud>> builders)
    {
        var canvas = ScreenCanvas(Name);
        var huds = new BaseHud[builders.Count];
        for (var i = 0; i < huds.Length; i++) huds[i] = builders[i](canvas);
        gameView.Huds = huds;
        return canvas;
    }

    /// <summary>A screen canvas laid out like the HUD's, whose buttons click like the HUD's.</summary>
    public static UiElement ScreenCanvas(string name, int sortOrder = 0)
    {
        var canvas = UiElement.ScreenCanvas(name, ReferenceResolution, 0.5f, sortOrder);
        HudSound.AddClick(canvas.GameObject, ClickClip, ClickVolume);
        return canvas;
    }

    /// <summary>
    /// The root of one HUD view: a full-screen rectangle under the canvas, inactive until its mediator shows it, with
    /// the view component added. Build the view's widgets under the returned element, then hand the view its widgets.
    /// </summary>
    public static (UiElement Root, T View) View<T>(UiElement canvas, string name) where T : BaseHud, new()
    {
        var root = UiElement.Create(name, canvas.Transform, active: false).Stretch();
        return (root, root.Add<T>());
    }
}
