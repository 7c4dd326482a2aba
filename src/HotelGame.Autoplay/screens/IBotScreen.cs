using Platform.UI;

namespace Game.AutoPlay;

/// <summary>A screen the bot knows how to answer: which of its buttons a player would press now.</summary>
public interface IBotScreen
{
    /// <summary>The button to press, or null when this screen is not open.</summary>
    Button? ButtonToPress(BotSight sight);
}
