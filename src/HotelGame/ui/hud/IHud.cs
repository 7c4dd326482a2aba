using Platform;

namespace Game.UI;

/// <summary>A HUD view as the HUD manager sees it: something it can show or hide.</summary>
public interface IHud
{
    bool IsActive { set; }

    GameObject ViewObject { get; }
}
