/// <summary>An area, as the game manager's searches see it: its number.</summary>
public sealed class AreaController
{
    private readonly int _number;

    internal AreaController(int number) => _number = number;

    public int Number => _number;
}
