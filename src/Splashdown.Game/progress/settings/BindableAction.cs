namespace Splashdown.Game.Progress.Settings;

/// <summary>What a rebindable key does.</summary>
public enum BindableAction { SteerLeft, SteerRight, Pause }
