/*
 * Draws the crowd as a mesh of fan sprites, placed in yards and projected through the lens.
 * FillMesh lays the rows behind the far end wall and along both sides from back to front, so that
 * nearer fans overlap those behind, and then adds the stand at the user's end. AddFan projects
 * each seat, drops it if it is out of view, and derives its shirt from the seat's position alone.
 */
namespace Gridvale.Match;

/// <summary>The fans in the stands: the user's on the left, and the opponent's on the right.</summary>
public sealed class Crowd : GroundGraphic
{
    private const int c_rows = 12;
    private const float c_seatWidth = 1.5f;
    private const float c_rowDepth = 1.3f;
    private const float c_rowRise = 1.1f;
    private const float c_fanSize = 24;

    private readonly Sprite m_fan = Sprites.Get("match/fan");

    public Colour UserColour { get; init; }

    public Colour OpponentColour { get; init; }

    public override Texture Texture => m_fan.Texture;

    protected override void FillMesh(UiMesh mesh)
    {
        for (int row = c_rows - 1; row >= 0; row--)
        {
            float back = 1 + (row * c_rowDepth);
            for (float across = -Turf.SideWall - back; across <= Turf.SideWall + back; across += c_seatWidth)
            {
                AddFan(mesh, across, Turf.EndWall + back, row);
            }

            // Seats are counted from the fixed end wall and not from the focus, so they keep their
            // yards, and with them their shirts, while the camera moves.
            for (float yard = Turf.EndWall + back; yard > Focus; yard -= c_seatWidth * 1.5f)
            {
                AddFan(mesh, -Turf.SideWall - back, yard, row);
                AddFan(mesh, Turf.SideWall + back, yard, row);
            }
        }

        AddNearStand(mesh);
    }

    /// <summary>The rows under the camera, which come into view at the user's own goal line.</summary>
    private void AddNearStand(UiMesh mesh)
    {
        for (int row = 0; row < c_rows; row++)
        {
            float yard = -Turf.EndWall - 3 - (row * c_rowDepth * 2);
            // Odd rows start half a seat, 0.75 yards, further along. A row at or below
            // Lens.Nearest is left out whole, because the lens clamps depth there and would draw
            // such rows on top of each other.
            for (float across = (row % 2 * c_seatWidth / 2) - Turf.SideWall;
                across < Turf.SideWall && yard > Lens.Nearest;
                across += c_seatWidth)
            {
                AddFan(mesh, across, yard, row);
            }
        }
    }

    private void AddFan(UiMesh mesh, float across, float yard, int row)
    {
        var foot = Lens.Project(across, yard, Turf.WallHeight + (row * c_rowRise));
        float size = c_fanSize * Lens.ScaleAt(yard);
        var place = new Rect(foot.X - (size / 2), foot.Y, size, size);
        if (MathF.Abs(foot.X) > (MatchKit.StageWidth / 2) + size || IsOutOfSight(place))
        {
            return;
        }

        // Each seat keeps its own fan, wherever the camera is.
        float luck = Maths.Repeat(MathF.Sin((across * 12.99f) + (yard * 78.23f)) * 437.58f, 1);
        var team = across < 0 || yard < -Turf.EndWall ? UserColour : OpponentColour;
        var shirt = luck switch { < 0.6f => team, < 0.8f => Theme.Quiet, _ => Theme.Text };
        // A higher share means closer to night. Away from the near stand, the front row gets 0.15
        // to 0.45 and row 11 gets 0.59 to 0.89, so the stands darken towards the back.
        float shade = (yard < -Turf.EndWall ? 0.5f : 0.15f) + (0.04f * row) + (0.3f * Maths.Repeat(luck * 7, 1));
        mesh.AddQuad(place, Colour.Lerp(shirt, Theme.Night, shade), m_fan.Uv);
    }
}
