/*
 * Builds the daily ride's pause, fail, complete and loading panels and decides which of them hide
 * the ride's on-screen controls. BuildScene calls BuildPanels early, while only the flow, the
 * slide and the rig exist, and carries the result in a RidePanels record to WireHud at the very
 * end. WireHud has to come last because it finds the control chooser and the word strip by name.
 * Button presses go straight to the flow's own methods.
 */
using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Core;
using Splashdown.Engine.UI;
using Splashdown.Game.Ride;
using Splashdown.Game.Services.Ads.Placements;
using Splashdown.Game.Track.Daily;

namespace Splashdown.Game.Scenes;

public static partial class DailyRideScene
{
    /// <summary>
    /// The name of the complete panel's root object; its spelling is part of the name, so any
    /// lookup by name has to match it exactly.
    /// </summary>
    public const string CompleteName = "DailyCompletePannal";
    private static readonly Vector2 SmallButton = new(210f, 84f);

    /// <summary>
    /// Hands the panels from BuildPanels to the later steps: Complete goes to DailyRideEnd, and
    /// WireHud reads all four.
    /// </summary>
    private sealed record RidePanels(SceneObject Pause, SceneObject Fail, SceneObject Complete, SceneObject Loading);

    /// <summary>The ride's panels, hidden. The fail panel is named as the barriers look it up, so
    /// the ride wiring takes this one rather than making its level-scene default.</summary>
    private static RidePanels BuildPanels(DailyRideFlow flow)
    {
        var pause = UiKit.Overlay("pausepannal", LevelPanels.PanelLayer);
        var pauseCard = UiKit.CardBox(pause.Transform, "Card", new Vector2(560f, 430f));
        var settings = LevelPanels.Settings();
        LevelPanels.SettingsGear(pauseCard.Transform, settings);
        // The flow's request gets the same settings panel that the gear opens, so both work on one
        // object.
        flow.request.settings = settings.SceneObject;
        UiKit.Ribbon(pauseCard.Transform, "Paused", UiKit.Sky, 360f);
        UiKit.Label(pauseCard.Transform, "Hint", "The letters will wait for you.", 30f, UiKit.Top, new Vector2(480f, 44f),
            new Vector2(0f, 70f), UiKit.SoftInk);
        UiKit.Button(pauseCard.Transform, "Resume", "Resume", "play", UiKit.Leaf, UiKit.Top, new Vector2(380f, 104f),
            new Vector2(0f, 140f), flow.Resume, 40f);
        RestartAndHome(pauseCard.Transform, flow);
        pause.SetActive(false);

        var fail = UiKit.Overlay("LevelFail", RideWiring.FailSortOrder);
        var failCard = UiKit.CardBox(fail.Transform, "Card", new Vector2(560f, 360f));
        UiKit.Ribbon(failCard.Transform, "Ouch!", UiKit.Cherry, 360f);
        UiKit.Label(failCard.Transform, "Message", "Out of hearts", 40f, UiKit.Center, new Vector2(480f, 60f),
            new Vector2(0f, -40f), bold: true);
        UiKit.Label(failCard.Transform, "Hint", "Ride the stage again to finish it.", 26f, UiKit.Center,
            new Vector2(480f, 40f), new Vector2(0f, 10f), UiKit.SoftInk);
        RestartAndHome(failCard.Transform, flow);
        fail.SetActive(false);

        var complete = UiKit.Overlay(CompleteName, LevelPanels.PanelLayer);
        var card = UiKit.CardBox(complete.Transform, "Card", new Vector2(620f, 440f));
        UiKit.Ribbon(card.Transform, "Stage complete!", UiKit.Leaf, 440f);
        UiKit.Icon(card.Transform, "Coin", "coin", UiKit.Top, new Vector2(96f, 96f), new Vector2(0f, 70f));
        var reward = UiKit.Label(card.Transform, "Reward", "", 44f, UiKit.Top, new Vector2(560f, 56f), new Vector2(0f, 172f),
            UiKit.Ink, bold: true);
        // The reward text starts empty and is handed to DailyRewardLabel, because the amount is
        // not known while the scene is being built.
        complete.AddComponent(new DailyRewardLabel { label = reward });
        var wallet = complete.AddComponent<TotalCoins>();
        wallet.totalcoins = UiKit.Balance(card.Transform, "Wallet", "coin", UiKit.Top, new Vector2(0f, 236f), 240f);
        RestartAndHome(card.Transform, flow);
        complete.SetActive(false);

        var loading = LevelPanels.LoadingPanel();
        // The flow holds only the pause and loading panels directly; the fail and complete panels
        // reach it later through the blockers list in WireHud.
        flow.pausepannal = pause;
        flow.loadingpanal = loading;
        return new RidePanels(pause, fail, complete, loading);
    }

    private static void RestartAndHome(Transform card, DailyRideFlow flow)
    {
        // Both buttons are 210 wide with centres at -118 and 118, so 236 apart, which leaves a gap
        // of 26 between them. A wider SmallButton needs larger offsets on all three cards that
        // share this pair.
        UiKit.Button(card, "Restart", "Again", "restart", UiKit.Sun, UiKit.Bottom, SmallButton, new Vector2(-118f, -40f), flow.Restart);
        UiKit.Button(card, "Home", "Home", "home", UiKit.Sky, UiKit.Bottom, SmallButton, new Vector2(118f, -40f), flow.Home);
    }

    /// <summary>The pause button and the word strip, shown only while no panel is up (the strip
    /// would peek out above a panel's ribbon), and the panels that keep Esc from pausing.</summary>
    private static void WireHud(LevelSceneContext ctx, DailyRideFlow flow, RidePanels panels)
    {
        var pause = LevelPanels.RideButton(UiKit.RoundButton(ctx.Canvas.Transform, "Pause", "pause", UiKit.Sky, UiKit.TopRight, 84f,
            new Vector2(-22f, 22f), flow.Pause));
        var chooser = Runtime.Current!.FindByName("choosecontrolpannal");
        var blockers = new List<SceneObject> { panels.Fail, panels.Complete, panels.Loading };
        if (chooser != null) blockers.Add(chooser);
        // ToArray copies the list, so adding the pause panel on the next line does not change the
        // flow's blockers. With a chooser present the flow gets four panels and the HUD list five:
        // an open pause panel hides the HUD but does not count as a blocker.
        flow.blockers = blockers.ToArray();
        blockers.Add(panels.Pause);
        var panelsUp = blockers.ToArray();
        flow.SceneObject.AddComponent(new ShowWhileRiding { target = pause.SceneObject, panels = panelsUp });
        // Found only if BuildWordStrip has already run; without it the strip gets no
        // ShowWhileRiding and nothing here would hide it behind a panel.
        var strip = Runtime.Current!.FindByName("WordStrip");
        if (strip != null) flow.SceneObject.AddComponent(new ShowWhileRiding { target = strip, panels = panelsUp });
    }
}
