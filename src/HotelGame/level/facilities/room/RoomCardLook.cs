using Platform;

/// <summary>
/// Paints a room look in the style of an upgrade card: the blanket of every bed (made and rumpled) and the
/// wallpaper and rug of the inside walls of that look.
/// </summary>
public static class RoomCardLook
{
    private static readonly Color32 Slate = Color32.FromHex("#2E3440");
    private static readonly Color32 Linen = new(250, 250, 247);

    public static void Apply(RoomView view, int visualIndex, RoomCardStyle style)
    {
        var inside = view.InsideWalls.Meshes;
        if (visualIndex >= 0 && visualIndex < inside.Count)
        {
            var look = inside[visualIndex].Transform;
            Paint(look, "Back", style.Paper, style.Pattern);
            Paint(look, "Left", style.Paper, style.Pattern);
            Paint(look, "Right", style.Paper, style.Pattern);
            Paint(look, "Rug", style.Blanket.Lerp(Linen, 0.25f), "carpet");
        }
        var beds = view.Items;
        for (var i = 0; i < beds.Count; i++)
        {
            Paint(Look(beds[i].Available, visualIndex), "Blanket", style.Blanket, null);
            Paint(Look(beds[i].Used, visualIndex), "Blanket", style.Blanket.Lerp(Slate, 0.3f), null);
        }
    }

    /// <summary>The wallpaper colour of look <paramref name="visualIndex"/>, for the look's swatch on the upgrade screen.</summary>
    public static Color32 PaperOf(RoomView view, int visualIndex)
    {
        var inside = view.InsideWalls.Meshes;
        if (visualIndex < 0 || visualIndex >= inside.Count) return Linen;
        var back = inside[visualIndex].Transform.Find("Back")?.GameObject.GetComponent<ShapeRenderer>();
        return back?.Color ?? Linen;
    }

    private static Transform? Look(ConstructionItemView construction, int visualIndex) =>
        visualIndex >= 0 && visualIndex < construction.Meshes.Count ? construction.Meshes[visualIndex].Transform : null;

    private static void Paint(Transform? look, string part, Color32 colour, string? pattern)
    {
        var shape = look?.Find(part)?.GameObject.GetComponent<ShapeRenderer>();
        if (shape == null) return;
        shape.Color = colour;
        shape.Texture = pattern;
        shape.MarkChanged();
    }
}
