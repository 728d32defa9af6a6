using Splashdown.Game.Services.Ads;

namespace Splashdown.Desktop.Cli;

/// <summary>What the frame loops drive besides the runtime: the frame-counting ad worker of a
/// headless run and the recording of `--record`, each absent when the run has none.</summary>
internal sealed record FrameHooks(FrameAdWorker? AdWorker, InputRecorder? Recorder);
