using Game.Level.Loading.Shapes;
using Game.UI;
using Platform;

namespace Game.Level.Loading;

/// <summary>
/// Puts the views on a built level: each shape's objects get the view components the facilities, the reception
/// and the level modules work through, with every field set before the level wakes.
/// </summary>
internal static class LevelViews
{
    public static void Level(GameObject root, GameObject spawn, GameObject remove, ReceptionView? reception, int guestsPerLook, int desks)
    {
        var levelView = root.AddComponent<LevelView>();
        levelView._unitSpawnPoint = spawn.Transform;
        levelView._unitRemovePoint = remove.Transform;
        var module = root.AddComponent<ReceptionModuleView>();
        module.Reception = reception;
        root.AddComponent<EntityModuleView>();

        var pools = LevelBuildContext.Node("Characters", root.Transform, System.Numerics.Vector3.Zero);
        module.Customers = new ComponentPoolFactory[FigureShape.GuestLooks.Length];
        for (var i = 0; i < module.Customers.Length; i++)
            module.Customers[i] = Pool(pools.Transform, "Guests" + i, FigureShape.Character("Guest" + i, FigureShape.GuestLooks[i]), guestsPerLook);
        module.Receptionist = Pool(pools.Transform, "Receptionists", FigureShape.Character("Receptionist", FigureShape.ReceptionistUniform), desks);
    }

    private static ComponentPoolFactory Pool(Transform parent, string name, Template template, int count)
    {
        var pool = LevelBuildContext.Node(name, parent, System.Numerics.Vector3.Zero).AddComponent<ComponentPoolFactory>();
        pool.Configure(template, count);
        return pool;
    }

    public static AreaView Area(AreaShape.Parts parts, AreaEntry entry)
    {
        var view = parts.Root.AddComponent<AreaView>();
        view._type = EntityType.Area;
        view._config = entry.Config;
        view._hudView = Hud(parts.Hud);
        view._itemBuyUpdateView = Item<ItemView>(parts.BuySpot, ItemType.BuyUpdate);
        view._floorsHolder = parts.FloorsHolder;
        view._hidingWallsHolder = parts.HidingWallsHolder;
        view._permanentWallsHolder = parts.PermanentWallsHolder;
        foreach (var floor in parts.Floors) Construction(floor);
        foreach (var wall in parts.PermanentWalls) Construction(wall);
        foreach (var (wallView, walls, hideOnArea) in parts.HidingWalls)
        {
            var hiding = wallView.AddComponent<HotelWallView>();
            hiding._hideOnArea = hideOnArea;
            hiding._walls = Construction(walls);
        }
        return view;
    }

    public static RoomView Room(RoomShape.Parts parts, RoomEntry entry, int looks)
    {
        var view = parts.Root.AddComponent<RoomView>();
        view._type = EntityType.Room;
        view._config = entry.Config;
        view._cameraAngleSign = entry.CameraSign;
        Place(view, parts.Hud, parts.BuySpot, parts.MeshesHolder);
        Walls(view, parts.OutsideWalls, parts.WallsHiddenHolder, parts.WallsPurchasedHolder);
        CashPile(view, parts.CashPile, parts.CashPileMarker, parts.CashSpot);
        var inside = parts.InsideWalls.AddComponent<ConstructionInsideView>();
        inside._meshes = parts.InsideLooks.ToArray();
        inside._icons = new string[looks];
        for (var i = 0; i < looks; i++) inside._icons[i] = "room-look-" + i;
        view._insideWalls = inside;
        view._items = new ItemReusableView[parts.Beds.Count];
        for (var i = 0; i < parts.Beds.Count; i++)
        {
            var bed = parts.Beds[i];
            var item = Item<ItemReusableView>(bed.Item, ItemType.Clean);
            item._available = Construction(bed.Available);
            item._used = Construction(bed.Used);
            item._fillBar = FillBar(bed.FillBar);
            view._items[i] = item;
        }
        view._lightDark = parts.LightDark;
        view._customerPosition = parts.CustomerPosition.Transform;
        return view;
    }

    public static ToiletView Toilet(ToiletShape.Parts parts, ToiletEntry entry)
    {
        var view = parts.Root.AddComponent<ToiletView>();
        view._type = EntityType.WC;
        view._config = entry.Config;
        view._cameraAngleSign = entry.CameraSign;
        Place(view, parts.Hud, parts.BuySpot, parts.MeshesHolder);
        Walls(view, parts.OutsideWalls, parts.WallsHiddenHolder, parts.WallsPurchasedHolder);
        CashPile(view, parts.CashPile, parts.CashPileMarker, parts.CashSpot);
        view._items = new ItemAimView[parts.Cabins.Count];
        for (var i = 0; i < parts.Cabins.Count; i++)
        {
            var cabin = parts.Cabins[i];
            var item = Item<ItemAimView>(cabin.Item, ItemType.ToiletCabine);
            item._available = Construction(cabin.Available);
            item._used = Construction(cabin.Used);
            item._fillBar = FillBar(cabin.FillBar);
            item._aimTransform = cabin.Aim.Transform;
            item._customerPosition = cabin.CustomerPosition.Transform;
            view._items[i] = item;
        }
        view._line = Route(parts.Line, parts.LinePlaces);
        return view;
    }

    public static UtilityView Utility(UtilityShape.Parts parts, UtilityEntry entry)
    {
        var view = parts.Root.AddComponent<UtilityView>();
        view._type = EntityType.Utility;
        view._config = entry.Config;
        view._sign = entry.CameraSign;
        view._meshesHolder = parts.MeshesHolder;
        view._outsideWalls = Construction(parts.OutsideWalls);
        view._wallsHiddenStateHolder = parts.WallsHiddenHolder;
        ConstructionsBelow(parts.WallsHiddenHolder);
        var kind = entry.Kind == UtilityKind.Dustbin ? ItemType.Dustbin : ItemType.UtilityToiletPaper;
        view._items = new ItemUtilityView[parts.Spots.Count];
        for (var i = 0; i < parts.Spots.Count; i++)
        {
            var item = Item<ItemUtilityView>(parts.Spots[i].Item, kind);
            item._aimTransform = parts.Spots[i].Aim.Transform;
            view._items[i] = item;
        }
        if (parts.BinMarker != null) parts.Root.AddComponent<BinManagement>().dustBinTrig = parts.BinMarker;
        return view;
    }

    public static CleanerView Cleaner(CleanerShape.Parts parts, CleanerEntry entry)
    {
        var view = parts.Root.AddComponent<CleanerView>();
        view._type = EntityType.Cleaner;
        view._config = entry.Config;
        view._hudView = Hud(parts.Hud);
        view._itemBuyUpdateView = Item<ItemView>(parts.BuySpot, ItemType.BuyUpdate);
        var unit = parts.Unit.AddComponent<CleanerUnitView>();
        unit._localTransform = parts.Body.Transform;
        unit._animator = UnitAnimator.Add(parts.Unit);
        unit._navMeshAgent = parts.Agent;
        unit._particles = parts.Particles;
        view._unitView = unit;
        return view;
    }

    public static ReceptionView Reception(ReceptionShape.Parts parts, ReceptionEntry entry)
    {
        var view = parts.Root.AddComponent<ReceptionView>();
        view._type = EntityType.Reception;
        view._config = entry.Config;
        Place(view, parts.Hud, parts.BuySpot, parts.MeshesHolder);
        view._items = new ItemFillBarView[parts.Desks.Count];
        for (var i = 0; i < parts.Desks.Count; i++)
        {
            var desk = Item<ItemFillBarView>(parts.Desks[i].Item, ItemType.ReceptionDesk);
            desk._fillBar = FillBar(parts.Desks[i].FillBar);
            view._items[i] = desk;
        }
        view._line = Route(parts.Line, parts.LinePlaces);
        var pile = parts.CashPile.AddComponent<CashPileView>();
        pile._marker = parts.CashPileMarker;
        view._cashPileView = pile;
        view._itemCashPileView = Item<ItemView>(parts.CashSpot, ItemType.CashPile);
        return view;
    }

    public static ElevatorView Elevator(ElevatorShape.Parts parts, ElevatorEntry entry)
    {
        var view = parts.Root.AddComponent<ElevatorView>();
        view._type = EntityType.Elevator;
        view._config = entry.Config;
        view._cameraAngleSign = entry.CameraSign;
        Place(view, parts.Hud, parts.BuySpot, parts.MeshesHolder);
        Walls(view, parts.OutsideWalls, parts.WallsHiddenHolder, parts.WallsPurchasedHolder);
        view._showHudItemView = Item<ItemView>(parts.ShowHudSpot, ItemType.ShowHud);
        view._leftDoor = parts.LeftDoor.Transform;
        view._rightDoor = parts.RightDoor.Transform;
        return view;
    }

    private static void Place(PlaceView view, GameObject hud, GameObject buySpot, GameObject meshes)
    {
        view._hudView = Hud(hud);
        view._itemBuyUpdateView = Item<ItemView>(buySpot, ItemType.BuyUpdate);
        view._meshesHolder = meshes;
    }

    private static void Walls(PlaceWithWallsView view, GameObject outside, GameObject hiddenHolder, GameObject purchasedHolder)
    {
        view._outsideWalls = Construction(outside);
        view._wallsHiddenStateHolder = hiddenHolder;
        view._wallsPurchasedStateHolder = purchasedHolder;
        ConstructionsBelow(hiddenHolder);
        ConstructionsBelow(purchasedHolder);
    }

    private static void CashPile(PlaceWithCashPileView view, GameObject pile, GameObject marker, GameObject spot)
    {
        var pileView = pile.AddComponent<CashPileView>();
        pileView._marker = marker;
        view._cashPileView = pileView;
        view._itemCashPileView = Item<ItemView>(spot, ItemType.CashPile);
    }

    private static EntityHudView Hud(GameObject hud)
    {
        var view = hud.AddComponent<EntityHudView>();
        var badge = hud.Transform.Find("Badge")!;
        view._lockedIcon = badge.Find("Locked")?.GameObject;
        view._purchaseIcon = badge.Find("Buy")?.GameObject;
        view._updateIcon = badge.Find("Upgrade")?.GameObject;
        return view;
    }

    private static T Item<T>(GameObject on, ItemType type) where T : ItemView, new()
    {
        var item = on.AddComponent<T>();
        item._type = type;
        return item;
    }

    private static FillBarView FillBar(GameObject bar)
    {
        var view = bar.AddComponent<FillBarView>();
        view._holder = bar.Transform.Find("Holder")!.GameObject;
        view._marker = bar.Transform.Find("Marker")!.GameObject;
        view._fillImage = bar.Transform.Find("Holder/Fill")!.GameObject.GetComponent<ShapeRenderer>()!;
        return view;
    }

    private static RouteView Route(GameObject line, List<GameObject> places)
    {
        var route = line.AddComponent<RouteView>();
        foreach (var place in places) route._points.Add(place.Transform);
        return route;
    }

    /// <summary>A wall set (or any piece shown in variants): its meshes are its direct children, in order.</summary>
    private static ConstructionItemView Construction(GameObject piece)
    {
        var view = piece.AddComponent<ConstructionItemView>();
        view._meshes = new GameObject[piece.Transform.ChildCount];
        for (var i = 0; i < view._meshes.Length; i++) view._meshes[i] = piece.Transform.GetChild(i).GameObject;
        return view;
    }

    private static void ConstructionsBelow(GameObject holder)
    {
        for (var i = 0; i < holder.Transform.ChildCount; i++) Construction(holder.Transform.GetChild(i).GameObject);
    }
}
