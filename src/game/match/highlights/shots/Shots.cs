namespace Gridvale.Match;

/// <summary>Every shot that the stage can play, by the name that the table of moments knows it by.</summary>
internal static partial class Shots
{
    public static IReadOnlyDictionary<string, Shot> All { get; } =
        new[] { Snaps(), Runs(), Catches(), Stops(), Scores() }.SelectMany(shots => shots).ToDictionary();

    /// <summary>Two pairs of linemen at these places, driving each other so far downfield and apart.</summary>
    private static Shot WithLinemen(this Shot shot, float left, float right, float drive, float apart = 0)
    {
        const float halfGap = 0.62f;
        Role Lineman(float x, float outwards, int side) =>
            new Role((0, x, side * halfGap), (2, x + (outwards * apart), (side * halfGap) + drive))
                .Facing((0, side < 0 ? 0 : 180)).Holds(Poses.Block, Cover.Trunk);

        return shot with
        {
            Attackers = [Lineman(left, -1, -1), Lineman(right, 1, -1)],
            Defenders = [Lineman(left, -1, 1), Lineman(right, 1, 1)],
        };
    }

    /// <summary>Somebody who runs straight from a place, at so many metres a second across and along the field.</summary>
    private static Role Running(float x, float z, float across, float along) => new((0, x, z), (1, x + across, z + along));

    private static Role Standing(float x, float z, float facing) => new Role((0, x, z)).Facing((0, facing));
}
