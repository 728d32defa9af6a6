namespace Splashdown.Game.Services.Ads;

/// <summary>A full-screen ad waiting to be shown; <see cref="OnClosed"/> runs on the main thread when the
/// player closes it, with whether a rewarded video ran to the end.</summary>
public sealed record SimulatedOverlayRequest(SimulatedAdKind Kind, string Network, Action<bool> OnClosed);
