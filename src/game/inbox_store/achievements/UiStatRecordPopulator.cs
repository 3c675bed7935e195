/*
 * Shows one UserRecord as a row: its name, its monthly and all-time figures, and a bar whose shade
 * the caller picks so that neighbouring rows can differ.
 */
namespace Gridvale.InboxStore;

/// <summary>One row of the records.</summary>
public sealed class UiStatRecordPopulator : Component
{
    public LocaliseText StatNameLocalised = null!;
    public LocaliseText StatNameLocalisedIndented = null!;
    public SmartText MonthlyStat = null!;
    public SmartText OverallStat = null!;
    public Image BackgroundBar = null!;

    public Colour LighterColor { get; set; } = Theme.Raised;

    public Colour DarkerColor { get; set; } = Theme.Panel;

    public void Populate(UserRecord record, bool slightlyLighter)
    {
        Node.SetActive(true);
        // Two labels stand for the same name, plain and indented. Both are switched on every call,
        // so a row can be filled again with a record of the other kind.
        StatNameLocalised.Node.SetActive(!record.Indented);
        StatNameLocalisedIndented.Node.SetActive(record.Indented);
        (record.Indented ? StatNameLocalisedIndented : StatNameLocalised).Key = record.RecordName;
        MonthlyStat.Text = record.MonthlyValue;
        OverallStat.Text = record.OverallValue;
        BackgroundBar.Colour = slightlyLighter ? LighterColor : DarkerColor;
    }
}
