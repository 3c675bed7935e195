/*
 * Checks how an ErrorContext chooses its message, buttons and icon, and which title
 * ErrorPopupManager finds for it. The contexts come from the static Create methods and are read
 * back directly, without showing a popup.
 */
namespace Gridvale.Game.Tests;

public sealed class ErrorContextTests : GameFixture
{
    /// <summary>
    /// Two separate delegates, so comparing them tells which action a button was given.
    /// </summary>
    private static readonly ErrorContext.ButtonAction s_retry = () => { };
    private static readonly ErrorContext.ButtonAction s_cancel = () => { };

    [Fact]
    public void Offline_errors_say_so_and_keep_their_actions()
    {
        Network.IsReachable = false;
        var message = ErrorContext.CreateMessageError("Other", s_retry, showOKButton: false);
        var choice = ErrorContext.CreateRetryError("Other", s_cancel, s_retry);
        // Reachability returns before the asserts, so the offline message and the retry button
        // must have been settled when the contexts were created.
        Network.IsReachable = true;

        Assert.All([message, choice], context => Assert.Equal(
            ("ErrorPopup_Offline", "ErrorPopup_Retry", s_retry, true),
            (context.MessageKey, context.Button01Key, context.ActionOnButton01, context.ShowButton1)));
        Assert.Equal((true, false), (message.ShowNoWifiIcon, message.ShowButton2));
        Assert.Equal((false, true), (choice.ShowNoWifiIcon, choice.ShowButton2));
    }

    [Fact]
    public void Clearing_the_retry_leaves_an_ok_that_cancels()
    {
        var context = ErrorContext.CreateRetryError("Other", s_cancel, s_retry);

        context.ClearRetryAction();

        Assert.Equal(
            ("Other", "Common_Button_OK", s_cancel, false),
            (context.MessageKey, context.Button01Key, context.ActionOnButton01, context.ShowButton2));
    }

    /// <summary>
    /// A null key, or one without a title of its own, falls back to the general title. A custom
    /// message's title key wins over the one its message key would give: Load profile rather than
    /// Not enough gold.
    /// </summary>
    public static TheoryData<ErrorContext, string> Titled => new()
    {
        { ErrorContext.CreateMessageError("ErrorPopup_10081"), "Not enough gold" },
        { ErrorContext.CreateRetryError("ErrorPopup_ResultPostError", s_cancel, s_retry), "Result not sent" },
        { ErrorContext.CreateRetryNoCancelError("ErrorPopup_NoConnectionNoRestart", s_retry), "No connection" },
        { ErrorContext.CreateMessageError(null, null, "Jordan has left."), "Flag on the play" },
        { ErrorContext.CreateMessageError("Other"), "Flag on the play" },
        { ErrorContext.CreateCustomMessage("ErrorPopup_10081", "Profile_LoadProfile", "Common_Button_OK"), "Load profile" },
    };

    [Theory]
    [MemberData(nameof(Titled))]
    public void An_error_is_headed_by_its_message_s_own_title_when_it_has_one(ErrorContext context, string title)
    {
        var english = LanguageDatabase.BuiltIn;

        Assert.Equal(title, english.Translate(ErrorPopupManager.TitleKeyFor(context, english)!));
    }
}
