namespace Game.UI;

/// <summary>
/// The one rule for panels that ask the player something: at most one is open at a time. The pause menu, a reward
/// panel and every HUD screen but the gameplay HUD and the loading screen count; a second one waits or is refused.
/// </summary>
public static class ModalPanels
{
    /// <summary>True while the pause menu, a reward panel or a modal HUD screen is open.</summary>
    public static bool AnyOpen(HudManager hudManager) =>
        GamePlayManager.Instance is { IsPaused: true } || RewardPanelOpen() || hudManager.ModalScreenOpen;

    /// <summary>True while a reward panel is open.</summary>
    public static bool RewardPanelOpen() => BriefCase_Positions.Instance is { AnyPanelOpen: true };
}
