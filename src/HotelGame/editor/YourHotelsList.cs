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
        var title = IntroCanvas.Text(panel, "YourHotels", "Your hotels", HudStyle.BodySize).Anchor(UiAnchor.Center).Size(360, 40).Position(0, top)
            .Get<Label>();
        // A refusal reads on a card of its own over the hotel behind the menu; hidden until there is one.
        var card = panel.Panel("YourHotelsProblem", HudStyle.Cream, HudStyle.PanelRadius).Anchor(UiAnchor.Center).Size(1100, 64)
            .Position(0, top - 222);
        card.GameObject.SetActive(false);
        var refusal = IntroCanvas.Text(card, "YourHotelsProblemText", "", 18f, wrap: true).Stretch().Get<Label>();
        refusal.Color = HudStyle.Coral;
        refusal.Bold = true;
        var pages = MenuPages.Build(panel, "YourHotels", names.Count, PerPage, SlotWidth, (page, i, x) =>
        {
            var name = names[i];
            var play = IntroCanvas.Button(page, "YourHotel" + i, name, HudStyle.Teal, x - 60f, top - 76f, 270);
            // A name may be forty characters long.
            play.GameObject.GetComponentInChildren<Label>(includeInactive: true)!.ShrinkToFit = true;
            play.Clicked += () => Open(files, name, editor: false, refusal, card.GameObject);
            IntroCanvas.Button(page, "EditHotel" + i, "Edit", HudStyle.Gold, x + 140f, top - 76f, 120)
                .Clicked += () => Open(files, name, editor: true, refusal, card.GameObject);
        });
        if (pages.Count == 1) return;
        title.Text = PageTitle(0, pages.Count);
        pages.AddTurnButtons(panel, "YourHotels", 230f, top, current =>
        {
            title.Text = PageTitle(current, pages.Count);
            refusal.Text = "";
            card.GameObject.SetActive(false);
        });
    }

    private static string PageTitle(int page, int pages) => $"Your hotels  {page + 1} / {pages}";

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
