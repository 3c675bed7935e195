/*
 * Answers permission requests from a stored table of yes and no by permission name, and opens a
 * panel when an answer is needed. Request narrows the general RequestPermissions to the
 * notification permission, and SendUserToSettings lets the player change answers already given.
 * Both panels write through Keep and share m_panel, so opening one closes the other.
 */
using Melvon.Notifications;

namespace Gridvale.Desktop;

/// <summary>Asks the player what the game may do, and keeps the answers.</summary>
internal sealed class LocalPermissions(string path) : IPermissionsPlatform, INotificationPermissionPlatform
{
    private const string c_notifications = "android.permission.POST_NOTIFICATIONS";

    private readonly StoredTable<string, bool> m_answers = new(path);
    private Node? m_panel;

    public bool IsGranted => IsPermissionAllowed(c_notifications);

    private static bool IsStartingUp => AppManager.Instance.CurrentInitialisationStep != ZTInitialisationStep.Initialized;

    public bool IsPermissionAllowed(string name) => m_answers.Entries.GetValueOrDefault(name);

    /// <summary>
    /// An unanswered name defaults to true here and so gives false; only a stored refusal gives
    /// true. IsPermissionAllowed cannot tell these two apart, as it gives false for both.
    /// </summary>
    public bool ShouldShowRequestPermissionRationale(string name) => !m_answers.Entries.GetValueOrDefault(name, true);

    // The game asks at every start. After a refusal, only a button that the player presses brings the question back.
    public void Request(Action<PermissionState> onAnswer)
    {
        if (IsStartingUp && ShouldShowRequestPermissionRationale(c_notifications))
        {
            onAnswer(PermissionState.DeniedAndDontAskAgain);
        }
        else
        {
            RequestPermissions([c_notifications], yes => onAnswer(yes ? PermissionState.Granted : PermissionState.Denied));
        }
    }

    // Backing out of the question, as a phone's back key would, is a refusal.
    public void RequestPermissions(IReadOnlyList<string> names, Action<bool> onAnswer)
    {
        // With each name already allowed, or none given, the callback runs at once and no panel
        // opens.
        if (names.All(IsPermissionAllowed))
        {
            onAnswer(true);
            return;
        }

        Open(
            () =>
            [
                Kit.Heading("Permission_Title").Centred(),
                .. names.Select(name => Kit.Body(KeyOf(name)).Centred()),
                Kit.Buttons(
                    Kit.Button("Permission_Deny", ButtonStyle.Secondary, () => Answer(false)),
                    Kit.Button("Permission_Allow", ButtonStyle.Primary, () => Answer(true))),
            ],
            () => Answer(false));

        void Answer(bool granted)
        {
            // The panel goes and the answer is kept before the callback, so a callback that opens
            // a panel or reads a permission finds both up to date.
            m_panel?.Destroy();
            Keep(names, granted);
            onAnswer(granted);
        }
    }

    public void SendUserToSettings()
    {
        Open(
            () =>
            [
                Kit.Heading("Permission_Title").Centred(),
                .. m_answers.Entries.Select(answer => Kit.Row(
                    Space.Medium,
                    Kit.Body(KeyOf(answer.Key)).Flex(),
                    Kit.Switch().With<Toggle>(toggle =>
                    {
                        // Set before the handler is attached, so showing the stored answer does
                        // not save it again.
                        toggle.IsOn = answer.Value;
                        toggle.Changed += granted => Keep([answer.Key], granted);
                    }))),
                Kit.Button("Common_Button_OK", ButtonStyle.Primary, Close),
            ],
            Close);

        void Close() => m_panel?.Destroy();
    }

    /// <summary>
    /// Takes the part after the last dot: android.permission.POST_NOTIFICATIONS becomes
    /// Permission_POST_NOTIFICATIONS.
    /// </summary>
    private static string KeyOf(string name) => $"Permission_{name.Split('.')[^1]}";

    private void Open(Func<IEnumerable<Node>> contents, Action onBack)
    {
        m_panel?.Destroy();
        m_panel = SystemPanel.Open("Permissions", contents, onBack);
    }

    private void Keep(IEnumerable<string> names, bool granted)
    {
        foreach (string name in names)
        {
            m_answers.Entries[name] = granted;
        }

        m_answers.TrySave();
    }
}
