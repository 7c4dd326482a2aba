/// <summary>Where a backdrop sits (top-left corner) and where its label goes, in screen pixels from the top-left.</summary>
public sealed class BannerPositionValues
{
    public int posX, posY, labelX, labelY;
}
