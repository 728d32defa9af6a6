namespace Splashdown.Engine.Store;

/// <summary>One stored value: an integer or a text (the other member is unused).</summary>
public readonly record struct StoreEntry(string Key, bool IsInt, int IntValue, string TextValue);
