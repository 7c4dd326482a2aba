using Game.UI;
using Platform;
using Platform.UI;

namespace Game.Menu;

/// <summary>
/// A menu's row of choices a page at a time: each page an object under the panel, the first shown, turned round by
/// &lt; and &gt; buttons when there is more than one.
/// </summary>
public sealed class MenuPages
{
    public const float TurnWidth = 72f;

    private readonly GameObject[] _pages;
    private int _current;

    private MenuPages(GameObject[] pages) => _pages = pages;

    public int Count => _pages.Length;

    /// <param name="name">Names the pages ("NamePage0"...) and, later, their turn buttons.</param>
    /// <param name="slot">Fills one slot: the page it stands on, the item's index and its x from the row's middle.</param>
    public static MenuPages Build(UiElement panel, string name, int items, int perPage, float step, Action<UiElement, int, float> slot)
    {
        var pages = new GameObject[Math.Max(1, (items + perPage - 1) / perPage)];
        for (var p = 0; p < pages.Length; p++)
        {
            var page = UiElement.Create(name + "Page" + p, panel.Transform, p == 0).Stretch();
            pages[p] = page.GameObject;
            var shown = Math.Min(perPage, items - p * perPage);
            for (var k = 0; k < shown; k++) slot(page, p * perPage + k, (k - (shown - 1) / 2f) * step);
        }
        return new MenuPages(pages);
    }

    /// <summary>The &lt; and &gt; buttons at ±<paramref name="x"/>, when there are pages to turn; <paramref name="turned"/> hears the new page.</summary>
    public void AddTurnButtons(UiElement panel, string name, float x, float y, Action<int>? turned = null)
    {
        if (Count == 1) return;
        TurnButton(panel, name + "Previous", "<", -x, y).Clicked += () => Turn(-1, turned);
        TurnButton(panel, name + "Next", ">", x, y).Clicked += () => Turn(+1, turned);
    }

    private void Turn(int by, Action<int>? turned)
    {
        _pages[_current].SetActive(false);
        _current = (_current + by + Count) % Count;
        _pages[_current].SetActive(true);
        turned?.Invoke(_current);
    }

    private static Button TurnButton(UiElement panel, string name, string text, float x, float y) =>
        panel.HudButton(name, text, HudStyle.Slate).Anchor(UiAnchor.Center).Size(TurnWidth, 52).Position(x, y).Get<Button>();
}
