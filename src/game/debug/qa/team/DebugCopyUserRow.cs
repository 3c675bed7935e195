/*
 * Shows one figure of two teams side by side, formatted according to the row's Stat. Build makes a
 * row for a stat and lays out its label and two values; Populate fills the values through Format,
 * which picks the figure and its text format. The enum and STAT_FORMATS are tied by position.
 */
using System.Globalization;

namespace Gridvale.QA;

/// <summary>One figure of the copy tab, for the copy's source and for the edited team.</summary>
public sealed class DebugCopyUserRow : Component
{
    public SmartText LabelText = null!;
    public SmartText CurrentValueText = null!;
    public SmartText NewValueText = null!;

    /// <summary>
    /// The numeric value of each member is its index in STAT_FORMATS, so both must keep the same
    /// order and length: TeamRating is 3 and takes the fourth entry.
    /// </summary>
    public enum UserStat
    {
        UserID,
        TeamName,
        PrestigeLevel,
        TeamRating,
        PremiumCurrency,
        SoftCurrency,
        TrainingPoints,
        RecruitPoints,
        AthleteCollection,
        PlayCollection,
    }

    /// <summary>A label and a value format for each figure.</summary>
    public static IReadOnlyList<(string Label, string Format)> STAT_FORMATS { get; } =
    [
        ("User ID", "{0}"),
        ("Name", "{0}"),
        ("Prestige Level", "<img=prestige/>{0:N0}"),
        ("Team Rating", "<img=ratings1/>{0:F1}"),
        ("Premium Currency", "<img=gold1/>{0:N0}"),
        ("Soft Currency", "<img=silver/>{0:N0}"),
        ("Training Points", "<img=training/>{0:N0}"),
        ("Recruit Points", "<img=legend/>{0:N0}"),
        ("Athlete Collection", "<img=duplicate/>{0:N0}"),
        ("Play Collection", "<img=play/>{0:N0}"),
    ];

    public UserStat Stat { get; private set; }

    /// <summary>
    /// Stat is set before the label is looked up and does not change afterwards, so a row keeps its
    /// figure for life.
    /// </summary>
    public static Node Build(UserStat stat)
    {
        var row = new DebugCopyUserRow { Stat = stat };
        var node = Kit.Row(
                Space.Small,
                Kit.Caption().Width(300).Saying(STAT_FORMATS[(int)stat].Label).As(out row.LabelText),
                QaKit.Value(260).As(out row.CurrentValueText),
                QaKit.Value(260).As(out row.NewValueText))
            .Named(stat.ToString());
        node.Add(row);
        return node;
    }

    /// <summary>The source's figure goes on the left, the edited team's on the right.</summary>
    public void Populate(ZTUser edited, ZTUser? source)
    {
        NewValueText.Text = Format(edited);
        // With no source loaded the text is emptied, which also removes a figure left from
        // earlier.
        CurrentValueText.Text = source is null ? "" : Format(source);
    }

    private string Format(ZTUser owner)
    {
        // A name is returned as it stands, so its entry in STAT_FORMATS supplies only the label.
        if (Stat == UserStat.TeamName)
        {
            return owner.Name;
        }

        // The last arm serves PlayCollection by default; a stat added to the enum needs an arm of
        // its own, or it would show the play count.
        object value = Stat switch
        {
            UserStat.UserID => owner.ID,
            UserStat.PrestigeLevel => owner.PrestigeLevel,
            UserStat.TeamRating => owner.TeamRating,
            UserStat.PremiumCurrency => owner.Wallet.PremiumCurrency,
            UserStat.SoftCurrency => owner.Wallet.SoftCurrency,
            UserStat.TrainingPoints => owner.Wallet.TrainingPoints,
            UserStat.RecruitPoints => owner.Wallet.RecruitPoints,
            UserStat.AthleteCollection => owner.AthleteCollection.Count,
            _ => owner.PlayCollection.Count,
        };
        // Separators follow the tester's culture: under English settings a soft currency of 12500
        // reads 12,500 after its icon.
        return string.Format(CultureInfo.CurrentCulture, STAT_FORMATS[(int)Stat].Format, value);
    }
}
