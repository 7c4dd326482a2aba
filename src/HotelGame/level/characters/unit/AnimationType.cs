/// <summary>The animation kinds of every character; each is an animator state of exactly this name, on layer 0.</summary>
public enum AnimationType
{
    Walk = 0,
    /// <summary>Standing; also cleaning, throwing, taking and passing items.</summary>
    Idle = 1,
    Sleep = 2,
    Clean = 3,
    Toilet = 4,
    Reception = 5,
    /// <summary>Unused as a state: carrying is the animator's layer 1.</summary>
    Carry = 6,
    Sit = 7,
}
