/*
 * Opens over the selection screen and writes one line per style from the selected card's athlete:
 * the stat now, the stat at the caller's oldLevel and the gain between them. The inherited
 * ClosePopup hides the panel and refreshes the cards.
 */
namespace Gridvale.Recruitment;

/// <summary>Sets an athlete's four stats beside those of an earlier level.</summary>
public sealed class UiLevelUpPopupManager : UiSelectionOverlay
{
    public SmartText LevelText = null!;

    /// <summary>
    /// The lines exist from construction but their labels start as null, so the layout has to
    /// assign them before LaunchPopup is given a card with an athlete.
    /// </summary>
    public IReadOnlyList<StatTexts> Stats { get; } =
    [
        new(AthleteStyle.ShortPass), new(AthleteStyle.LongPass), new(AthleteStyle.InsideRun),
        new(AthleteStyle.OutsideRun),
    ];

    public void LaunchPopup(UiAthleteCardPopulator? selectedCard, int oldLevel)
    {
        Open();
        if (selectedCard?.AthleteInstance is not { } athlete)
        {
            return;
        }

        LevelText.Text = Texts.Format("<img=LevelUpBlue/>LEVEL {0}", athlete.Level);
        foreach (var stat in Stats)
        {
            // A stat of 72 that stood at 68 at oldLevel reads 72, 68 and +4. The plus sign is
            // fixed text, so oldLevel is meant to be a level already passed.
            var (current, old) = (athlete.GetStat(stat.Style), athlete.GetStatForLevel(stat.Style, oldLevel));
            (stat.Current.Text, stat.Old.Text, stat.Difference.Text) = ($"{current}", $"{old}", $"+{current - old}");
        }
    }

    /// <summary>The labels of one style's line.</summary>
    public sealed class StatTexts(AthleteStyle style)
    {
        public SmartText Current = null!;
        public SmartText Old = null!;
        public SmartText Difference = null!;

        public AthleteStyle Style => style;
    }
}
