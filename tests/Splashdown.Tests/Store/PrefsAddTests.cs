/*
 * Checks that Prefs.AddInt stops at the integer limits instead of wrapping: int.MaxValue - 100
 * plus 1000 stores int.MaxValue. The value is seeded and read back through the runtime's store,
 * with only the addition going through Prefs.
 */
using Splashdown.Engine.Store;

namespace Splashdown.Tests.Store;

public sealed class PrefsAddTests
{
    [Theory]
    [InlineData(7, 1, 8)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 100, 1000, int.MaxValue)]
    [InlineData(5, -5, 0)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    public void A_read_add_write_stops_at_the_ends_of_the_integer_range(int stored, int amount, int expected)
    {
        using var t = new TestRuntime();
        t.Store.SetInt("coins", stored);
        Prefs.AddInt("coins", amount);
        Assert.Equal(expected, t.Store.GetInt("coins"));
    }
}
