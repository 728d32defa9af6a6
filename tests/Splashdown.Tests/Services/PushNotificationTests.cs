/*
 * Checks the push set-up object in a headless runtime, mostly against a scripted service that
 * records its calls and once against the local service with a worker run by hand. The service is
 * put in place before the scene that creates the object is loaded, and one frame then lets the
 * object start. Callbacks are raised on a thread other than the main one and judged by the lines
 * they leave in the shared static log. The test bed clears that log when it is built, and tests
 * that compare whole sets of lines clear it again after start-up.
 */
using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;
using Splashdown.Game.Services.Ads.Scripted;
using Splashdown.Game.Services.Push;
using Splashdown.Game.Services.Push.Local;
using Splashdown.Game.Services.Push.Scripted;
using Splashdown.Tests.Ads;

namespace Splashdown.Tests.Services;

public class PushNotificationTests
{
    /// <summary>
    /// The last four characters are "-key", so the masked form looked for in the log is "****-key".
    /// </summary>
    private const string AppKey = "0123456789abcdef-app-key";

    /// <summary>
    /// Install comes before the load so that the calls made while the scene is built and started
    /// land in the double. The returned service therefore already holds the start-up calls, and
    /// callers that count from zero must allow for them.
    /// </summary>
    private static ScriptedPushService StartPush(ServicesTestBed bed)
    {
        var push = new ScriptedPushService().Install();
        bed.Load(0, () => PushSetup.CreatePushObject(AppKey));
        bed.RunFrames(1);
        return push;
    }

    [Fact]
    public void Starting_registers_with_the_service_and_the_object_survives_scene_loads()
    {
        using var bed = new ServicesTestBed();
        var push = StartPush(bed);

        // The whole list is compared, so order counts as well as content: log level and consent
        // come before StartInit, and the observers are added after EndInit. An extra or repeated
        // call fails here too.
        Assert.Equal(new[]
        {
            "SetLogLevel(Verbose,None)",
            "SetRequiresUserPrivacyConsent(False)",
            "StartInit(null)",
            "EndInit(InAppAlert,received,opened)",
            "SetInFocusDisplaying(Notification)",
            "+PermissionObserver", "+SubscriptionObserver", "+EmailSubscriptionObserver",
        }, push.Calls);
        Assert.Equal(AppKey, push.LastAppId);
        Assert.Equal(PushDisplayType.Notification, push.InFocusDisplay);
        var first = OneSignal_Notification.Instance;
        Assert.NotNull(first);

        // Scene 1 does not create a push object, so finding the same undestroyed instance
        // afterwards shows that it outlived the scene it was made in.
        bed.Load(1, () => new SceneObject("Elsewhere"));
        bed.RunFrames(1);
        Assert.Same(first, OneSignal_Notification.Instance);
        Assert.False(first!.IsDestroyed);
    }

    /// <summary>
    /// A row holds a label for the failure message, the callback to raise and the exact lines
    /// expected, in order. Ids keep their last four characters, so one ending in 2e91 is logged as
    /// ****2e91; an address keeps its first letter and its domain; empty values stay empty, which
    /// leaves the bare ", " in the e-mail row. NaN has no literal in JSON and is expected as the
    /// string "NaN", while a null entry is written as null.
    /// </summary>
    public static TheoryData<string, Action<ScriptedPushService>, string[]> Callbacks => new()
    {
        { "permission", p => p.Observers.Raise(new PermissionStateChanges(PushPermissionStatus.NotDetermined, PushPermissionStatus.Denied)),
            new[] { "PERMISSION stateChanges.from.status: NotDetermined", "PERMISSION stateChanges.to.status: Denied" } },
        { "subscription", p => p.Observers.Raise(new SubscriptionStateChanges(new SubscriptionState("", false), new SubscriptionState("7f0e3c1a-52b4-4c7e-9d21-6a8b0c4d2e91", true))),
            new[]
            {
                "SUBSCRIPTION stateChanges: Splashdown.Game.Services.Push.SubscriptionStateChanges",
                "SUBSCRIPTION stateChanges.to.userId: ****2e91",
                "SUBSCRIPTION stateChanges.to.subscribed: True",
            } },
        { "e-mail, addresses masked", p => p.Observers.Raise(new EmailSubscriptionStateChanges(new EmailSubscriptionState("", ""),
                new EmailSubscriptionState("e-7c1d9a0b55", "jane.doe@example.com"))),
            new[] { "EMAIL stateChanges.from.status: , ", "EMAIL stateChanges.to.status: ****0b55, j***@example.com" } },
        { "received without data", p => p.Receive(new PushNotification("Hi", PushDisplayType.Notification)),
            new[]
            {
                "GameControllerExample:HandleNotificationReceived: Hi", "displayType: Notification",
                "[HandleNotificationReceived] Additional Data == null",
            } },
        { "received with data", p => p.Receive(new PushNotification("Hi", PushDisplayType.InAppAlert,
                new Dictionary<string, object?> { ["level"] = 3, ["promo"] = "summer", ["tags"] = new[] { "a", "b" }, ["odd"] = double.NaN })),
            new[]
            {
                "GameControllerExample:HandleNotificationReceived: Hi", "displayType: InAppAlert",
                "[HandleNotificationReceived] message Hi, additionalData: {\"level\":3,\"promo\":\"summer\",\"tags\":[\"a\",\"b\"],\"odd\":\"NaN\"}",
            } },
        { "opened without data", p => p.Open(new PushNotification("Come back", PushDisplayType.None)),
            new[] { "GameControllerExample:HandleNotificationOpened: Come back", "[HandleNotificationOpened] Additional Data == null" } },
        { "opened with data", p => p.Open(new PushNotification("Come back", PushDisplayType.None,
                new Dictionary<string, object?> { ["gift"] = true, ["none"] = null })),
            new[]
            {
                "GameControllerExample:HandleNotificationOpened: Come back",
                "[HandleNotificationOpened] message Come back, additionalData: {\"gift\":true,\"none\":null}",
            } },
    };

    [Theory]
    [MemberData(nameof(Callbacks))]
    public void Callbacks_from_the_service_thread_only_write_their_lines(string what, Action<ScriptedPushService> raise, string[] lines)
    {
        using var bed = new ServicesTestBed();
        var push = StartPush(bed);
        // Drops whatever start-up logged, so that LinesFrom(0) below returns the callback's lines
        // alone.
        Log.Clear();
        // No frame is run between raising the callback and reading the log. The lines must
        // therefore be written on the calling thread; work queued for the main thread would not
        // show up in time.
        int thread = ScriptedThread.Run(() => raise(push));
        Assert.NotEqual(bed.MainThreadId, thread);
        // SequenceEqual inside Assert.True lets the failure message carry the row's label and the
        // lines really written.
        Assert.True(lines.SequenceEqual(ServicesTestBed.LinesFrom(0)), what + ": " + string.Join(" / ", ServicesTestBed.LinesFrom(0)));
    }

    [Fact]
    public void Extra_data_nested_too_deep_is_cut_off_instead_of_failing()
    {
        object? data = "bottom";
        // Wraps the text from the inside out, one dictionary per pass, which puts "bottom" four
        // levels further down than MaxDepth. After the first pass the value is a dictionary, so
        // the cast below holds.
        for (int i = 0; i < PushJson.MaxDepth + 4; i++) data = new Dictionary<string, object?> { ["d"] = data };
        string json = PushJson.Write((Dictionary<string, object?>)data);
        // The marker stands as a quoted JSON string where the writer stopped, and nothing below
        // that point reaches the output.
        Assert.Contains("\"" + PushJson.CutOff + "\"", json);
        Assert.DoesNotContain("bottom", json);
    }

    [Fact]
    public void A_second_load_of_the_scene_initialises_again_but_logs_each_change_once()
    {
        using var bed = new ServicesTestBed();
        var push = StartPush(bed);
        var first = OneSignal_Notification.Instance;
        bed.Load(1, () => new SceneObject("Elsewhere"));
        // StartPush has already registered scene 0, and Load registers an index only once, so the
        // earlier builder runs again here with the same key.
        bed.Load(0, () => PushSetup.CreatePushObject(AppKey));
        bed.RunFrames(2);

        // The service is initialised twice although only the first object stays alive. The
        // observer count must remain at one, or each later change would be logged twice.
        Assert.Equal(2, push.Initialisations);
        Assert.Same(first, OneSignal_Notification.Instance);
        Assert.Single(bed.Runtime.Objects, o => !o.IsDestroyed && o.Name == PushSetup.ObjectName);
        Assert.Equal(1, push.Observers.PermissionCount);

        Log.Clear();
        ScriptedThread.Run(() => push.Observers.Raise(new PermissionStateChanges(PushPermissionStatus.Denied, PushPermissionStatus.Authorized)));
        // One permission change writes two lines, from and to. A second observer left behind by
        // the reload would make it four.
        Assert.Equal(2, ServicesTestBed.LinesFrom(0).Length);
    }

    [Fact]
    public void The_local_service_welcomes_the_player_from_a_worker_once_and_logs_only_the_key_tail()
    {
        using var bed = new ServicesTestBed();
        // This worker holds its work until RunAll is called, so the test can look at the state
        // before the welcome and decide when it arrives.
        var worker = new ManualAdWorker();
        var local = new LocalPushService(worker, TimeSpan.FromSeconds(3));
        // The provider hands out the same instance on each call, so the second visit to the scene
        // meets a service that has already welcomed the player.
        PushServices.Provider = () => local;
        bed.Load(0, () => PushSetup.CreatePushObject(AppKey));
        bed.RunFrames(1);
        Assert.True(Log.Contains("Push (local): initialised for app ****-key"));
        Assert.DoesNotContain(Log.Lines, l => l.Text.Contains(AppKey));
        Assert.Equal(1, worker.Pending);
        Assert.False(Log.Contains("GameControllerExample:HandleNotificationReceived: " + LocalPushService.WelcomeBody));

        worker.RunAll();
        // Single also proves that just one piece of work ran, and it ran off the main thread.
        Assert.NotEqual(bed.MainThreadId, Assert.Single(worker.ThreadIds));
        Assert.True(Log.Contains("PERMISSION stateChanges.to.status: Authorized"));
        Assert.True(Log.Contains("SUBSCRIPTION stateChanges.to.subscribed: True"));
        // The test does not know the user id in advance, so it cuts off the prefix and checks the
        // shape: four stars and then four characters. Single fails if the line was logged more
        // than once.
        Assert.Matches(@"^\*{4}.{4}$", Log.Lines.Single(l => l.Text.StartsWith("SUBSCRIPTION stateChanges.to.userId: ", StringComparison.Ordinal))
            .Text["SUBSCRIPTION stateChanges.to.userId: ".Length..]);
        Assert.True(Log.Contains("GameControllerExample:HandleNotificationReceived: " + LocalPushService.WelcomeBody));
        Assert.True(Log.Contains("displayType: Notification"));
        Assert.True(Log.Contains("[HandleNotificationReceived] message " + LocalPushService.WelcomeBody + ", additionalData: {\"kind\":\"welcome\"}"));

        bed.Load(1, () => new SceneObject("Elsewhere"));
        bed.Load(0, () => PushSetup.CreatePushObject(AppKey));
        bed.RunFrames(1);
        // The object started again with the same service, yet no work is waiting, so no second
        // welcome can follow.
        Assert.Equal(0, worker.Pending);
    }
}
