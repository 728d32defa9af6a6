using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game.Services.Push;

/// <summary>
/// Registers the game with the push service when its scene starts and logs every permission,
/// subscription and notification event. The first one that starts lives for the rest of the run;
/// a later one (its scene was loaded again) still initialises the service, as the service expects
/// every start to, and then removes itself.
///
/// The handlers run on the push service's threads: they only format text for the debug log and
/// touch no game state.
/// </summary>
public sealed class OneSignal_Notification : Behaviour
{
    public const bool requiresUserPrivacyConsent = false;

    /// <summary>The push service's app identifier, an account key: set from the machine's settings.</summary>
    public string AppID = "";

    private IPushService? _subscribedTo;

    /// <summary>The first push behaviour that started in this run; empty before.</summary>
    public static OneSignal_Notification? Instance { get; private set; }

    public override void Start()
    {
        if (Instance == null) Instance = this;
        else if (Instance != this) SceneObject.Destroy();
        SceneObject.DontDestroyOnLoad();

        var push = PushServices.Current;
        push.SetLogLevel(PushLogLevel.Verbose, PushLogLevel.None);
        push.SetRequiresUserPrivacyConsent(requiresUserPrivacyConsent);
        push.StartInit(AppID, null)
            .HandleNotificationReceived(HandleNotificationReceived)
            .HandleNotificationOpened(HandleNotificationOpened)
            .InFocusDisplaying(PushDisplayType.InAppAlert)
            .EndInit();
        // Replaces the in-app alert chosen above: in front, a notification shows as a normal one.
        push.SetInFocusDisplaying(PushDisplayType.Notification);

        push.PermissionObserver += OnPermissionStateChange;
        push.SubscriptionObserver += OnSubscriptionStateChange;
        push.EmailSubscriptionObserver += OnEmailSubscriptionStateChange;
        _subscribedTo = push;
    }

    // A removed duplicate must not stay subscribed: each reload of its scene would otherwise add
    // one more copy of every observer line for the rest of the run.
    public override void OnDestroy()
    {
        if (_subscribedTo != null)
        {
            _subscribedTo.PermissionObserver -= OnPermissionStateChange;
            _subscribedTo.SubscriptionObserver -= OnSubscriptionStateChange;
            _subscribedTo.EmailSubscriptionObserver -= OnEmailSubscriptionStateChange;
            _subscribedTo = null;
        }
        if (Instance == this) Instance = null;
    }

    private void OnPermissionStateChange(PermissionStateChanges stateChanges)
    {
        Log.Info("PERMISSION stateChanges.from.status: " + stateChanges.From);
        Log.Info("PERMISSION stateChanges.to.status: " + stateChanges.To);
    }

    private void OnSubscriptionStateChange(SubscriptionStateChanges stateChanges)
    {
        Log.Info("SUBSCRIPTION stateChanges: " + stateChanges);
        // The user id reaches this player's notifications: the log keeps only its tail.
        Log.Info("SUBSCRIPTION stateChanges.to.userId: " + PrivacyMask.Id(stateChanges.To.UserId));
        Log.Info("SUBSCRIPTION stateChanges.to.subscribed: " + (stateChanges.To.Subscribed ? "True" : "False"));
    }

    // The addresses and their user ids are the player's own: the log keeps only a masked form.
    private void OnEmailSubscriptionStateChange(EmailSubscriptionStateChanges stateChanges)
    {
        Log.Info("EMAIL stateChanges.from.status: " + PrivacyMask.Id(stateChanges.From.EmailUserId) + ", "
            + PrivacyMask.Email(stateChanges.From.EmailAddress));
        Log.Info("EMAIL stateChanges.to.status: " + PrivacyMask.Id(stateChanges.To.EmailUserId) + ", "
            + PrivacyMask.Email(stateChanges.To.EmailAddress));
    }

    private static void HandleNotificationReceived(PushNotification notification)
    {
        Log.Info("GameControllerExample:HandleNotificationReceived: " + notification.Body);
        Log.Info("displayType: " + notification.DisplayType);
        var data = notification.AdditionalData;
        if (data != null)
            Log.Info("[HandleNotificationReceived] message " + notification.Body + ", additionalData: " + PushJson.Write(data));
        else
            Log.Info("[HandleNotificationReceived] Additional Data == null");
    }

    private static void HandleNotificationOpened(PushOpenedResult result)
    {
        var notification = result.Notification;
        Log.Info("GameControllerExample:HandleNotificationOpened: " + notification.Body);
        var data = notification.AdditionalData;
        if (data != null)
            Log.Info("[HandleNotificationOpened] message " + notification.Body + ", additionalData: " + PushJson.Write(data));
        else
            Log.Info("[HandleNotificationOpened] Additional Data == null");
    }

    public static void ResetStatics() => Instance = null;
}
