/*
 * Shows the lines that a won and a lost match have in common: the verdict, the score, both helmets
 * and two rewards. The scene makes one for each outcome and fills its fields; UiPostMatchManager
 * then calls Populate, which reads the current match record. After a doubled win it also runs
 * CountToDouble, and both write through ShowRewards, so that the figures keep one format.
 */
namespace Gridvale.Match;

/// <summary>The score and the winnings, as the win and the loss each show them.</summary>
public sealed class ResultPanel : Component
{
    private const float c_softCurrencyPerSecond = 500;
    private const float c_trainingPointsPerSecond = 10;

    public SmartText ResultText = null!;
    public SmartText ScoresText = null!;
    public UiTeamHelmetPopulator UserHelmet = null!;
    public UiTeamHelmetPopulator OpponentHelmet = null!;
    public SmartText SoftCurrencyReward = null!;
    public SmartText TrainingPointsReward = null!;

    private static MatchMeta Record => AppManager.CurrentMatchMeta;

    /// <summary>A prize's name, icon and amount.</summary>
    public static string PrizeLine(string nameKey, string icon, int amount) =>
        Texts.Format("<s=0.8>{0}</s> +<img={1}/> {2:N0}", Texts.Get(nameKey), icon, amount);

    public void Populate(bool forfeited)
    {
        // Without an opponent in the record, the name passed on here is null and the second helmet
        // is left as it was built.
        ResultText.Text = forfeited
            ? Texts.Get("Postmatch_YouForfeited")
            : Texts.Get(
                Record.UserWon ? "Postmatch_YouWon" : "Postmatch_YouLost", Record.Opponent?.Name.ToUpperInvariant());
        ScoresText.Text = Texts.Format("{0:N0} - {1:N0}", Record.UserScore, Record.OpponentScore);
        ShowRewards(Record.SoftCurrencyReward, Record.TrainingPointsReward);
        UserHelmet.Populate(AppManager.User, isOpponent: false);
        if (Record.Opponent is { } opponent)
        {
            OpponentHelmet.Populate(opponent, isOpponent: true);
        }
    }

    /// <summary>A routine that counts both rewards up to twice what they were.</summary>
    public IEnumerator CountToDouble(int softCurrency, int trainingPoints)
    {
        (float soft, float training) = (softCurrency, trainingPoints);
        // Each amount climbs at its own rate and the loop lasts until the slower one is there:
        // 1000 of soft currency needs 2 seconds to reach 2000, while 30 training points need 3 to
        // reach 60. Two zeros end it at once.
        while (soft < 2 * softCurrency || training < 2 * trainingPoints)
        {
            soft = Maths.MoveTowards(soft, 2 * softCurrency, c_softCurrencyPerSecond * Time.Delta);
            training = Maths.MoveTowards(training, 2 * trainingPoints, c_trainingPointsPerSecond * Time.Delta);
            ShowRewards((int)soft, (int)training);
            yield return null;
        }
    }

    private void ShowRewards(int softCurrency, int trainingPoints)
    {
        SoftCurrencyReward.Text = PrizeLine("Currency_SC", "silver1", softCurrency);
        TrainingPointsReward.Text = PrizeLine("Currency_TP", "training1", trainingPoints);
    }
}
