namespace Gridvale.QA;

/// <summary>
/// The layout of the wallet tab: a row for each balance and pep talk, and the upload.
/// </summary>
public static class DebugWalletPage
{
    public static Node Build(QAScreenManager manager)
    {
        var menu = new DebugWalletMenu();
        var rows = Enum.GetValues<DebugWalletRow.Currencies>().Select(DebugWalletRow.Build).ToArray();
        var page = QaKit.Page(
            "Wallet",
            manager,
            [.. rows, Kit.Buttons(QaKit.Action("Clear", menu.ClearInput), QaKit.Action("Upload wallet", menu.UploadWallet))]);
        page.Add(menu);
        return page;
    }
}
