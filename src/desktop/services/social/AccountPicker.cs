/*
 * Shows a panel with a name field and reports the outcome through one of two callbacks. Both the
 * button and submitting the field lead to SignIn, while cancelling and going back lead to Close.
 */
namespace Gridvale.Desktop;

/// <summary>Asks which social account to sign in with. A name that has not been used before makes a new one.</summary>
internal static class AccountPicker
{
    private const int c_longestName = 16;

    public static void Open(Action onCancel, Action<string> onPick)
    {
        // Declared ahead because the lambdas below capture them. The field is assigned while the
        // panel's content is built, which must happen before Submitted is wired.
        TextField name = null!;
        Node panel = null!;
        panel = SystemPanel.Open("AccountPicker", () =>
        [
            Kit.Heading("Social_Title").Centred(),
            Kit.Body("Social_Prompt").Centred(),
            Kit.TextField("Social_Hint", c_longestName).As(out name),
            Kit.Buttons(
                Kit.Button("ErrorPopup_Cancel", ButtonStyle.Secondary, () => Close(onCancel)),
                Kit.Button("Social_SignIn", ButtonStyle.Primary, SignIn)),
        ], onBack: () => Close(onCancel));
        name.Submitted += _ => SignIn();
        name.Focus();

        void SignIn()
        {
            // A blank name does nothing and leaves the panel open.
            if (name.Text.Trim() is { Length: > 0 } account)
            {
                // Upper case makes "ann" and "Ann" the same account.
                Close(() => onPick(account.ToUpperInvariant()));
            }
        }

        void Close(Action answer)
        {
            panel.Destroy();
            answer();
        }
    }
}
