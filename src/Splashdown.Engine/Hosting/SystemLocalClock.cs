/*
 * Reads the system clock at every access, so two reads within one frame can differ.
 */
namespace Splashdown.Engine;

public sealed class SystemLocalClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}
