namespace Gridvale.Tools;

/// <summary>The kinds of match that the figures come from. The side that is named first is the one counted.</summary>
internal enum Fixture
{
    Even,
    Stronger,
    StartersFirstMatch,
    StartersFirstBowl,
    TrainedStartersFirstBowl,
    SeasonOneSquadFirstBowl,
    SeasonOneSquadFourthBowl,
    ThreeStarsFourthBowl,
    ThreeStarsLastBowl,
    FiveStarsLastBowl,
}
