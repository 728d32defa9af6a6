/*
 * Checks what happens to a relative position, 0 at the start of a path and 1 at its end, when a
 * move carries it outside that range. The first test calls SplinePath.ApplyClamp directly; the
 * others go through Move and MoveFast, which take position and direction by reference and update
 * both.
 */
using Splashdown.Engine.Splines;

namespace Splashdown.Tests.Splines;

public class SplineClampTests
{
    /// <summary>
    /// Loop keeps the fraction, so 2.3 becomes 0.3, but an exact 1 stays at the end and -1 lands
    /// there as well. PingPong mirrors at the end it passed and turns the direction: 1.75 becomes 2
    /// - 1.75 = 0.25, heading back. NaN comes back as 0.
    /// </summary>
    [Theory]
    [InlineData(ClampMode.Clamp, -0.2f, -1, 0f, -1)]
    [InlineData(ClampMode.Clamp, 0f, -1, 0f, -1)]
    [InlineData(ClampMode.Clamp, 1f, 1, 1f, 1)]
    [InlineData(ClampMode.Clamp, 1.3f, 1, 1f, 1)]
    [InlineData(ClampMode.Clamp, 0.4f, -1, 0.4f, -1)]
    [InlineData(ClampMode.Loop, 1.1f, 1, 0.1f, 1)]
    [InlineData(ClampMode.Loop, -0.25f, -1, 0.75f, -1)]
    [InlineData(ClampMode.Loop, 0f, -1, 0f, -1)]
    [InlineData(ClampMode.Loop, 1f, 1, 1f, 1)]
    [InlineData(ClampMode.Loop, 2.3f, 1, 0.3f, 1)]
    [InlineData(ClampMode.Loop, -1f, -1, 1f, -1)]
    [InlineData(ClampMode.PingPong, 1.1f, 1, 0.9f, -1)]
    [InlineData(ClampMode.PingPong, -0.1f, -1, 0.1f, 1)]
    [InlineData(ClampMode.PingPong, 1f, 1, 1f, 1)]
    [InlineData(ClampMode.PingPong, 0f, -1, 0f, -1)]
    [InlineData(ClampMode.PingPong, 1.75f, 1, 0.25f, -1)]
    [InlineData(ClampMode.PingPong, 0.5f, 1, 0.5f, 1)]
    [InlineData(ClampMode.Loop, float.NaN, 1, 0f, 1)]
    public void Out_of_range_positions_come_back_as_the_mode_says(ClampMode mode, float t, int direction, float expectedT, int expectedDirection)
    {
        float result = SplinePath.ApplyClamp(t, ref direction, mode);

        Assert.Equal(expectedT, result, 1e-6f);
        Assert.Equal(expectedDirection, direction);
    }

    [Theory]
    [InlineData(ClampMode.Clamp, 1f, 1)]
    [InlineData(ClampMode.Loop, 0.1f, 1)]
    [InlineData(ClampMode.PingPong, 0.9f, -1)]
    public void Passing_the_end_by_a_tenth_lands_where_the_mode_says(ClampMode mode, float expectedT, int expectedDirection)
    {
        SplinePath path = SplineTestPaths.Create("s-bend");
        // 0.95 + 0.15 = 1.1, a tenth past the end, which PingPong mirrors to 0.9.
        float t = 0.95f;
        int direction = 1;

        var position = path.Move(ref t, ref direction, 0.15f, mode);

        Assert.Equal(expectedT, t, 1e-6f);
        Assert.Equal(expectedDirection, direction);
        Assert.Equal(path.Interpolate(t), position);
    }

    [Fact]
    public void Moving_backward_steps_toward_the_start()
    {
        SplinePath path = SplineTestPaths.Create("s-bend");
        float t = 0.5f;
        int direction = -1;

        // The amount stays positive; the direction of -1 makes it a step back, 0.5 - 0.2 = 0.3.
        path.MoveFast(ref t, ref direction, 0.2f, ClampMode.Clamp);

        Assert.Equal(0.3f, t, 1e-6f);
        Assert.Equal(-1, direction);
    }
}
