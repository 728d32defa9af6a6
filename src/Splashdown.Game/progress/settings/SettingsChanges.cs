using Splashdown.Engine;
using Splashdown.Engine.Input;

namespace Splashdown.Game.Progress.Settings;

/// <summary>
/// Every change the settings panel makes: the value is set, written to the store and put into force
/// in the same call, so nothing waits for a restart.
/// </summary>
public sealed class SettingsChanges
{
    private static Runtime Game => Runtime.Current ?? throw new InvalidOperationException("no runtime is running");

    private PlayerSettings S => PlayerSettings.Current;

    public void Set(IntSetting setting, int value)
    {
        S.Set(setting, value);
        S.Save(Game.Store, setting);
        SettingsApplier.Apply(S, Game);
    }

    public void Step(IntSetting setting, int by) => Set(setting, S.Get(setting) + by);

    public void Toggle(IntSetting setting) => Set(setting, S.On(setting) ? 0 : 1);

    /// <summary>Binds one of the three actions to a key. A key already bound to another action swaps
    /// over to this action's old key, so the three always stay apart. Unbindable keys change nothing.</summary>
    public bool Bind(BindableAction action, Key key)
    {
        if (!KeyNames.IsBindable(key)) return false;
        Key left = S.SteerLeftKey, right = S.SteerRightKey, pause = S.PauseKey;
        Key old = action switch { BindableAction.SteerLeft => left, BindableAction.SteerRight => right, _ => pause };
        if (left == key) left = old;
        if (right == key) right = old;
        if (pause == key) pause = old;
        switch (action)
        {
            case BindableAction.SteerLeft: left = key; break;
            case BindableAction.SteerRight: right = key; break;
            default: pause = key; break;
        }
        SetKeys(left, right, pause);
        return true;
    }

    public void ResetKeys() => SetKeys(PlayerSettings.DefaultSteerLeft, PlayerSettings.DefaultSteerRight, PlayerSettings.DefaultPause);

    public Key KeyFor(BindableAction action) => action switch
    {
        BindableAction.SteerLeft => S.SteerLeftKey,
        BindableAction.SteerRight => S.SteerRightKey,
        _ => S.PauseKey,
    };

    private void SetKeys(Key left, Key right, Key pause)
    {
        S.SetKeys(left, right, pause);
        S.SaveKeys(Game.Store);
        SettingsApplier.Apply(S, Game);
    }
}
