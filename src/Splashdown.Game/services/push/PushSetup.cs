using Splashdown.Engine.Core;

namespace Splashdown.Game.Services.Push;

/// <summary>Scenes that may start a run carry the push behaviour; the first one lives on, later ones remove themselves.</summary>
public static class PushSetup
{
    public const string ObjectName = "OneSignal";

    /// <summary>Call from a scene builder; the behaviour registers with the push service when the scene starts.</summary>
    public static OneSignal_Notification CreatePushObject(string? appId = null)
    {
        var go = new SceneObject(ObjectName);
        var push = go.AddComponent<OneSignal_Notification>();
        push.AppID = appId ?? PushSettings.AppId;
        return push;
    }
}
