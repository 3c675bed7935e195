/*
 * Shows one wallet balance and works out what a chosen mode and a typed amount would make of it.
 * Populate reads the balance and resets the controls; after that, a change to the input or the
 * dropdown ends in RefreshNewValue, which stores the result in NewValue and displays it. The
 * wallet menu later reads ModifyMode, WalletKey and NewValue to form the upload, so the row itself
 * sends nothing.
 */
using System.Globalization;

namespace Gridvale.QA;

/// <summary>One balance of the wallet tab: what it is, and what an upload would make it.</summary>
public sealed class DebugWalletRow : Component
{
    /// <summary>
    /// Upper limit of a new pep talk count; the other balances have no such cap.
    /// </summary>
    private const int c_mostPepTalks = 3;

    public SmartText LabelText = null!;
    public SmartText CurrentValueText = null!;
    public SmartText NewValueText = null!;
    public TextField InputField = null!;
    public Dropdown ModeDropdown = null!;

    private int m_inputValue;

    /// <summary>The balances in the order of the rows; the first six are the currencies' own values.</summary>
    public enum Currencies
    {
        /// <summary>
        /// A member's number is its index in CURRENCY_FORMATS, and the first six are also cast to
        /// CurrencyType, so a new or moved member must be matched in both.
        /// </summary>
        Premium,
        Soft,
        TrainingPoints,
        RecruitPoints,
        PremiumScout,
        NewTalent,
        PepTalk_0,
        PepTalk_1,
        PepTalk_2,
        PepTalk_3,
        PepTalk_4,
        PepTalk_5,
        PepTalk_6,
        PepTalk_7,
        PepTalk_8,
    }

    /// <summary>A label, a display format and the wallet key of each balance.</summary>
    public static IReadOnlyList<(string Label, string Format, string Key)> CURRENCY_FORMATS { get; } =
    [
        ("Premium Currency", "<img=gold1/> {0:N0}", "pc"),
        ("Soft Currency", "<img=silver1/> {0:N0}", "sc"),
        ("Training Points", "<img=training/> {0:N0}", "tp"),
        ("Recruit Points", "<img=legend/> {0:N0}", "rp"),
        ("Scout Tickets", "<img=token3/> {0:N0}", "gt1"),
        ("New Talent Tokens", "<img=talent/> {0:N0}", "ntt"),
        .. Enumerable.Range(0, ZTWallet.NumPepTalks).Select(id => ($"Pep Talk {id}", $"<img=pt{id}/> {{0:N0}}", $"pt{id}")),
    ];

    public Currencies Currency { get; private set; }

    public int CurrentValue { get; private set; }

    public int NewValue { get; private set; }

    /// <summary>0 leaves it, 1 sets it to the input, 2 adds the input and 3 takes it away.</summary>
    public int ModifyMode { get; private set; }

    public string WalletKey => CURRENCY_FORMATS[(int)Currency].Key;

    private bool IsPepTalk => Currency >= Currencies.PepTalk_0;

    public static Node Build(Currencies currency)
    {
        var row = new DebugWalletRow { Currency = currency };
        var node = Kit.Column(
                0,
                Kit.Caption().Saying(CURRENCY_FORMATS[(int)currency].Label).As(out row.LabelText),
                Kit.Row(
                    Space.Small,
                    QaKit.Value(180).As(out row.CurrentValueText),
                    QaKit.Choice($"{currency} mode", ["Keep", "Set", "Add", "Take"], row.OnDropdownChanged, width: 200)
                        .As(out row.ModeDropdown),
                    QaKit.Input($"{currency} amount", width: 200).As(out row.InputField),
                    QaKit.Value(180).As(out row.NewValueText)))
            .Named(currency.ToString());
        // Attached here because InputField is assigned while the layout above is built.
        row.InputField.Changed += _ => row.OnInputChanged();
        node.Add(row);
        return node;
    }

    public void Populate(ZTWallet wallet)
    {
        // Pep talks are read by their own id, which is the distance from PepTalk_0: PepTalk_3 is
        // 9, less 6 gives id 3.
        CurrentValue = NewValue = IsPepTalk
            ? wallet.PepTalks(Currency - Currencies.PepTalk_0)
            : wallet.GetCurrency((CurrencyType)Currency);
        // Reset before the controls are touched, so a change handler that runs during the reset
        // works with no leftover amount.
        ModifyMode = m_inputValue = 0;
        CurrentValueText.Text = Format(CurrentValue);
        InputField.Text = "";
        // A dropdown already at 0 has no change to report, so the new value is refreshed directly;
        // otherwise setting it to 0 leads there through OnDropdownChanged.
        if (ModeDropdown.Value == 0)
        {
            RefreshNewValue();
        }
        else
        {
            ModeDropdown.Value = 0;
        }
    }

    public void OnInputChanged()
    {
        // Empty text, or text that is no whole number within int range, counts as 0. A minus sign
        // is accepted, so adding -5 lowers the balance by 5.
        m_inputValue = int.TryParse(InputField.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int typed)
            ? typed
            : 0;
        RefreshNewValue();
    }

    public void OnDropdownChanged(int mode)
    {
        ModifyMode = mode;
        RefreshNewValue();
    }

    public void RefreshNewValue()
    {
        int value = ModifyMode switch
        {
            1 => m_inputValue,
            2 => CurrentValue + m_inputValue,
            3 => CurrentValue - m_inputValue,
            _ => CurrentValue,
        };
        // Keeps the result at 0 or above, and pep talks at 3 or below. With 2 pep talks, adding 5
        // gives 7 and is cut to 3, while taking 5 gives -3 and is raised to 0.
        NewValue = Math.Max(0, IsPepTalk ? Math.Min(value, c_mostPepTalks) : value);
        NewValueText.Text = Format(NewValue);
    }

    public void Clear()
    {
        // Only the controls are reset; CurrentValue stays as the last Populate read it.
        InputField.Text = "";
        ModeDropdown.Value = 0;
    }

    private string Format(int value) => string.Format(CultureInfo.CurrentCulture, CURRENCY_FORMATS[(int)Currency].Format, value);
}
