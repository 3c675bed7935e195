namespace Gridvale.Recruitment;

/// <summary>One step's chance of each rarity, with the way to its list of athletes.</summary>
public sealed class UiGachaOddsChancesRowPopulator : Component
{
    public SmartText ButtonText = null!;
    public Node RowColourBG = null!;

    private GachaPackStep m_packStep = null!;
    private bool m_isVIP;

    /// <summary>In the order of the rarities.</summary>
    public List<SmartText> ChancesText { get; } = [];

    /// <param name="tierIndex">Negative for the only step of its pack.</param>
    public void Init(GachaPackStep packStep, bool isVIP, int tierIndex)
    {
        (m_packStep, m_isVIP) = (packStep, isVIP);
        RowColourBG.SetActive(tierIndex < 0 || int.IsOddInteger(tierIndex));
        ButtonText.Text = tierIndex < 0 ? Texts.Get("Recruit_Players") : Texts.Format("{0:N0}", tierIndex + 1);

        bool hasVipOdds = isVIP && packStep.AthleteBucketsVIP.Length > 0;
        float[] chances = hasVipOdds ? packStep.AthleteRarityChancesVIP : packStep.AthleteRarityChances;
        foreach (var (rarity, label) in ChancesText.Index())
        {
            float percent = chances.ElementAtOrDefault(rarity) * 100;
            label.Text = Texts.Format("{0:0.0}%", percent);
            label.Colour = percent > 0 ? Theme.Text : Theme.Quiet.WithAlpha(0.5f);
        }
    }

    public void PlayerListOnClick() => UiGachaPackStepPlayerListManager.Open(m_packStep, m_isVIP);
}
