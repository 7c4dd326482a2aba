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
    private const float TurnWidth = 72f;
    private const float Gap = 20f;

    /// <summary>The canvas units across the row, its page buttons included.</summary>
    public const float Width = PerPage * Step - (Step - ButtonWidth) + 2f * (Gap + TurnWidth);

    /// <param name="name">The name a hotel's button shows, by its number (from 1).</param>
    /// <param name="choose">Plays the hotel of that number.</param>
    public static void Build(UiElement panel, float y, int hotels, Func<int, string> name, Action<int> choose)
    {
        var pageCount = Math.Max(1, (hotels + PerPage - 1) / PerPage);
        var pages = new GameObject[pageCount];
        for (var p = 0; p < pageCount; p++)
        {
            var page = UiElement.Create("HotelsPage" + p, panel.Transform, p == 0).Stretch();
            pages[p] = page.GameObject;
            var shown = Math.Min(PerPage, hotels - p * PerPage);
            for (var k = 0; k < shown; k++)
            {
                var number = p * PerPage + k + 1;
                var x = (k - (shown - 1) / 2f) * Step;
                var button = IntroCanvas.Button(page, "Hotel" + number, name(number), HudStyle.Gold, x, y, ButtonWidth);
                button.GameObject.GetComponentInChildren<Label>(includeInactive: true)!.ShrinkToFit = true;
                button.Clicked += () => choose(number);
            }
        }
        if (pageCount == 1) return;
        var current = 0;
        void Turn(int by)
        {
            pages[current].SetActive(false);
            current = (current + by + pageCount) % pageCount;
            pages[current].SetActive(true);
        }
        var end = Width / 2f - TurnWidth / 2f;
        TurnButton(panel, "HotelsPrevious", "<", -end, y).Clicked += () => Turn(-1);
        TurnButton(panel, "HotelsNext", ">", end, y).Clicked += () => Turn(+1);
    }

    private static Button TurnButton(UiElement panel, string name, string text, float x, float y) =>
        panel.HudButton(name, text, HudStyle.Slate).Anchor(UiAnchor.Center).Size(TurnWidth, 52).Position(x, y).Get<Button>();
}
