namespace Gridvale.Athletes;

/// <summary>
/// Starts the particles on its node in a team colour. Later keys and any second colour stay as they are.
/// </summary>
public sealed class TeamColorParticles : TeamColorTint
{
    protected override void Apply(Colour colour)
    {
        if (Node.Get<ParticleSystem>() is { } particles)
        {
            particles.StartColour = particles.StartColour.WithFirstColour(colour);
        }
    }
}
