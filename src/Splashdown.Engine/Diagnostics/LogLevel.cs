/*
 * Decides a log line's console stream and prefix.
 */
namespace Splashdown.Engine.Diagnostics;

/// <summary>
/// Log prints Warning and Error by name, so renaming changes output.
/// </summary>
public enum LogLevel { Info, Warning, Error }
