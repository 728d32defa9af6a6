using Splashdown.Engine;

namespace Splashdown.Desktop.Cli;

/// <summary>A window run's game once start-up is done: the runtime with its first scene loaded, the script and the recording, if any.</summary>
internal sealed record WindowGame(Runtime Runtime, ScriptRunner? Script, InputRecorder? Recorder);
