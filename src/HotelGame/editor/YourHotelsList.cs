using Game.Menu;
using Game.UI;
using Platform;
using Platform.UI;

namespace Game.Editor;

/// <summary>
/// "Your hotels" in the hotel choice: the player's own hotels from the data folder, two a page with &lt; and &gt;
/// between the pages, each played (its name) or edited (Edit) on its own. Choosing one ends this run and the
/// program starts it; leaving it comes back to the menu. A hotel that cannot be played or opened is refused with
/// one line naming its file and the place, and the others stay in the list.
/// </summary>
public static class YourHotelsList
{
    public const int PerPage = 2;

    private const float SlotWidth = 430f;

    public static void Build(UiElement panel, float below)
    {
        // Clear of the shipped hotels' row above and of Back below.
        var top = below + 10f;
        if (Runtime.Current.Application.DataPath is not { } data) return;
        var files = new HotelFiles(data);
        var names = files.Names();
        if (names.Count == 0) return;
        var pageCount = (names.Count + PerPage - 1) / PerPage;
        var title = IntroCanvas.Text(panel, "YourHotels", "Your hotels", HudStyle.BodySize).Anchor(UiAnchor.Center).Size(360, 40).Position(0, top)
            .Get<Label>();
        // A refusal reads on a card of its own over the hotel behind the menu; hidden until there is one.
        var card = panel.Panel("YourHotelsProblem", HudStyle.Cream, HudStyle.PanelRadius).Anchor(UiAnchor.Center).Size(1100, 64)
            .Position(0, top - 222);
        card.GameObject.SetActive(false);
        var refusal = IntroCanvas.Text(card, "YourHotelsProblemText", "", 18f, wrap: true).Stretch().Get<Label>();
        refusal.Color = HudStyle.Coral;
        refusal.Bold = true;
        var pages = new GameObject[pageCount];
        for (var p = 0; p < pageCount; p++)
        {
            var page = UiElement.Create("YourHotelsPage" + p, panel.Transform, p == 0).Stretch();
            pages[p] = page.GameObject;
            var shown = Math.Min(PerPage, names.Count - p * PerPage);
            for (var k = 0; k < shown; k++)
            {
                var i = p * PerPage + k;
                var name = names[i];
                var x = (k - (shown - 1) / 2f) * SlotWidth;
                var play = IntroCanvas.Button(page, "YourHotel" + i, name, HudStyle.Teal, x - 60f, top - 76f, 270);
                // A name may be forty characters long.
                play.GameObject.GetComponentInChildren<Label>(includeInactive: true)!.ShrinkToFit = true;
                play.Clicked += () => Open(files, name, editor: false, refusal, card.GameObject);
                IntroCanvas.Button(page, "EditHotel" + i, "Edit", HudStyle.Gold, x + 140f, top - 76f, 120)
                    .Clicked += () => Open(files, name, editor: true, refusal, card.GameObject);
            }
        }
        if (pageCount == 1) return;
        var current = 0;
        title.Text = PageTitle(0, pageCount);
        void Turn(int by)
        {
            pages[current].SetActive(false);
            current = (current + by + pageCount) % pageCount;
            pages[current].SetActive(true);
            title.Text = PageTitle(current, pageCount);
            refusal.Text = "";
            card.GameObject.SetActive(false);
        }
        PageButton(panel, "YourHotelsPrevious", "<", -230f, top).Clicked += () => Turn(-1);
        PageButton(panel, "YourHotelsNext", ">", 230f, top).Clicked += () => Turn(+1);
    }

    private static string PageTitle(int page, int pages) => $"Your hotels  {page + 1} / {pages}";

    private static Button PageButton(UiElement panel, string name, string text, float x, float y) =>
        panel.HudButton(name, text, HudStyle.Slate).Anchor(UiAnchor.Center).Size(72, 52).Position(x, y).Get<Button>();

    private static void Open(HotelFiles files, string name, bool editor, Label refusal, GameObject card)
    {
        var problem = editor ? files.OpenProblem(name) : files.Problem(name);
        if (problem != null)
        {
            refusal.Text = problem;
            card.SetActive(true);
            Log.Warning(problem);
            return;
        }
        NextRun.Request(new NextRun(editor, files.PathOf(name), NextRun.Menu));
    }
}
