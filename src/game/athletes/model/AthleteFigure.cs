namespace Gridvale.Athletes;

/// <summary>What is drawn of a model. It stays out of sight until it has been dressed.</summary>
public sealed class AthleteFigure : Component
{
    public static bool CanBeDrawn => true;

    public bool IsStatue { get; private set; }
    public bool IsRevealed { get; private set; }

    public void Reveal() => IsRevealed = true;

    public void CastInBronze() => IsStatue = true;
}
