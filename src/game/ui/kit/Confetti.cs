namespace Gridvale.Ui;

/// <summary>Paper in the air, for a win.</summary>
public static class Confetti
{
    /// <summary>A burst of paper, when it is played.</summary>
    public static Node Burst(out ParticleSystem confetti) => Festive.Emitter(confetti = new ParticleSystem
    {
        Sprite = ParticleSystem.Square,
        PlayOnEnable = false,
        Burst = 120,
        Speed = (500, 1300),
        Lifetime = (1.4f, 2.4f),
        Gravity = new Vector3(0, -900, 0),
        Drag = 1.5f,
        Size = (14, 26),
        Spin = (-400, 400),
        Flutter = 2,
        Palette = [Theme.Gold, Theme.Text, Theme.Blue.Lighten(0.2f)],
    });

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
