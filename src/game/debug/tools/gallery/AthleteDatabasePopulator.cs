namespace Gridvale.QA;

/// <summary>Fills its children with one card for each athlete of the table.</summary>
public sealed class AthleteDatabasePopulator : Component
{
    public Func<Node, RandomAthleteCard> CardTemplate = null!;

    protected override void OnStart()
    {
        int count = AppManager.DatabaseManager.AthleteDatabase.Count;
        for (int index = 0; index < count; index++)
        {
            var card = index < Node.Children.Count
                ? Node.Children[index].GetInChildren<RandomAthleteCard>(includeInactive: true)
                : CardTemplate(Node);
            if (card is not null)
            {
                card.Fixed = true;
                card.PopulateIndex(index);
            }
        }
    }
}
