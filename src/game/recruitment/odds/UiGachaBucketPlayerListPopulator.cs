/*
 * Writes a bucket's title with its share of the draw, then adds a line for each athlete under the
 * same parent. The chance comes in as a fraction, so 0.125 reads as 12.5%.
 */
namespace Gridvale.Recruitment;

/// <summary>One bucket's share of a draw, and its athletes.</summary>
public sealed class UiGachaBucketPlayerListPopulator : Component
{
    public SmartText TitleText = null!;
    public Node Parent = null!;
    public Template ElementPrefab = null!;

    public void Init(string? titleText, float bucketChance, IEnumerable<int> cardIDs)
    {
        TitleText.Text = Texts.Format(
            "{0} ({1:0.0}%)", RecruitKit.PackText(titleText, "Recruit_Players"), bucketChance * 100);
        // Ids without a definition are dropped here. The rest are sorted by rarity from the
        // highest, then position, then name.
        var athletes = cardIDs.Select(AppManager.DatabaseManager.AthleteDatabase.GetDefinition)
            .OfType<AthleteDefinition>()
            .OrderByDescending(athlete => athlete.Rarity)
            .ThenBy(athlete => athlete.Position)
            .ThenBy(athlete => athlete.FullName, StringComparer.Ordinal);
        foreach (var athlete in athletes)
        {
            ElementPrefab.Instantiate<UiGachaBucketPlayerItemPopulator>(Parent).Init(athlete);
        }
    }
}
