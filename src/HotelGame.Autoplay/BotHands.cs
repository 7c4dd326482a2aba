namespace Game.AutoPlay;

/// <summary>How the bot presses the screens' buttons: with a finger, or with only the keyboard or only a gamepad.</summary>
public enum BotHands
{
    Pointer,
    Keys,
    Gamepad,
}
