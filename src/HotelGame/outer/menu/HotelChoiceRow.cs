using Game.UI;
using Platform;
using Platform.UI;

namespace Game.Menu;

/// <summary>
/// The shipped hotels in the hotel choice: one row of <see cref="PerPage"/> buttons a page, with &lt; and &gt; at
/// its ends when there are more, as "Your hotels" below it turns its pages. The row is as wide for any number of
/// hotels, so the page around it fits it at every window size.
/// </summary>
public static class HotelChoiceRow
{
    public const int PerPage = 3;

    private const float Step = 320f;
    private const float ButtonWidth = 300f;
    private const float Gap = 20f;

    /// <summary>The canvas units across the row, its page buttons included.</summary>
    public const float Width = PerPage * Step - (Step - ButtonWidth) + 2f * (Gap + MenuPages.TurnWidth);

    /// <param name="name">The name a hotel's button shows, by its number (from 1).</param>
    /// <param name="choose">Plays the hotel of that number.</param>
    public static void Build(UiElement panel, float y, int hotels, Func<int, string> name, Action<int> choose)
    {
        var pages = MenuPages.Build(panel, "Hotels", hotels, PerPage, Step, (page, index, x) =>
        {
            var number = index + 1;
            var button = IntroCanvas.Button(page, "Hotel" + number, name(number), HudStyle.Gold, x, y, ButtonWidth);
            button.GameObject.GetComponentInChildren<Label>(includeInactive: true)!.ShrinkToFit = true;
            button.Clicked += () => choose(number);
        });
        pages.AddTurnButtons(panel, "Hotels", Width / 2f - MenuPages.TurnWidth / 2f, y);
    }
}
