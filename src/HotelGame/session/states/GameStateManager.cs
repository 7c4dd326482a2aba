/*
 * Binds the generic state manager to GameState, adding no members itself.
 */
using Game.Core;

namespace Game.States;

public sealed class GameStateManager : StateManager<GameState>
{
}
