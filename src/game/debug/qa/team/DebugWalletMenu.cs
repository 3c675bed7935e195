/*
 * Gathers the wallet rows found under its node, fills them from the edited user's wallet, and
 * uploads the rows that have a mode chosen. Each row works out its own new value, so the upload
 * only collects results. A server reply resets every row to the wallet as it then stands.
 */
namespace Gridvale.QA;

/// <summary>The six balances and nine pep talks of the edited team, each set, raised or lowered by a typed amount.</summary>
public sealed class DebugWalletMenu : DebugBaseMenu
{
    private readonly List<DebugWalletRow> m_walletRows = [];

    public IReadOnlyList<DebugWalletRow> Rows => m_walletRows;

    public override void Initialise(QAScreenManager menu)
    {
        base.Initialise(menu);
        // Emptied first so that a second initialisation does not list rows twice.
        m_walletRows.Clear();
        m_walletRows.AddRange(Node.GetAllInChildren<DebugWalletRow>(includeInactive: true));
    }

    public void ClearInput() => m_walletRows.ForEach(row => row.Populate(user.Wallet));

    public void UploadWallet()
    {
        var wallet = new JsonObject();
        foreach (var row in m_walletRows.Where(row => row.ModifyMode > 0))
        {
            // The resulting balance is sent, not the difference: 50 with 20 added goes up as 70.
            wallet[row.WalletKey] = row.NewValue;
        }

        if (wallet.Count == 0)
        {
            SetStatus("No Changes to Upload");
            return;
        }

        UpdateUser(new Dictionary<string, object?> { ["wallet"] = wallet }, null);
    }

    public override void SyncWithServer(JsonObject? reply) => ClearInput();

    protected override void OnEnable()
    {
        if (IsInitialised)
        {
            ClearInput();
        }
    }
}
