using System.Numerics;
using Game.Editor;

namespace HotelGame.Tests.Editor;

/// <summary>
/// A small hotel built the way a player builds one, through the editor's actions only: a reception, three rooms,
/// a toilet block with its shelf, two areas, the elevator, a wall and a coin.
/// </summary>
public static class SmallHotel
{
    public static readonly PieceTemplates Templates = PieceTemplates.Shipped();

    public static HotelDraft Build(string name = "Small Inn")
    {
        var draft = HotelDraft.New(name, Templates);
        draft.Place(PieceKind.Wall, new Vector2(-8, -9));
        draft.Place(PieceKind.Reception, new Vector2(-5, -2));
        draft.Place(PieceKind.Room, new Vector2(8.3f, -0.2f));
        draft.Place(PieceKind.Room, new Vector2(8.3f, -4.6f));
        var area = draft.Place(PieceKind.Area, new Vector2(0, 1.8f));
        draft.Move(area with { PartList = "floors", Part = 0 }, new Vector2(0, 9));
        var back = draft.Place(PieceKind.Room, new Vector2(-2.1f, 12.3f));
        for (var turn = 0; turn < 3; turn++) draft.Rotate(back);
        // The shipped toilet and shelf open late in a larger second area; here they open with it.
        var toilet = draft.Place(PieceKind.Toilet, new Vector2(-6, 4));
        draft.SetNumber(toilet, "config.targetPurchaseProgress", 0);
        var shelf = draft.Place(PieceKind.Shelf, new Vector2(3, 4.3f));
        draft.SetNumber(shelf, "config.targetPurchaseProgress", 0);
        var elevator = draft.Place(PieceKind.Elevator, new Vector2(-9.7f, 10));
        draft.SetNumber(elevator, "config.pricePurchase", 150);
        draft.Place(PieceKind.Coin, new Vector2(3, -5.5f));
        return draft;
    }
}
