using Game.Core;

namespace Game.States;

/// <summary>A state of the game as a whole: initialising, loading a hotel, playing it.</summary>
public abstract class GameState : State
{
}
