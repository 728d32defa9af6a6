using Splashdown.Engine.Core;
using Splashdown.Engine.Input;
using Splashdown.Engine.Timing;
using Splashdown.Engine.UI;
using Splashdown.Game.Progress.Settings;

namespace Splashdown.Game.Scenes;

/// <summary>
/// Waits for the key a steering or pause action should take. While it waits the arrows and Enter do
/// not move the focus, so they can be bound too; Esc, a gamepad's back button or a click elsewhere
/// give up. Keys that work the menus (Enter, Space, Up, Down, F11) cannot be bound and are ignored.
/// </summary>
public sealed class KeyRebinder : Behaviour
{
    public SettingsChanges? Changes;
    public Action? Changed;

    private BindableAction _action;
    private UiButton? _button;
    private long _startedFrame = -1;
    private long _endedFrame = -1;

    public bool Waiting => _button != null;

    /// <summary>Waiting, or stopped waiting this frame (so the Esc that gave up closes nothing else).</summary>
    public bool Busy => _button != null || _endedFrame == GameTime.FrameCount;

    public void Begin(BindableAction action, UiButton button)
    {
        _action = action;
        _button = button;
        _startedFrame = GameTime.FrameCount;
        button.Label = "PRESS A KEY";
        SceneObject.Runtime.Ui.Focus.Suspended = true;
    }

    public void Cancel()
    {
        if (_button == null) return;
        _button = null;
        _endedFrame = GameTime.FrameCount;
        SceneObject.Runtime.Ui.Focus.Suspended = false;
        Changed?.Invoke();
    }

    public override void LateUpdate()
    {
        if (_button == null || GameTime.FrameCount == _startedFrame) return;
        var input = SceneObject.Runtime.Input;
        if (input.WasPressed(Key.Escape) || input.WasPressed(Key.PadB) || input.PointerPressedThisFrame)
        {
            Cancel();
            return;
        }
        foreach (Key key in Keys)
        {
            if (!input.WasPressed(key) || !KeyNames.IsBindable(key)) continue;
            Changes?.Bind(_action, key);
            Cancel();
            return;
        }
    }

    private static readonly Key[] Keys = Enum.GetValues<Key>();

    public override void OnDisable() => Cancel();
}
