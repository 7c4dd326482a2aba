using System.Numerics;
using Game.Level.Loading;
using Game.UI;
using Platform;
using Platform.Navigation;
using Platform.UI;

/// <summary>
/// Adds the boosters and the tutorial to a built hotel: the scene scripts on one "Gameplay" object, their arrows,
/// trigger volumes, briefcase, shoes and coins placed from the hotel's own facilities, and their screen pieces.
/// </summary>
public static class GameplaySceneBuilder
{
    /// <summary>
    /// Name of the object that Build creates under the level root.
    /// </summary>
    public const string Name = "Gameplay";
    private static readonly Vector3 DeskVolume = new(1.6f, 2f, 1.6f);

    /// <param name="startFloor">The floor walkable at the start, which the briefcase and the shoes are kept on.</param>
    public static GameObject Build(Transform levelRoot, IReadOnlyList<Vector2> coins, NavGrid startFloor)
    {
        var go = new GameObject(Name, true, levelRoot);
        var t = go.Transform;
        var rooms = Views<RoomView>(levelRoot);
        var reception = levelRoot.GameObject.GetComponentInChildren<ReceptionView>(true);
        var toilets = Views<ToiletView>(levelRoot);
        var utilities = Views<UtilityView>(levelRoot);

        var hub = go.AddComponent<MainManager>();
        var pause = go.AddComponent<GamePlayManager>();
        var briefcase = go.AddComponent<BriefCase_Positions>();
        var tutorial = go.AddComponent<TutorialManagement>();
        var hotelTutorial = go.AddComponent<Hotel_Tutorial_Management>();

        var canvas = GameplayScreen.Canvas();
        canvas.Transform.SetParent(t, false);
        briefcase.PopUpSound = HudSound.Add(canvas.GameObject, "pop-up", 0.6f);
        // Hints first, then the magnet button, then the panels, so each modal covers what is under it.
        BuildTutorial(t, canvas, tutorial, hotelTutorial, reception, rooms, toilets, utilities);
        GameplayScreen.OfferCard(canvas);
        var magnet = GameplayScreen.MagnetButton(canvas);
        magnet.Clicked += briefcase.MagnetReward;
        briefcase.MagnetButton = magnet.GameObject;
        BuildPanels(canvas, hub, briefcase);
        BuildPause(canvas, pause);
        BuildBriefcase(t, briefcase, levelRoot, startFloor);
        BuildCoins(t, coins);
        if (reception != null)
            GameplayWorldObjects.Volume<ReceptionPanelTrigger>(t, "ReceptionPanelTrigger", reception.Transform.Position, new Vector3(3f, 2f, 3f));
        return go;
    }

    /// <summary>
    /// The menu builder returns its two buttons through out parameters, so the screen code needs no
    /// knowledge of the pause script.
    /// </summary>
    private static void BuildPause(UiElement canvas, GamePlayManager pause)
    {
        pause.pause_panel = GameplayScreen.PauseMenu(canvas, out var continueButton, out var homeButton);
        continueButton.Clicked += pause.Continue_Game;
        homeButton.Clicked += pause.Home;
    }

    private static void BuildPanels(UiElement canvas, MainManager hub, BriefCase_Positions briefcase)
    {
        var suitcase = GameplayScreen.RewardPanel(canvas, "SuitcasePanel", "Briefcase", "Watch an ad for 150 cash.");
        suitcase.RewardId = RewardId.CashGift;
        suitcase.Cross = briefcase.CrossSuitCase;
        briefcase.SuitcasePanel = suitcase.GameObject;

        var receptionist = GameplayScreen.RewardPanel(canvas, "ReceptionistPanel", "Free receptionist",
            "Watch an ad, then step on the reception's upgrade spot to hire a receptionist for free.");
        receptionist.RewardId = RewardId.Receptionist;
        receptionist.Cross = briefcase.CrossReceptionist;
        briefcase.ReceptionistPanel = receptionist.GameObject;
        hub.ReceptionPanel = receptionist.GameObject;

        var shoes = GameplayScreen.RewardPanel(canvas, "ShoesPanel", "Speed shoes", "Watch an ad to walk faster for 30 seconds.");
        shoes.RewardId = RewardId.SpeedShoes;
        shoes.Cross = briefcase.CrossShoes;
        briefcase.ShoesPanel = shoes.GameObject;

        var magnet = GameplayScreen.RewardPanel(canvas, "MagnetPanel", "Cash magnet", "Watch an ad to pull in the coins around you.");
        magnet.RewardId = RewardId.Magnet;
        magnet.Cross = briefcase.CrossMagnet;
        briefcase.MagnetPanel = magnet.GameObject;

        var gift = GameplayScreen.RewardPanel(canvas, "GiftPanel", "Cash gift", "");
        gift.Cross = briefcase.CrossGift;
        briefcase.GiftPanel = gift.GameObject;
    }

    // The briefcase hops between points around the hotel's first facilities, with the shoes near them.
    private static void BuildBriefcase(Transform parent, BriefCase_Positions briefcase, Transform levelRoot, NavGrid startFloor)
    {
        var floor = FirstFloor(levelRoot, out var size);
        var positions = new Transform[4];
        for (var i = 0; i < positions.Length; i++)
        {
            var at = floor + new Vector3((i % 2 == 0 ? -0.15f : 0.15f) * size.X, 0f, (i < 2 ? -0.2f : 0.2f) * size.Y);
            positions[i] = LevelBuildContext.Node("BriefcasePosition" + i, parent, BoosterPlace.OnFloor(startFloor, at)).Transform;
        }
        briefcase.targetPositions = positions;
        var caseObject = GameplayWorldObjects.Briefcase(parent);
        GameplayWorldObjects.OnPlayerTouch(caseObject, briefcase.BriefcaseTouched);
        caseObject.SetActive(false);
        briefcase.targetObject = caseObject;
        briefcase.Briefcase = caseObject;

        // Beside the player's start, which every level keeps on open floor; a fixture there moves them aside.
        var shoes = GameplayWorldObjects.Shoes(parent, BoosterPlace.OnFloor(startFloor, new Vector3(-1.6f, 0f, 1.2f)));
        GameplayWorldObjects.OnPlayerTouch(shoes, briefcase.ShoesTouched);
        briefcase.Shoes = shoes;
    }

    private static void BuildCoins(Transform parent, IReadOnlyList<Vector2> at)
    {
        var coins = LevelBuildContext.Node("Coins", parent, Vector3.Zero);
        for (var i = 0; i < at.Count; i++) GameplayWorldObjects.Coin(coins.Transform, i, new Vector3(at[i].X, 0f, at[i].Y));
    }

    private static void BuildTutorial(Transform parent, UiElement canvas, TutorialManagement tutorial, Hotel_Tutorial_Management hotel,
        ReceptionView? reception, List<RoomView> rooms, List<ToiletView> toilets, List<UtilityView> utilities)
    {
        var arrows = new GameObject?[4];
        if (reception != null)
        {
            var desk = reception.Items.Count > 0 ? reception.Items[0].Transform.Position : reception.Transform.Position;
            // Each arrow's tip just over the ring where the player must stand: the desk's, and the one beside the bills
            // where they are collected (the pile itself is in the way).
            arrows[TutorialManagement.ReceptionArrowIndex] = GameplayWorldObjects.Arrow(parent, "ReceptionArrow", desk, OverRing);
            arrows[TutorialManagement.CashArrowIndex] = GameplayWorldObjects.Arrow(parent, "CashArrow", reception.ItemCashPileView.Transform.Position, OverRing);
            GameplayWorldObjects.PlayerTrigger(parent, "ReceptionDeskTrigger", desk, DeskVolume, tutorial.ReceptionArrowFalse);
            // Over the badge that floats above the spot, which is what the player reads there.
            tutorial.GetCustomerArrow = GameplayWorldObjects.Arrow(parent, "GetCustomerArrow", reception.ItemBuyUpdateView.Transform.Position, 3.2f);
        }
        if (rooms.Count > 0)
        {
            var first = rooms[0];
            var beds = first.Items;
            var clean = new GameObject?[3];
            for (var i = 0; i < clean.Length && i < beds.Count; i++)
                clean[i] = GameplayWorldObjects.Arrow(parent, "CleanArrow" + (i + 1), beds[i].Transform.Position, OverRing);
            tutorial.CleanArrows = clean;
            // The step's arrow is the first bed's own: an arrow high over the room reads as pointing at the bed, not
            // at the spot at its foot where the cleaning is done.
            arrows[TutorialManagement.CleanArrowIndex] = clean[0]
                ?? GameplayWorldObjects.Arrow(parent, "CleanArrow", first.Transform.Position, OverRing);

            var zone = GameplayWorldObjects.Volume<checkplayer>(parent, "Detectionplayer", first.Transform.Position, new Vector3(RoomSize, 2f, RoomSize));
            zone.CleaningCamera = Shot(parent, "CleaningCamera", first.Transform.Position);
            // Inactive until the tutorial finds the first guest not yet released.
            zone.GameObject.SetActive(false);
            tutorial.Detectionplayer = zone.GameObject;
        }
        if (rooms.Count > 1)
            arrows[TutorialManagement.RoomArrowIndex] = GameplayWorldObjects.Arrow(parent, "RoomPurchaseArrow", rooms[1].ItemBuyUpdateView.Transform.Position, 3.2f);
        tutorial.Arrows = arrows;
        tutorial.HandTutorial = GameplayScreen.Hint(canvas, "HandTutorial", GameplayScreen.HandHintText, UiAnchor.Bottom, 0, 150);
        tutorial.ReceptionTutorial = GameplayScreen.Hint(canvas, "ReceptionTutorial", GameplayScreen.ReceptionHintText, UiAnchor.Top, 0, -110);

        if (toilets.Count > 0) hotel.ToiletCamera = Shot(parent, "ToiletCamera", toilets[0].Transform.Position);
        // The shelf's own spot where the rolls are taken, not the middle of its room.
        var paper = utilities.Count > 0 ? (utilities[0].Items.Count > 0 ? utilities[0].Items[0].Transform.Position : utilities[0].Transform.Position)
            : toilets.Count > 0 ? toilets[0].Transform.Position : (Vector3?)null;
        if (paper is { } at)
        {
            hotel.ToiletArrow = GameplayWorldObjects.Arrow(parent, "ToiletArrow", at, OverRing);
            GameplayWorldObjects.PlayerTrigger(parent, "TissueTrigger", at, DeskVolume * 1.5f, hotel.TissueArrowFalse);
        }
    }

    /// <summary>
    /// Side of the square detection volume centred on the first room's position.
    /// </summary>
    private const float RoomSize = 3.6f;

    /// <summary>
    /// How high an arrow's tip floats over a ring it points at: low enough that, seen from the game's camera at the
    /// top of its bob, the tip still lies over the ring and not over what stands behind it.
    /// </summary>
    private const float OverRing = 0.3f;

    private static GameObject Shot(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name, false, parent);
        go.Transform.Position = at;
        go.AddComponent<CutAwayShot>();
        return go;
    }

    /// <summary>
    /// Estimates a middle and a size from the first room and the reception, using the origin if
    /// there is no reception. A room at (4, 0, 6) and a reception at the origin give the middle (2,
    /// 0, 3) and a size of 4 by 12. With no rooms it returns the origin and 12 by 8.
    /// </summary>
    private static Vector3 FirstFloor(Transform levelRoot, out Vector2 size)
    {
        var rooms = Views<RoomView>(levelRoot);
        size = new Vector2(12f, 8f);
        // The middle of the hotel's first floor is where its facilities gather; without rooms, the start.
        if (rooms.Count == 0) return Vector3.Zero;
        var reception = levelRoot.GameObject.GetComponentInChildren<ReceptionView>(true);
        var a = rooms[0].Transform.Position;
        var b = reception?.Transform.Position ?? Vector3.Zero;
        var mid = (a + b) * 0.5f;
        size = new Vector2(MathF.Max(4f, MathF.Abs(a.X - b.X)), MathF.Max(4f, MathF.Abs(a.Z - b.Z) + 6f));
        return new Vector3(mid.X, 0f, mid.Z);
    }

    /// <summary>
    /// Gives an empty list when nothing matches, so callers test Count rather than null.
    /// </summary>
    private static List<T> Views<T>(Transform root) where T : class
    {
        var list = new List<T>();
        root.GameObject.GetComponentsInChildren(list, true);
        return list;
    }
}
