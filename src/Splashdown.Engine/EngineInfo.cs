/*
 * Holds one name as a constant, which the compiler copies into its callers.
 */
namespace Splashdown.Engine;
public static class EngineInfo { public const string Name = "Splashdown"; }
