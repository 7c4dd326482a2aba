namespace Platform.UI;

/// <summary>Something that draws in the immediate pass; register it with <see cref="UiImmediate.Register"/>.</summary>
public interface IImmediateGui
{
    /// <summary>Called once per frame after the canvases are drawn; queue drawing on <paramref name="gui"/>.</summary>
    void OnImmediateGui(UiImmediate gui);
}
