namespace Gridvale.QA;

/// <summary>One reward record of the viewer.</summary>
public sealed class DebugRewardRecordPopulator : Component, IRow<RewardRecordData>
{
    public SmartText AllianceId = null!;
    public SmartText EventId = null!;
    public SmartText MessageId = null!;
    public SmartText Date = null!;
    public SmartText RewardCurrency = null!;
    public SmartText WalletCurrency = null!;
    public SmartText WalletTotalGained = null!;
    public SmartText WalletTotalSpent = null!;

    public static IReadOnlyDictionary<CurrencyType, string> CURRENCY_ICONS { get; } = new Dictionary<CurrencyType, string>
    {
        [CurrencyType.Premium] = "<img=gold1/>",
        [CurrencyType.Soft] = "<img=silver/>",
        [CurrencyType.TrainingPoints] = "<img=training/>",
        [CurrencyType.RecruitPoints] = "<img=legend/>",
        [CurrencyType.PremiumScoutTokens] = "<img=token3/>",
        [CurrencyType.NewTalentTokens] = "<img=talent/>",
    };

    public static DebugRewardRecordPopulator Build(Node parent)
    {
        var row = new DebugRewardRecordPopulator();
        var node = Kit.Panel(
                Kit.Row(
                    Space.Small,
                    Kit.Caption().Width(130).As(out row.AllianceId),
                    Kit.Caption().Width(150).As(out row.EventId),
                    Kit.Caption().Width(150).As(out row.MessageId),
                    Kit.Caption().Flex().As(out row.Date)),
                Kit.Row(
                    Space.Small,
                    QaKit.Value(190).As(out row.RewardCurrency),
                    QaKit.Value(190).As(out row.WalletCurrency),
                    QaKit.Value(190).As(out row.WalletTotalGained),
                    QaKit.Value(190).As(out row.WalletTotalSpent)))
            .Named("Record");
        node.SetParent(parent);
        return node.Add(row);
    }

    public void Populate(RewardRecordData? record)
    {
        Node.SetActive(record is not null);
        if (record is null)
        {
            return;
        }

        AllianceId.Text = record.AllianceId <= 0 ? "USER" : $"{record.AllianceId}";
        EventId.Text = $"event {record.EventId}";
        MessageId.Text = $"msg {record.MessageId}";
        Date.Text = record.Date;
        string icon = record.CurrencyType is { } type ? CURRENCY_ICONS[type] : "?";
        RewardCurrency.Text = $"+ {icon} {record.CurrencyAmount:N0}";
        WalletCurrency.Text = $"{icon} {record.WalletAmount:N0}";
        WalletTotalGained.Text = $"{icon} {record.WalletGained:N0}";
        WalletTotalSpent.Text = $"{icon} {record.WalletSpent:N0}";
    }
}
