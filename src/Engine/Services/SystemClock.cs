/*
 * Reads the machine's local time afresh on each access, so a later reading can be earlier when the
 * clock is set back.
 */
namespace Varnholt.Engine.Services;

public sealed class SystemClock : IWallClock
{
    public DateTime Now => DateTime.Now;
}
