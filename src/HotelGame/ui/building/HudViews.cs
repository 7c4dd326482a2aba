using Platform.UI;

namespace Game.UI;

/// <summary>
/// Builds every HUD view of the game on the HUD canvas of the boot scene. Each screen has a static builder that
/// makes its widgets under the canvas with <see cref="HudCanvas.View{T}"/> and returns its view; list it here, in
/// the order the game view lists the views.
/// </summary>
public static class HudViews
{
    public static readonly Func<UiElement, BaseHud>[] Builders =
    {
        GamePlayHudLayout.Build,
        RoomUpgradeHudView.Build,
        HotelsHudView.Build,
        LevelUpHudView.Build,
        EndingHudView.Build,
        NotEnoughCashHudView.Build,
        DeveloperHudView.Build,
        SettingsHudView.Build,
        // Over everything else: it covers the level while it loads.
        SplashScreenHudView.Build,
    };
}
