using Platform;

namespace Game;

// Interim until the level view lands.
public sealed class LevelView : Component
{
}
