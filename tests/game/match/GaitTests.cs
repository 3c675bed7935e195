/*
 * Walks through the animated shots in small time steps to check that feet stay put while they are
 * planted, and that reading a route allocates no memory. Ankle combines the stance from Gait with
 * the role's route and turn, so a foot is judged by where it is on the field.
 */
namespace Gridvale.Game.Tests;

public sealed class GaitTests
{
    private const float c_step = 0.002f;

    [Theory]
    [InlineData("Outrun")]
    [InlineData("Juke")]
    [InlineData("Spin")]
    [InlineData("Pocket")]
    public void EachFootIsPlantedOnceAStrideAndNeverSlides(string shot)
    {
        var role = Shots.All[shot].A!;
        foreach (int side in new[] { 1, -1 })
        {
            // The last entry is the spell of standing still now being timed. A moving foot closes
            // it by adding a new 0, but only if the last one is above 0, so a long swing adds no
            // string of zeros.
            var stays = new List<float> { 0 };
            for (float time = 0; time < Shots.All[shot].Seconds; time += c_step)
            {
                var (now, next) = (Ankle(role, time, side), Ankle(role, time + c_step, side));
                // Height is dropped, so a foot lifted straight up has no speed here; the height
                // test below keeps it from counting as planted.
                float speed = Vector3.Distance(now with { Y = 0 }, next with { Y = 0 }) / c_step;
                Assert.True(speed < 25, $"The foot jumps at {time}.");
                if (speed < 0.01f && now.Y < 0.12f)
                {
                    stays[^1] += c_step;
                }
                else if (stays[^1] > 0)
                {
                    stays.Add(0);
                }
            }

            Assert.True(stays.Count(seconds => seconds > 0.09f) >= 2, string.Join(' ', stays));
        }
    }

    [Fact]
    public void FollowingARouteAllocatesNothing()
    {
        var route = Shots.All["Juke"].A!.Route;
        // A first call before the measurement keeps one-time allocations out of the count.
        route.HeadingAt(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (float time = -1; time < Shots.All["Juke"].Seconds + 1; time += 0.05f)
        {
            route.HeadingAt(time);
            route.AccelerationAt(time);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static Vector3 Ankle(Role role, float time, int side)
    {
        var stance = Gait.At(role, time);
        var leg = side > 0 ? stance.RightFoot : stance.LeftFoot;
        // The sideways offset is mirrored for the left foot, then turned with the body before the
        // route's position is added.
        return role.Route.At(time) + Vector3.Transform(new Vector3(leg.X * side, leg.Lift, leg.Z), role.TurnAt(time));
    }
}
