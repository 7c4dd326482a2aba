/*
 * Keeps three backdrops, small banner, adaptive and native, that go through the same cycle. A Set
 * call gives one a size, which makes it count as shown and drops its texture. The next immediate
 * pass finds no texture, pads the size, paints and places the box; later passes only draw it. A
 * Destroy call zeroes the size and so ends the drawing. Update keeps the last safe area, screen
 * size and orientation, which placement reads when a box is built.
 */
using System.Drawing;
using Core;
using Platform;
using Platform.Ads;
using Platform.UI;

/// <summary>
/// Marks where a banner will appear with a coloured, bordered box labelled "AD" (or "ADVERTISEMENT" for the big
/// banner), drawn in the immediate pass, and keeps track of the screen's safe area.
/// </summary>
public sealed class BannerBgManager : BehaviourComponent, IImmediateGui
{
    public readonly BannerBackdrop banner = new(AdsManager.BannerAdTypes.BANNER, new Color32(233, 216, 180), new Color32(176, 122, 74));
    public readonly BannerBackdrop adaptive = new(AdsManager.BannerAdTypes.ADAPTIVE, new Color32(233, 216, 180), new Color32(176, 122, 74));
    public readonly BannerBackdrop native = new(AdsManager.BannerAdTypes.NATIVE, new Color32(246, 238, 223), new Color32(63, 167, 160));
    public AdPosition adeptiveBanneradPosition = AdPosition.Bottom;
    public Color32 adLabelColor = new(46, 52, 64);
    public int borderWidth = 3;
    public int label_Widht = 20;
    public int label_Height = 20;
    public int label_FontSize = 15;
    public bool Logging;

    public RectangleF LastSafeArea { get; private set; }
    public Size LastScreenSize { get; private set; }
    public ScreenOrientation LastOrientation { get; private set; } = ScreenOrientation.AutoRotation;

    private static DisplayState Display => Runtime.Current.Display;

    protected override void Awake() => TrackSafeArea();

    protected override void OnEnable() => Runtime.Current.Ui.Immediate.Register(this);

    protected override void OnDisable() => Runtime.Current.Ui.Immediate.Unregister(this);

    protected override void Update() => TrackSafeArea();

    /// <summary>
    /// Makes the box visible at once and leaves the fallback that SetBannerSize uses. Without an
    /// earlier default, a view that reports no size leaves 0 x 0 and nothing is drawn.
    /// </summary>
    public void SetDefaultBannerSize() =>
        banner.SetDefault(HasSmartbanner ? Display.Width : Dp(320), Dp(55));

    public void SetDefaultAdaptiveBannerSize() => adaptive.SetDefault(Display.Width, Dp(35));

    public void SetDefaultNativeSize() => native.SetDefault(HasSmartbanner ? Display.Width : Dp(300), Dp(255));

    public void SetBannerSize(BannerView view) => banner.SetFrom(view);

    public void SetAdaptivBannerSize(BannerView view) => adaptive.SetFrom(view);

    public void SetNativeSize(BannerView view) => native.SetFrom(view);

    /// <summary>
    /// Zeroes only the current size; the defaults survive, so a later SetBannerSize can still fall
    /// back on them.
    /// </summary>
    public void DestroyBannerBG() => banner.Clear();

    public void DestroyAdaptiveBannerBG() => adaptive.Clear();

    public void DestroyNativeG() => native.Clear();

    public void OnImmediateGui(UiImmediate gui)
    {
        var manager = AdsManager.Instance;
        if (manager == null || !manager.showBannerBackground) return;
        var safeWidth = (int)Display.SafeArea.Width;
        // Width lost to the safe area on both sides together: a 2400 screen with 2300 safe gives
        // 100. Only the small banner is moved by it.
        var shift = gui.ScreenWidth - safeWidth;
        if (banner.Shown)
        {
            if (banner.Texture == null) Build(banner, manager.smallBanneradPosition, manager);
            Draw(gui, banner, banner.Pos.posX + shift, banner.Pos.posY, "AD", banner.Pos.labelX + shift, banner.Pos.labelY + 4);
        }
        if (adaptive.Shown)
        {
            if (adaptive.Texture == null) Build(adaptive, adeptiveBanneradPosition, manager);
            Draw(gui, adaptive, adaptive.Pos.posX, adaptive.Pos.posY, "AD", adaptive.Pos.labelX, adaptive.Pos.labelY);
        }
        if (native.Shown)
        {
            if (native.Texture == null) Build(native, manager.bigBanneradPosition, manager);
            Draw(gui, native, native.Pos.posX, native.Pos.posY, "ADVERTISEMENT", native.Pos.labelX - 350, native.Pos.labelY - 4);
        }
    }

    private bool HasSmartbanner => AdsManager.Instance?.HasSmartbanner == true;

    /// <summary>
    /// Converts density-independent units to pixels on the 160 dpi baseline and drops the fraction:
    /// 55 at 240 dpi is 82.5, so 82.
    /// </summary>
    private int Dp(int value) => (int)(value * Display.Dpi / 160f);

    /// <summary>
    /// Must run only while the texture is null, because the padding is added to the stored size: a
    /// second run for the same size would grow the box again. A 640 x 110 small banner becomes 670
    /// x 130, and placement uses the padded numbers.
    /// </summary>
    private void Build(BannerBackdrop backdrop, AdPosition position, AdsManager manager)
    {
        if (backdrop.Kind == AdsManager.BannerAdTypes.ADAPTIVE)
        {
            backdrop.Width = Display.Width;
            backdrop.Height += 30;
            // The last argument narrows the left and right borders to one pixel; top and bottom
            // keep borderWidth.
            backdrop.Paint(backdrop.Width, backdrop.Height, borderWidth, true);
        }
        else
        {
            backdrop.Width += 30;
            backdrop.Height += 20;
            backdrop.Paint(backdrop.Width, backdrop.Height, borderWidth, false);
        }
        var frame = new BannerPlacement.Frame(Display.Width, Display.Height, (int)LastSafeArea.X, (int)LastSafeArea.Y,
            LastOrientation == ScreenOrientation.Portrait);
        BannerPlacement.Place(backdrop.Pos, backdrop.Kind, position, backdrop.Width, backdrop.Height, frame,
            new BannerPlacement.Label(borderWidth, label_Widht, label_FontSize), manager.HasSmartbanner);
    }

    private void Draw(UiImmediate gui, BannerBackdrop backdrop, int x, int y, string label, int labelX, int labelY)
    {
        // Not null here, because OnImmediateGui builds a missing texture just before it calls
        // this.
        var texture = backdrop.Texture!;
        gui.DrawTexture(new UiRect(x, y, texture.Width, texture.Height), texture);
        gui.DrawLabel(new UiRect(labelX, labelY, label_Widht, label_Height), label, label_FontSize, adLabelColor, true);
    }

    private void TrackSafeArea()
    {
        var area = Display.SafeArea;
        var size = new Size(Display.Width, Display.Height);
        var orientation = Display.Orientation;
        // Update comes through here each frame, so unchanged values leave early and the log line
        // appears only on a change.
        if (area == LastSafeArea && size == LastScreenSize && orientation == LastOrientation) return;
        LastScreenSize = size;
        LastOrientation = orientation;
        LastSafeArea = area;
        if (Logging)
            Game.Log.Info(string.Format("New safe area applied to {0}: x={1}, y={2}, w={3}, h={4} on full extents w={5}, h={6}",
                GameObject.Name, area.X, area.Y, area.Width, area.Height, size.Width, size.Height));
    }
}
