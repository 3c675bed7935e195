namespace Gridvale.Harness;

public sealed partial class Player
{
    /// <summary>Taps through every card of a reveal and past its summary, and returns the cards.</summary>
    public List<RecruitData> TapThroughReveal()
    {
        WaitForScreen("TalentTakeover");
        List<RecruitData> cards = [.. AppManager.RecruitmentManager.CombinedRecruitData];
        var reveal = Find<UiTalentTakeoverManager>();
        foreach (var card in cards)
        {
            WaitFor(() => ReferenceEquals(reveal.CurrentCard, card));
            Click("Tap");
            WaitFor(() => reveal.CanTap);
            Click("Tap");
        }

        WaitFor(() => Navigation.CurrentScreenName != "TalentTakeover" && Navigation.IsIdle);
        if (Navigation.CurrentScreenName == "TalentTakeoverSummary")
        {
            Click("Continue");
        }

        WaitForScreen(UiTalentTakeoverManager.ScreenOfCause);
        return cards;
    }
}
