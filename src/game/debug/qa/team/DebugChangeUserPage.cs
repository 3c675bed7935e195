/*
 * Builds the tab's node tree and wires it to a DebugChangeUserMenu and a QACustomerSupportLogin.
 * Each control is handed to its component through an out argument as the tree is built, so the
 * components are created first and attached to their nodes last.
 */
namespace Gridvale.QA;

/// <summary>
/// The layout of the change user tab: a team to load by id or name, a sum-up of the edited one, and a support login.
/// </summary>
public static class DebugChangeUserPage
{
    public static Node Build(QAScreenManager manager)
    {
        var menu = new DebugChangeUserMenu();
        var page = QaKit.Page(
            "Change user",
            manager,
            QaKit.Line("User id", QaKit.Input("UserIdInput", 360).As(out menu.UserIdInput)),
            QaKit.Line("Team name", QaKit.Input("NameInput", 360).As(out menu.NameInput)),
            QaKit.Action("Load user", menu.LoadUser),
            QaKit.Line("Name", Kit.Label().Verbatim().Width(420).As(out menu.Name)),
            Summary("Prestige", out menu.PrestigeLevel),
            Summary("Team rating", out menu.TeamRating),
            Summary("Premium", out menu.PremiumCurrency),
            Summary("Soft", out menu.SoftCurrency),
            Summary("Training", out menu.TrainingPoints),
            Summary("Recruit", out menu.RecruitPoints),
            Summary("Athletes", out menu.AthleteCollection),
            Summary("Plays", out menu.PlayCollection),
            Kit.Divider(),
            SupportLogin());
        // Hooked up only after the page is built, since NameInput is null until its line above has
        // run.
        menu.NameInput.Changed += menu.OnNameChanged;
        page.Add(menu);
        return page;
    }

    /// <summary>
    /// The login has its own id box and component, so an id typed here does not affect the team
    /// lookup.
    /// </summary>
    private static Node SupportLogin()
    {
        var login = new QACustomerSupportLogin();
        return QaKit.Line(
                "Support login",
                QaKit.Input("SupportUserId", 260).As(out login.UserIdInput),
                QaKit.Action("Log in", login.OnLoginPressed))
            .Add(login)
            .Node;
    }

    /// <summary>
    /// The out argument lets one call both lay out a line and fill the menu field that Populate
    /// later writes.
    /// </summary>
    private static Node Summary(string caption, out SmartText value) => QaKit.Line(caption, QaKit.Value(420).As(out value));
}
