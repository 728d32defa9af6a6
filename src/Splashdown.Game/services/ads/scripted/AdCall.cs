namespace Splashdown.Game.Services.Ads.Scripted;

/// <summary>One call into a scripted network: what was called and on which managed thread.</summary>
public readonly record struct AdCall(string Name, int ThreadId);
