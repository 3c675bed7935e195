/*
 * Builds the data for an error popup: text keys, button labels, visibility flags and the delegates
 * behind the buttons. Callers use the static factories, which fill a mutable object that can still
 * be adjusted through its setters and instance methods. The message and retry factories read the
 * network state once, while building, and switch to the offline wording if there is no connection;
 * the two custom factories keep the caller's text regardless. A context already built does not
 * follow later changes in connectivity.
 */
namespace Gridvale.Ui;

/// <summary>What one error popup shows, and what its buttons do once it has closed.</summary>
public class ErrorContext
{
    /// <summary>The title that the factories give every error; a message with a title of its own shows that.</summary>
    public const string GenericTitleKey = "ErrorPopup_Title";

    private const string c_okKey = "Common_Button_OK";
    private const string c_retryKey = "ErrorPopup_Retry";
    private const string c_cancelKey = "ErrorPopup_Cancel";
    private const string c_offlineText = "No connection found.\n Plase check your internet connection and try again";

    public delegate void ButtonAction();

    public enum ErrorContextType
    {
        /// <summary>
        /// Must stay first: CreateCustomMessage leaves ContextType unset, so its contexts get this
        /// zero value.
        /// </summary>
        OkButton,
        RetryNoCancelButton,
        RetryCancelButtons,
        CustomButtons,
    }

    public string? TitleKey { get; set; }
    public string? MessageKey { get; set; }
    public string? DefaultEnglishString { get; set; }
    public string? Button01Key { get; set; }
    public string? Button02Key { get; set; }
    public bool ShowButton1 { get; set; } = true;
    public bool ShowButton2 { get; set; }
    public bool UseButton1CTABg { get; set; }
    public bool UseButton2CTABg { get; set; }
    public bool ShowErrorCode { get; set; }
    public int ErrorCode { get; set; }
    public bool ShowNoWifiIcon { get; set; }
    public ErrorContextType ContextType { get; set; }
    public ButtonAction? ActionOnButton01 { get; set; }
    public ButtonAction? ActionOnButton02 { get; set; }

    private static bool IsOffline => !NetworkState.IsOnline;

    /// <summary>
    /// The cancel key and action are stored even when allowCancel is false; only ShowButton2 and
    /// ContextType differ, so a null or unused cancelAction does no harm there.
    /// </summary>
    public static ErrorContext CreateOfflineContext(
        ButtonAction? retryAction, bool allowCancel = false, ButtonAction? cancelAction = null) => new()
        {
            TitleKey = "ErrorPopup_OfflineTitle",
            MessageKey = "ErrorPopup_Offline",
            DefaultEnglishString = c_offlineText,
            Button01Key = c_retryKey,
            ActionOnButton01 = retryAction,
            Button02Key = c_cancelKey,
            ActionOnButton02 = cancelAction,
            ShowButton2 = allowCancel,
            ContextType = allowCancel ? ErrorContextType.RetryCancelButtons : ErrorContextType.RetryNoCancelButton,
            ShowNoWifiIcon = true,
        };

    /// <summary>
    /// Offline, okAction becomes the action of a Retry button, and messageKey, the English text,
    /// showOKButton and showNoWifiIcon are all ignored. Pass an okAction that makes sense for both
    /// labels.
    /// </summary>
    public static ErrorContext CreateMessageError(
        string? messageKey,
        ButtonAction? okAction = null,
        string? englishIfNoTranslation = "",
        bool showOKButton = true,
        bool showNoWifiIcon = false) => IsOffline
            ? CreateOfflineContext(okAction)
            : CreateCustomMessage(
                messageKey, GenericTitleKey, c_okKey, okAction, englishIfNoTranslation, showOKButton, showNoWifiIcon);

    public static ErrorContext CreateRetryNoCancelError(
        string? messageKey, ButtonAction? okAction, string? englishIfNoTranslation = "", bool showNoWifiIcon = false)
    {
        if (IsOffline)
        {
            return CreateOfflineContext(okAction);
        }

        var context = CreateCustomMessage(
            messageKey, GenericTitleKey, c_retryKey, okAction, englishIfNoTranslation, showOKButton: true, showNoWifiIcon);
        // CreateCustomMessage leaves the type at OkButton, so it has to be set here to match the
        // Retry label.
        context.ContextType = ErrorContextType.RetryNoCancelButton;
        return context;
    }

    /// <summary>
    /// The cancel action comes before the retry action here, the reverse of CreateOfflineContext.
    /// Both are the same delegate type, so swapping them compiles without complaint.
    /// </summary>
    public static ErrorContext CreateRetryError(
        string? messageKey,
        ButtonAction? cancelAction,
        ButtonAction? retryAction,
        string? englishIfNoTranslation = "",
        bool showNoWifiIcon = false)
    {
        // Starts from the offline context in either case, because its two buttons and their
        // actions are wanted online too; only the three text properties are replaced below.
        var context = CreateOfflineContext(retryAction, allowCancel: true, cancelAction);
        // Replaces the true set by the offline factory, so the caller's flag decides the icon
        // whether online or not.
        context.ShowNoWifiIcon = showNoWifiIcon;
        if (!IsOffline)
        {
            context.TitleKey = GenericTitleKey;
            context.MessageKey = messageKey;
            context.DefaultEnglishString = englishIfNoTranslation;
        }

        return context;
    }

    public static ErrorContext CreateCustomError(
        string? messageKey,
        string? titleKey,
        string? button01Key,
        ButtonAction? button01Action,
        string? button02Key,
        ButtonAction? button02Action,
        bool showNoWifiIcon = false) => new()
        {
            TitleKey = titleKey,
            MessageKey = messageKey,
            DefaultEnglishString = "",
            Button01Key = button01Key,
            ActionOnButton01 = button01Action,
            Button02Key = button02Key,
            ActionOnButton02 = button02Action,
            ShowButton2 = true,
            ContextType = ErrorContextType.CustomButtons,
            ShowNoWifiIcon = showNoWifiIcon,
        };

    /// <summary>
    /// Gives a single-button context: ShowButton2 stays false and the second key and action stay
    /// null. With showOKButton false, neither button is flagged to show, though okAction is still
    /// stored.
    /// </summary>
    public static ErrorContext CreateCustomMessage(
        string? messageKey,
        string? titleKey,
        string? button01Key,
        ButtonAction? okAction = null,
        string? englishIfNoTranslation = "",
        bool showOKButton = true,
        bool showNoWifiIcon = false) => new()
        {
            TitleKey = titleKey,
            MessageKey = messageKey,
            DefaultEnglishString = englishIfNoTranslation,
            Button01Key = button01Key,
            ActionOnButton01 = okAction,
            ShowButton1 = showOKButton,
            ShowNoWifiIcon = showNoWifiIcon,
        };

    public void SetErrorCode(int errorCode)
    {
        ErrorCode = errorCode;
        // A separate flag marks the code as present, so an error code of 0 can be shown as well.
        ShowErrorCode = true;
    }

    /// <summary>
    /// Replaces both actions at once, so passing null drops the one that was there. Labels,
    /// visibility and ContextType are untouched.
    /// </summary>
    public void SetButtonActions(ButtonAction? button01Action, ButtonAction? button02Action)
    {
        ActionOnButton01 = button01Action;
        ActionOnButton02 = button02Action;
    }

    /// <summary>Turns Retry and Cancel into one OK button that does what Cancel did.</summary>
    public void ClearRetryAction()
    {
        // With no second button there is no cancel action to move, so a context from
        // CreateRetryNoCancelError keeps its Retry button and action. This also makes a second
        // call harmless.
        if (!ShowButton2)
        {
            return;
        }

        ShowButton2 = false;
        // The old first action is lost here. For example, retry A and cancel B become OK running
        // B, while ActionOnButton02 still holds B behind the hidden button.
        ActionOnButton01 = ActionOnButton02;
        Button01Key = c_okKey;
        ContextType = ErrorContextType.OkButton;
    }
}
