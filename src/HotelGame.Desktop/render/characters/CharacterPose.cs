namespace HotelGame.Desktop.Render.Characters;

/// <summary>The layer-0 animation states a character can be in, named like the animator's states.</summary>
public enum CharacterPose
{
    Walk,
    Idle,
    Sleep,
    Clean,
    Toilet,
    Reception,
    Carry,
    Sit,
}
