using Platform;
using Platform.UI;

namespace Game.AutoPlay;

/// <summary>What presses a button for the bot: a finger on it, or keys that bring the focus to it and press.</summary>
public interface IBotHand
{
    /// <summary>True while a press is under way or the pause after it lasts.</summary>
    bool IsBusy { get; }

    /// <summary>Does the next thing toward pressing <paramref name="button"/>; called again until the screen changes.</summary>
    void Tap(Runtime runtime, Button button);

    void Step(Runtime runtime, float deltaTime);
}
