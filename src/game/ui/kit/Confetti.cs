namespace Gridvale.Ui;

/// <summary>Paper in the air, for a win.</summary>
public static class Confetti
{
    /// <summary>Falls from the top of its parent for as long as it is shown.</summary>
    public static Node Shower() =>
        new Node("Confetti").Add(Paper()).Node.Place(Anchor.Top, new Vector2(0, 30), default);

    private static ParticleSystem Paper() => new()
    {
        Sprite = ParticleSystem.Square,
        Loop = true,
        Rate = 26,
        Area = new Vector3(Theme.CanvasWidth, 0, 0),
        Direction = -Vector3.UnitY,
        Spread = 50,
        Speed = (220, 520),
        Lifetime = (2.5f, 4),
        Size = (12, 22),
        Aspect = 1.6f,
        Spin = (-260, 260),
        Flutter = 1.5f,
        Palette = [Theme.Gold, Theme.Text, Theme.ShortPass, Theme.InsideRun],
    };
}
