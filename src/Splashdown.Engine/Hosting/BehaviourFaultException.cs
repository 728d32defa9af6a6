namespace Splashdown.Engine;

/// <summary>Raised instead of only logging when a runtime runs under test with faults rethrown.</summary>
public sealed class BehaviourFaultException(string who, Exception inner)
    : Exception($"{who} failed: {inner.Message}", inner);
