/*
 * Builds the advert block of the developer menu and undoes its side effects when the menu closes.
 * The static methods marked with HiddenMenuExtension are the entry points; OnCreateMenu makes the
 * single instance, which lays out its rows downwards by passing a running height from method to
 * method. While the block is open the interval between interstitials is 0, so they can be tried
 * one after another. Closing restores the interval, detaches the listeners and returns the banner
 * to the rules of the scene.
 */
using System.Text;
using Kelto.Utility;
using Lanterns.Platform;

namespace Kelto.ADS;

/// <summary>The developer menu's block for trying each advert format and watching what becomes of it.</summary>
public sealed partial class HiddenMenuAdsExtension : CanvasConstructor
{
    private const float RowHeight = 75, TextHeight = 32, FieldGap = 10;

    /// <summary>The share of the screen's height that is kept free for the banner.</summary>
    private const float BannerRoom = 0.17f;

    /// <summary>Each top position lies this far before its bottom twin.</summary>
    private const int SideOffset = AdPosition.BottomCenter - AdPosition.TopCenter;

    private static HiddenMenuAdsExtension? instance;

    /// <summary>
    /// Indexed by the numeric value of AdType, so the three formats must keep the values 0 to 2. An
    /// entry is null until CreateFormatScope has run for it.
    /// </summary>
    private readonly AdFormat[] adFormats = new AdFormat[3];
    private readonly UiRect contentRect;
    // The game's own manager, if it exists yet. Asking the service would create it, without the player's formats and extras.
    private readonly IAdManager? adManager = AdsManager.current;
    private UiToggle bannerDownToggle = null!;
    /// <summary>
    /// The interval in force before the menu opened. The tuple assignment in OnCreateMenuInstance
    /// reads the old value before writing: with 30 in the settings, 30 lands here and 0 there.
    /// </summary>
    private int interstiitalInterval;

    private HiddenMenuAdsExtension(UiRect parent)
        : base("Ads", parent) => contentRect = parent;

    private static AdSettings Settings => Phone.Ads.Settings;

    /// <summary>
    /// Compares enum values, so top positions must stay below BottomCenter and bottom ones must
    /// not. Without a banner view GetAdPos gives BottomCenter, which makes this true.
    /// </summary>
    private static bool BannerIsAtBottom => AdsManager.GetAdPos() >= AdPosition.BottomCenter;

    [HiddenMenuExtension(HiddenMenuExtension.BuildInfo, priority = 100)]
    public static void AddAdsInfo(StringBuilder infoBuilder) => infoBuilder
        .Append($"{Phone.Ads.Name}: <b>{Phone.Ads.Version}</b>|Audience:<b>{Settings.Audience}</b>|Inter delay:<b>{Settings.InterstitialInterval}</b>")
        .Append($"|Banner refresh:<b>{Settings.BannerRefreshInterval}</b>|Consent:<b>{Phone.Ads.Consent}</b>\n");

    [HiddenMenuExtension(HiddenMenuExtension.Utility)]
    public static void AddDebugModeToggle(UiRect parent) => AddToggle(parent, "Debug Ads", Settings.DebugMode, ToggleDebugMode);

    [HiddenMenuExtension(HiddenMenuExtension.GUIBlock, priority = -100)]
    public static float OnCreateMenu(UiRect parent, float contentHeight)
    {
        instance = new(parent);
        return instance.OnCreateMenuInstance(contentHeight);
    }

    [HiddenMenuExtension(HiddenMenuExtension.OnClosed)]
    public static void OnClosedMenu()
    {
        instance?.OnClosedInstance();
        instance = null;
    }

    private static void ToggleDebugMode(ChangeToggle toggle, bool on)
    {
        KeltoDebug.ADS.SetEnabled(on);
        Settings.DebugMode = on;
    }

    private static void OnToggledBanner(ChangeToggle toggle, bool visible)
    {
        // Skips a toggle that already matches: a needless call would still record an override that
        // lasts until the screen next darkens.
        if (visible != AdsManager.GetBannerVisible())
        {
            (visible ? (Action)AdsManager.ShowSmallBanner : AdsManager.HideSmallBanner)();
        }
    }

    private static void OnShowInterstitial() => AdsManager.ShowInterstitial();

    private static void OnShowRewarded() => AdsManager.ShowRewardedVideoAd();

    private static UiText AddStatusText(UiRect row)
    {
        var text = AddText(row, Vector2.Zero, Vector2.One, TextHeight);
        text.Color = Color.White;
        return text;
    }

    /// <summary>
    /// Returns the height where the next block may start. The title takes 32, the interstitial and
    /// rewarded scopes 75 + 32 + 10 = 117 each, the banner 192 with its extra row, and the tools
    /// 75, so the block adds 533.
    /// </summary>
    private float OnCreateMenuInstance(float height)
    {
        RefreshParentViewForBannerPosition();
        AddText("- - - ADS - - -", contentRect, TextHeight, height).Color = Color.White;
        height += TextHeight;
        CreateFormatScope(AdType.Interstitial, ref height);
        CreateFormatScope(AdType.Rewarded, ref height);
        CreateFormatScope(AdType.Banner, ref height);

        var tools = AddRow(ref height);
        foreach (var (index, id) in Settings.ManagerIds.Index())
        {
            // The manager is looked up at the click, not now, so one that appears later is still
            // found; a missing one makes the button do nothing.
            AddButton(tools, $"Open Debugger {index}", () => Phone.Ads.FindManager(id)?.TryOpenDebugger());
        }

        AddButton(tools, "ValidateAd", Phone.Ads.ValidateIntegration);

        (interstiitalInterval, Settings.InterstitialInterval) = (Settings.InterstitialInterval, 0);
        // Comes after the three scopes, because the handlers belong to the AdFormat objects they
        // create.
        Subscribe();
        return height;
    }

    private void OnClosedInstance()
    {
        // Put back before the restart below, so the interval starts again with the game's own
        // value in force and not with 0.
        Settings.InterstitialInterval = interstiitalInterval;
        Unsubscribe();
        AdsManager.ResetLastInterstitialTime();
        // Drops the show, hide and position overrides made with the menu's controls. The call is
        // delayed, hence undestroyable, as the menu is closing.
        this.Invoke(AdsManager.RefreshSmallBannerForCurrentScene, 1, undestroyable: true);
    }

    /// <summary>
    /// Places the row at the present height and then moves the height past it, so the order of
    /// calls is the order on screen.
    /// </summary>
    private UiRect AddRow(ref float height)
    {
        var row = AddHorizontal(contentRect, RowHeight, height);
        height += RowHeight;
        return row;
    }

    private void CreateFormatScope(AdType type, ref float height)
    {
        var row = AddRow(ref height);
        _ = type switch
        {
            AdType.Banner => (UiControl)AddToggle(row, "Banner", AdsManager.GetBannerVisible(), OnToggledBanner),
            AdType.Rewarded => AddButton(row, "Rewarded", OnShowRewarded),
            _ => AddButton(row, "Interstitial", OnShowInterstitial),
        };
        var (readyInfo, status) = (AddStatusText(row), AddStatusText(row));
        // Asks the manager directly, unlike AdsManager.IsAdReady, so rewarded videos that are
        // switched off are not reported as ready. With no manager the text stays empty.
        readyInfo.Text = adManager?.IsReady(type) == true ? "Ready" : "";
        if (type == AdType.Banner)
        {
            CreateBannerPositionRow(AddRow(ref height));
        }

        var line = AddHorizontal(contentRect, TextHeight, height);
        line.Owner.Require<UiStack>().Padding = new(5, 5, 0, 0);
        var lastNetwork = AddInputField(line);
        lastNetwork.TargetGraphic!.Color = ButtonColor;
        height += TextHeight + FieldGap;

        // Stored before UpdateLastInfo, which finds its text field through this array.
        adFormats[(int)type] = new(type, status, lastNetwork, readyInfo);
        UpdateLastInfo(type);
    }

    private void CreateBannerPositionRow(UiRect row)
    {
        bannerDownToggle = AddToggle(row, "Ad Bot|Top", BannerIsAtBottom, (_, down) => ChangeBannerSide(down));
        foreach (var (label, top) in new[] { ("Ad Left", AdPosition.TopLeft), ("Ad Center", AdPosition.TopCenter), ("Ad Right", AdPosition.TopRight) })
        {
            // The toggle is read at the click: "Ad Left" gives TopLeft, or its bottom twin while
            // the toggle is on.
            AddButton(row, label, () => AdsManager.SetBannerPosition(bannerDownToggle.IsOn ? top + SideOffset : top));
        }
    }

    private void ChangeBannerSide(bool toBotSide)
    {
        // Shifting a position already on the wanted side would add the offset twice and leave the
        // range of positions.
        if (toBotSide != BannerIsAtBottom)
        {
            AdsManager.SetBannerPosition(AdsManager.GetAdPos() + (toBotSide ? SideOffset : -SideOffset));
            RefreshParentViewForBannerPosition();
        }
    }

    /// <summary>
    /// Reads the banner's present position, so it must follow any change of side. With the banner
    /// at the bottom the view spans 0.17 to 1 of the height, with it at the top 0 to 0.83; zero
    /// offsets make it fill exactly that.
    /// </summary>
    private void RefreshParentViewForBannerPosition()
    {
        var view = contentRect.Owner.Parent!.Rect();
        view.AnchorMin = view.AnchorMin with { Y = BannerIsAtBottom ? BannerRoom : 0 };
        view.AnchorMax = view.AnchorMax with { Y = BannerIsAtBottom ? 1 : 1 - BannerRoom };
        view.SetOffsets(default, default);
    }

    /// <summary>
    /// A null or empty stored name counts as not found.
    /// </summary>
    private void UpdateLastInfo(AdType type) => adFormats[(int)type].lastAdNetwork.Text =
        AdsManager.GetInfoLastActiveAd(type) is { Length: > 0 } info ? $"Last {type}: {info}" : $"Last {type} information not found";
}
