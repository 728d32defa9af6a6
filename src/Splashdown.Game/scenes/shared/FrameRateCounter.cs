using System.Globalization;
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Timing;
using Splashdown.Engine.UI;
using Splashdown.Game.Progress.Settings;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The frame-rate counter of the settings: real frames a second, averaged over half a second, small
/// at the top middle of every screen, where no screen has anything of its own. It lives on an object that survives scene loads.
/// </summary>
public sealed class FrameRateCounter : Behaviour
{
    public const string ObjectName = "FrameRateCounter";
    private const float Window = 0.5f;
    private const int MaxShown = 999;
    private static readonly string[] s_texts = new string[MaxShown + 1];

    public UiText? label;
    private float _seconds;
    private int _frames;

    public static FrameRateCounter Create()
    {
        var root = UiKit.Canvas(ObjectName, 90);
        root.DontDestroyOnLoad();
        var counter = root.AddComponent<FrameRateCounter>();
        var pill = UiKit.Plate(root.Transform, "Pill", new Color32(0, 0, 0, 150), UiKit.Top, new Vector2(112f, 34f),
            new Vector2(0f, 6f), 10f);
        counter.label = UiKit.Label(pill.Transform, "Value", "", 22f, UiKit.Center, new Vector2(104f, 30f), Vector2.Zero,
            Color32.White, bold: true);
        pill.SceneObject.SetActive(false);
        return counter;
    }

    public override void Update()
    {
        if (label == null) return;
        var pill = label.Transform.Parent!.SceneObject;
        bool wanted = PlayerSettings.Current.FrameRateCounter;
        if (pill.ActiveSelf != wanted) pill.SetActive(wanted);
        if (!wanted) return;
        _seconds += GameTime.UnscaledDeltaTime;
        _frames++;
        if (_seconds < Window) return;
        int fps = Math.Clamp((int)MathF.Round(_frames / _seconds), 0, MaxShown);
        label.Text = s_texts[fps] ??= fps.ToString(CultureInfo.InvariantCulture) + " fps";
        _seconds = 0f;
        _frames = 0;
    }
}
