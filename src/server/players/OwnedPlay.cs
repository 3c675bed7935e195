/*
 * Holds a learnt play's level and knowledge; Study adds one knowledge and, at the cost row's
 * threshold, restarts the count one level up.
 */
namespace Gridvale.Server;

/// <summary>A play that a player has learnt.</summary>
internal sealed record OwnedPlay
{
    public const int MaxLevel = 10;

    public int Id { get; init; }

    public int Level { get; set; } = 1;

    public int Knowledge { get; set; }

    public void Study(CostRow costs)
    {
        Knowledge++;
        if (Knowledge >= costs.KnowledgeToLeave(Level))
        {
            Knowledge = 0;
            Level++;
        }
    }
}
