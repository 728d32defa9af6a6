/*
 * Picks the oscillator curve that SynthBuffer.Shape evaluates.
 */
namespace Splashdown.Game.Content.Sounds;

/// <summary>
/// A member without its own arm in Shape sounds as Saw.
/// </summary>
internal enum Waveform { Sine, Triangle, SoftSquare, Saw }
