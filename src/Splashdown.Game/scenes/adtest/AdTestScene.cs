/*
 * Builds a screen for trying out ads, analytics, a remote value and screenshot sharing by hand.
 * Build creates the ad manager object first, then the card with its CallTestAds component, and
 * binds nearly every button to a method of that one component. Column lays out a heading and a
 * stack of buttons from a table, while the last column's spare rows hold the remote value and the
 * share button. Positions are measured from the card's centre with y growing downward, and all of
 * them derive from the constants at the top.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Services.Ads;
using Splashdown.Game.Services.AdTest;
using Splashdown.Game.Services.Share;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The ad test scene: one card of buttons, a column per kind of ad plus analytics, the remote
/// value, a screenshot share and the way back. Reached only from the command line (--scene AdTest).
/// </summary>
public static class AdTestScene
{
    /// <summary>
    /// Registered with the runtime under this index and Name, so the index must differ from those
    /// of the other scenes.
    /// </summary>
    public const int BuildIndex = 10;
    public const string Name = "AdTest";
    public const string ShareMessage = "Come down the slides with me in Splashdown!";

    private const float ColumnWidth = 280f;
    private const float ButtonHeight = 62f;
    /// <summary>
    /// With buttons 62 high, a step of 76 leaves a gap of 14 between rows.
    /// </summary>
    private const float RowStep = 76f;
    /// <summary>
    /// Row n is centred at -160 + 76 * n, so row 0 sits at -160 and row 4 at 144.
    /// </summary>
    private const float FirstRowY = -160f;
    /// <summary>
    /// Centres lie 300 apart, so columns 280 wide leave gaps of 20. The outermost edges reach 590
    /// from the middle, inside the card's half width of 610.
    /// </summary>
    private static readonly float[] ColumnX = { -450f, -150f, 150f, 450f };

    /// <summary>The remote defaults this scene's ad manager registers, read back by the panel.</summary>
    public static RemoteConfigKeys[] RemoteDefaults() => new[]
    {
        new RemoteConfigKeys { name = CallTestAds.InterAdDelayKey, defaultValue = "3" },
        new RemoteConfigKeys { name = "config_test_string", defaultValue = "splash" },
        new RemoteConfigKeys { name = "config_test_int", defaultValue = "15" },
        new RemoteConfigKeys { name = "config_test_float", defaultValue = "1.5" },
        new RemoteConfigKeys { name = "config_test_bool", defaultValue = "true" },
    };

    public static void Build()
    {
        var ads = AdsSetup.CreateAdManagerObject();
        // Registers the delay key with the default "3"; the read button and the value label
        // further down use the same key constant.
        ads.remoteConfigKeys = RemoteDefaults();

        var root = UiKit.Canvas("AdTestCanvas", 10);
        var backdrop = root.AddComponent<UiPanel>();
        backdrop.Color = new Color32(70, 176, 250);
        backdrop.CornerRadius = 0f;

        var card = UiKit.CardBox(root.Transform, "AdTestPanel", new Vector2(1220f, 610f), offset: new Vector2(0f, 34f));
        UiKit.Ribbon(card.Transform, "AD TEST", UiKit.Grape);
        // Has to exist before the columns are built, because the button tables bind to this
        // instance's methods.
        var panel = card.AddComponent<CallTestAds>();

        // Each entry is object name, caption and handler. The name comes from nameof, so renaming
        // a handler also renames its button object.
        Column(card.Transform, 0, "Banners", UiKit.Sky, new (string, string, Action)[]
        {
            (nameof(CallTestAds.OnBtnShowBanner), "Show banner", panel.OnBtnShowBanner),
            (nameof(CallTestAds.OnBtnHideBanner), "Hide banner", panel.OnBtnHideBanner),
            (nameof(CallTestAds.OnBtnShowRectBanner), "Show rectangle", panel.OnBtnShowRectBanner),
            (nameof(CallTestAds.OnBtnHideRectBanner), "Hide rectangle", panel.OnBtnHideRectBanner),
        });
        Column(card.Transform, 1, "Interstitials", UiKit.Sun, new (string, string, Action)[]
        {
            (nameof(CallTestAds.OnBtnShowInterstitial), "AdMob", panel.OnBtnShowInterstitial),
            (nameof(CallTestAds.showInterstitialWithDelay), "AdMob, delayed", panel.showInterstitialWithDelay),
            (nameof(CallTestAds.OnBtnShowFBInterstitial), "Audience Network", panel.OnBtnShowFBInterstitial),
            (nameof(CallTestAds.OnBtnShowISInterstitial), "ironSource", panel.OnBtnShowISInterstitial),
        });
        // The longest column: its five buttons fill rows 0 to 4 and set how far down the
        // navigation row must be.
        Column(card.Transform, 2, "Rewarded videos", UiKit.Leaf, new (string, string, Action)[]
        {
            (nameof(CallTestAds.OnBtnShowAdmobRewardedVideo), "AdMob", panel.OnBtnShowAdmobRewardedVideo),
            (nameof(CallTestAds.OnBtnShowFBRewardedAd), "Audience Network", panel.OnBtnShowFBRewardedAd),
            (nameof(CallTestAds.OnBtnShowISRewardedAd), "ironSource", panel.OnBtnShowISRewardedAd),
            (nameof(CallTestAds.OnBtnShowVideoNetworkRewarded), "Video network", panel.OnBtnShowVideoNetworkRewarded),
            (nameof(CallTestAds.OnBtnShowRewardedVideo), "Video network, 2nd", panel.OnBtnShowRewardedVideo),
        });
        // Three buttons only, which leaves rows 3 and 4 of this column for the remote value and
        // the share button. The third handler takes an argument, so it is wrapped in a lambda and
        // its key is added to the object name.
        Column(card.Transform, 3, "Analytics", UiKit.Grape, new (string, string, Action)[]
        {
            (nameof(CallTestAds.OnBtnPrintOne), "Print one", panel.OnBtnPrintOne),
            (nameof(CallTestAds.OnBtnPrintTwo), "Send event two", panel.OnBtnPrintTwo),
            (nameof(CallTestAds.showRemoteconfigValue) + "_" + CallTestAds.InterAdDelayKey, "Read ad delay",
                () => panel.showRemoteconfigValue(CallTestAds.InterAdDelayKey)),
        });

        // Takes row 3 of the last column, centred at -160 + 228 = 68; a fourth analytics button
        // would land on top of it.
        var well = UiKit.Plate(card.Transform, "RemoteValue", UiKit.Well, UiKit.Center, new Vector2(ColumnWidth, ButtonHeight),
            new Vector2(ColumnX[3], FirstRowY + 3 * RowStep), 18f);
        UiKit.Label(well.Transform, "Key", CallTestAds.InterAdDelayKey, 22f, UiKit.Left, new Vector2(150f, 50f),
            new Vector2(16f, 0f), UiKit.SoftInk, TextAlign.Left);
        // Starts as "-" and is handed to the panel, which needs the label to have somewhere to put
        // the value.
        panel.remoteConfigText = UiKit.Label(well.Transform, "Value", "-", 32f, UiKit.Right, new Vector2(110f, 50f),
            new Vector2(-16f, 0f), UiKit.Ink, TextAlign.Right, bold: true);

        ShareButton(card.Transform, new Vector2(ColumnX[3], FirstRowY + 4 * RowStep));

        // Row 5 plus 8 extra, which is 228. The buttons' lower edge is then at 259, within the
        // card's half height of 305.
        float navY = FirstRowY + 5 * RowStep + 8f;
        // Both navigation buttons call the same handler with a different argument, so the argument
        // is appended to keep their object names distinct.
        UiKit.Button(card.Transform, nameof(CallTestAds.OnBtnClick) + "_" + CallTestAds.BackToMain, "Main menu", "home",
            UiKit.Cherry, UiKit.Center, new Vector2(ColumnWidth, ButtonHeight), new Vector2(ColumnX[0], navY),
            () => panel.OnBtnClick(CallTestAds.BackToMain), 26f);
        UiKit.Button(card.Transform, nameof(CallTestAds.OnBtnClick) + "_" + CallTestAds.GamePlay, "Play level", "play",
            UiKit.Cherry, UiKit.Center, new Vector2(ColumnWidth, ButtonHeight), new Vector2(ColumnX[1], navY),
            () => panel.OnBtnClick(CallTestAds.GamePlay), 26f);
    }

    /// <summary>
    /// Places buttons in array order and does not check their number. A sixth entry in column 0 or
    /// 1 would sit at 220 and overlap the navigation button at 228.
    /// </summary>
    private static void Column(Transform card, int column, string heading, Color32 color, (string Operation, string Label, Action Click)[] buttons)
    {
        float x = ColumnX[column];
        // Centred at -222, so the heading ends at -202, 11 above the first button's top edge at
        // -191.
        UiKit.Label(card, heading + "Heading", heading, 28f, UiKit.Center, new Vector2(ColumnWidth, 40f),
            new Vector2(x, FirstRowY - 62f), UiKit.SoftInk, bold: true);
        for (int i = 0; i < buttons.Length; i++)
        {
            var (operation, label, click) = buttons[i];
            UiKit.Button(card, operation, label, "", color, UiKit.Center, new Vector2(ColumnWidth, ButtonHeight),
                new Vector2(x, FirstRowY + i * RowStep), click, 26f);
        }
    }

    // The button's look is its image, which the share hides for the shot: the button itself is a
    // clear hit area, and its caption (white, without a shadow) vanishes with the image against
    // the white card.
    private static void ShareButton(Transform card, Vector2 offset)
    {
        var obj = UiKit.Group(card, nameof(ShareScreenshot.ButtonShare), UiKit.Center, new Vector2(ColumnWidth, ButtonHeight), offset);
        var image = obj.AddComponent<UiImage>();
        image.Color = UiKit.Grape;
        // The image is added first because the share component takes it at creation; the button
        // further down then binds to this component's method.
        var share = obj.AddComponent(new ShareScreenshot { buttonShare = image, mensaje = ShareMessage });
        var button = obj.AddComponent<UiButton>();
        button.Color = new Color32(0, 0, 0, 0);
        button.OnClick = share.ButtonShare;
        UiKit.Label(obj.Transform, "Caption", "Share screenshot", 26f, UiKit.Center,
            new Vector2(ColumnWidth - 20f, ButtonHeight - 10f), color: Color32.White, bold: true);
    }
}
