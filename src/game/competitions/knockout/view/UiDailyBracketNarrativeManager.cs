namespace Gridvale.Competitions;

/// <summary>Tells the next chapter of the knockout's story, if it starts when the final has been won.</summary>
public sealed class UiDailyBracketNarrativeManager : Component
{
    public UiTalkingHeadsManager TalkingHeadsManager = null!;

    protected override void OnStart()
    {
        var bracket = AppManager.DailyBracketManager;
        var chapters = AppManager.DatabaseManager.DailyBracketNarrativeDatabase;
        if (bracket.CurrentRound == DailyBracketManager.NumRoundsInTournament
            && chapters.GetConversationForBracket(bracket.CurrentBracketTournament - 1) is { } chapter)
        {
            TalkingHeadsManager.Play(chapter.ConversationId);
        }
    }
}
