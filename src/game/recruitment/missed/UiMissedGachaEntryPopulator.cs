/*
 * Fills one row that carries both an athlete line and a play line, and shows only the one that
 * suits the entry. The kind of talent decides which texts are written; null content hides the
 * whole row.
 */
namespace Gridvale.Recruitment;

/// <summary>A row of the missed-draw list: an athlete or a play.</summary>
public sealed class UiMissedGachaEntryPopulator : UiPopulator<MissedGachaEntry?>
{
    public UiMissedAthleteEntry AthleteEntry = null!;
    public UiMissedPlayEntry PlayEntry = null!;

    /// <summary>
    /// Supplies the middle of a text key: InsideRun gives "IR", and so "PlayStyle_IR_Short". A
    /// style outside these four gives an empty middle, "PlayStyle__Short".
    /// </summary>
    public static string CovertToShort(AthleteStyle style) => style switch
    {
        AthleteStyle.InsideRun => "IR",
        AthleteStyle.OutsideRun => "OR",
        AthleteStyle.ShortPass => "SP",
        AthleteStyle.LongPass => "LP",
        _ => "",
    };

    public override void Populate(MissedGachaEntry? content)
    {
        Node.SetActive(content is not null);
        AthleteEntry.SetVisible(content is { IsAthlete: true });
        // Null matches neither pattern, so both lines are hidden then.
        PlayEntry.SetVisible(content is { IsAthlete: false });
        if (content?.Talent is AthleteInstance athlete)
        {
            AthleteEntry.PositionText.Text = athlete.Position.ToString();
            AthleteEntry.NameText.Text = athlete.Definition.FullName;
            AthleteEntry.StarPopulator.PopulateRarity((int)athlete.Definition.Rarity, useEmptyBorder: true);
            MarkNew(AthleteEntry.Notification, athlete.NumDupes == 1);
        }
        else if (content?.Talent is PlayInstance play)
        {
            PlayEntry.CategoryText.Text = Texts.Get($"PlayStyle_{CovertToShort(play.Definition.Category)}_Short");
            PlayEntry.CategoryText.Colour = StatColours.Of(play.Definition.Category);
            PlayEntry.PlayNameText.Text = Texts.Get(UiPlayCard.NameKeyOf(play.Definition));
            PlayEntry.YardsText.Text = Texts.Format("{0:F1}", play.AverageYards);
            MarkNew(PlayEntry.Notification, play.Knowledge == 0);
        }
    }

    private static void MarkNew(UINotify badge, bool isNew)
    {
        // Populate may run again on the same row, so the badge of an earlier entry is cleared
        // before this one decides.
        badge.Hide();
        if (isNew)
        {
            badge.ShowNew();
        }
    }
}
