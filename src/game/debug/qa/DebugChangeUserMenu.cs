/*
 * Two tabs that load a team by request: one makes it the team being edited, the other holds it as
 * the source of a copy. Each Build creates the tab component, fills its fields through out
 * parameters while the page is laid out, then adds it to that page. Buttons check the typed input
 * before starting a routine, which reports in the status text and redraws the figures on success.
 * The tabs keep no team themselves: the edited one is read through user, the source through the
 * service's CopySourceUser.
 */
using System.Globalization;

namespace Gridvale.QA;

/// <summary>Loads another team into the menu, by id or by team name, and sums up the team being edited.</summary>
public sealed class DebugChangeUserMenu : DebugBaseMenu
{
    /// <summary>
    /// These fields are null until Build lays out the page and assigns them, so nothing may use
    /// them earlier.
    /// </summary>
    public TextField UserIdInput = null!;
    public TextField NameInput = null!;
    public SmartText Name = null!;
    public SmartText PrestigeLevel = null!;
    public SmartText TeamRating = null!;
    public SmartText PremiumCurrency = null!;
    public SmartText SoftCurrency = null!;
    public SmartText TrainingPoints = null!;
    public SmartText RecruitPoints = null!;
    public SmartText AthleteCollection = null!;
    public SmartText PlayCollection = null!;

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
        // Has to come after the page, because NameInput is assigned only while the page's
        // arguments are evaluated.
        menu.NameInput.Changed += menu.OnNameChanged;
        page.Add(menu);
        return page;
    }

    /// <summary>A 64-bit id from a text, or 0 when the text is none.</summary>
    public static long ReadId(string text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long id) ? id : 0;

    /// <summary>
    /// Needs Initialise to have run, since user throws without a menu. The texts are a snapshot, so
    /// call this again after the team changes.
    /// </summary>
    public void Populate()
    {
        var edited = user;
        Name.Text = edited.Name;
        PrestigeLevel.Text = ZTUtilities.IconAndIntString("prestige", edited.PrestigeLevel);
        TeamRating.Text = string.Format(CultureInfo.CurrentCulture, "<img=ratings/> {0:F1}", edited.TeamRating);
        PremiumCurrency.Text = ZTUtilities.IconAndIntString("gold1", edited.Wallet.PremiumCurrency);
        SoftCurrency.Text = ZTUtilities.IconAndIntString("silver", edited.Wallet.SoftCurrency);
        TrainingPoints.Text = ZTUtilities.IconAndIntString("training", edited.Wallet.TrainingPoints);
        RecruitPoints.Text = ZTUtilities.IconAndIntString("legend", edited.Wallet.RecruitPoints);
        AthleteCollection.Text = ZTUtilities.IconAndIntString("duplicate", edited.AthleteCollection.Count);
        PlayCollection.Text = ZTUtilities.IconAndIntString("play", edited.PlayCollection.Count);
    }

    /// <summary>
    /// The id field wins: the name is used only when the id field is completely empty. An id text
    /// of "abc" reads as 0 and "-5" as -5, and both are refused even if a name is typed.
    /// </summary>
    public void LoadUser()
    {
        if (UserIdInput.Text.Length == 0)
        {
            if (NameInput.Text.Length > 0)
            {
                StartRoutine(Load(NameInput.Text, false));
            }
            else
            {
                SetStatus("Enter a Valid User Id or Team Name");
            }

            return;
        }

        long id = ReadId(UserIdInput.Text);
        if (id <= 0)
        {
            SetStatus("Enter a Valid User Id");
        }
        else if (id == user.ID)
        {
            SetStatus("User already Loaded");
        }
        else
        {
            StartRoutine(Load(id, false));
        }
    }

    /// <summary>
    /// Invariant capitals keep the result the same in every system language. The text is written
    /// only when it differs, so if that write raises Changed again, the second call finds nothing
    /// to do and the chain ends.
    /// </summary>
    public void OnNameChanged(string name)
    {
        string capitals = name.ToUpperInvariant();
        if (capitals != name)
        {
            NameInput.Text = capitals;
        }
    }

    protected override void OnEnable()
    {
        // Before Initialise there is no menu to read the team from and Populate would throw.
        // Afterwards, each return to the tab redraws the figures.
        if (IsInitialised)
        {
            Populate();
        }
    }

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

    private static Node Summary(string caption, out SmartText value) => QaKit.Line(caption, QaKit.Value(420).As(out value));

    /// <summary>
    /// Passes its arguments on to the request: an id as a long or a name as a string, then false,
    /// where the copy tab sends true. The part after the yield runs once the request has ended, and
    /// not at all if the tab is left before that.
    /// </summary>
    private IEnumerator Load(params object?[] arguments)
    {
        SetStatus("Retrieving User");
        var load = new AutoRetryRequestHandler(new QADebugRequest());
        yield return load.Run(arguments);

        SetStatus(load.IsSuccessful ? "Retrieval Succeeded" : "Retrieval Failed");
        if (load.IsSuccessful)
        {
            // user is read again after the request, so these texts show the newly loaded team and
            // not the one before it.
            manager.UserIDText.Text = user.ID.ToString(CultureInfo.InvariantCulture);
            manager.UserNameText.Text = user.Name;
            Populate();
        }
    }
}

/// <summary>Loads a second team and copies its whole record onto the edited one.</summary>
public sealed class DebugCopyUserMenu : DebugBaseMenu
{
    public TextField CopyUserIdInput = null!;

    /// <summary>
    /// Empty until Initialise collects the rows; Populate before that draws nothing.
    /// </summary>
    private readonly List<DebugCopyUserRow> m_userRows = [];

    public static Node Build(QAScreenManager manager)
    {
        var menu = new DebugCopyUserMenu();
        // One row per UserStat, in the order of the enum's values. The heading widths below, 300,
        // 260 and 260, repeat those of DebugCopyUserRow.Build so that the columns line up.
        var rows = Enum.GetValues<DebugCopyUserRow.UserStat>().Select(DebugCopyUserRow.Build).ToArray();
        var page = QaKit.Page(
            "Copy user",
            manager,
            [
                QaKit.Line("Copy from id", QaKit.Input("CopyUserIdInput", 360).As(out menu.CopyUserIdInput)),
                Kit.Buttons(QaKit.Action("Load source", menu.GetCopyUser), QaKit.Action("Copy onto edited", menu.DoCopy)),
                Kit.Row(
                    Space.Small,
                    Kit.Caption().Saying("").Width(300),
                    Kit.Caption().Saying("Source").Width(260),
                    Kit.Caption().Saying("Edited").Width(260)),
                .. rows,
            ]);
        page.Add(menu);
        return page;
    }

    public override void Initialise(QAScreenManager menu)
    {
        base.Initialise(menu);
        // Cleared first so that a repeated call does not list each row twice. Inactive rows are
        // included, or those of a hidden tab would be missed and stay unfilled.
        m_userRows.Clear();
        m_userRows.AddRange(Node.GetAllInChildren<DebugCopyUserRow>(includeInactive: true));
    }

    public void Populate() => m_userRows.ForEach(row => row.Populate(user, QAScreenManager.Service.CopySourceUser));

    public void GetCopyUser()
    {
        long id = DebugChangeUserMenu.ReadId(CopyUserIdInput.Text);
        if (id <= 0)
        {
            SetStatus("Enter a Valid User Id");
        }
        else if (id == user.ID)
        {
            SetStatus("Cannot Copy from Same User");
        }
        else
        {
            StartRoutine(LoadSource(id));
        }
    }

    public void DoCopy()
    {
        if (QAScreenManager.Service.CopySourceUser is not { } source)
        {
            SetStatus("No User to Copy From");
            return;
        }

        // The edited team's id goes first and the source's second: copying team 34 onto team 12
        // sends 12, 34. Swapping them would reverse the roles.
        DebugRequest(new QACopyUserRequest(), "Copying User", user.ID, source.ID);
    }

    /// <summary>
    /// Ignores the reply itself and redraws the rows from the two teams as they now stand.
    /// </summary>
    public override void SyncWithServer(JsonObject? reply) => Populate();

    protected override void OnEnable()
    {
        if (IsInitialised)
        {
            Populate();
        }
    }

    private IEnumerator LoadSource(long id)
    {
        SetStatus("Retrieving User");
        var load = new AutoRetryRequestHandler(new QADebugRequest());
        // The true asks for a copy source, which Populate then reads from the service. The menu's
        // id and name texts are left alone, as the edited team stays the same.
        yield return load.Run(id, true);

        SetStatus(load.IsSuccessful ? "Retrieval Succeeded" : "Retrieval Failed");
        if (load.IsSuccessful)
        {
            Populate();
        }
    }
}

/// <summary>One figure of the copy tab, for the copy's source and for the edited team.</summary>
public sealed class DebugCopyUserRow : Component
{
    public SmartText LabelText = null!;
    /// <summary>
    /// Filled from the copy's source, and blank while none is loaded.
    /// </summary>
    public SmartText CurrentValueText = null!;
    /// <summary>
    /// Filled from the edited team.
    /// </summary>
    public SmartText NewValueText = null!;

    /// <summary>
    /// The values double as indexes into STAT_FORMATS, so both must keep the same order: TeamRating
    /// is 3 and picks the fourth entry. A member without an entry there makes Build throw.
    /// </summary>
    public enum UserStat
    {
        UserID,
        TeamName,
        PrestigeLevel,
        TeamRating,
        PremiumCurrency,
        SoftCurrency,
        TrainingPoints,
        RecruitPoints,
        AthleteCollection,
        PlayCollection,
    }

    /// <summary>A label and a value format for each figure.</summary>
    public static IReadOnlyList<(string Label, string Format)> STAT_FORMATS { get; } =
    [
        ("User ID", "{0}"),
        ("Name", "{0}"),
        ("Prestige Level", "<img=prestige/>{0:N0}"),
        ("Team Rating", "<img=ratings1/>{0:F1}"),
        ("Premium Currency", "<img=gold1/>{0:N0}"),
        ("Soft Currency", "<img=silver/>{0:N0}"),
        ("Training Points", "<img=training/>{0:N0}"),
        ("Recruit Points", "<img=legend/>{0:N0}"),
        ("Athlete Collection", "<img=duplicate/>{0:N0}"),
        ("Play Collection", "<img=play/>{0:N0}"),
    ];

    public UserStat Stat { get; private set; }

    public static Node Build(UserStat stat)
    {
        var row = new DebugCopyUserRow { Stat = stat };
        var node = Kit.Row(
                Space.Small,
                Kit.Caption().Width(300).Saying(STAT_FORMATS[(int)stat].Label).As(out row.LabelText),
                QaKit.Value(260).As(out row.CurrentValueText),
                QaKit.Value(260).As(out row.NewValueText))
            .Named(stat.ToString());
        // The tab finds its rows as components below its page, so a row that is not added here
        // would never be filled.
        node.Add(row);
        return node;
    }

    /// <summary>The source's figure goes on the left, the edited team's on the right.</summary>
    public void Populate(ZTUser edited, ZTUser? source)
    {
        NewValueText.Text = Format(edited);
        CurrentValueText.Text = source is null ? "" : Format(source);
    }

    private string Format(ZTUser owner)
    {
        // The name has no arm in the switch below. Without this case it would fall to the last
        // arm, which shows the number of plays for any value not listed, as a new UserStat would
        // until it gets its own arm.
        if (Stat == UserStat.TeamName)
        {
            return owner.Name;
        }

        object value = Stat switch
        {
            UserStat.UserID => owner.ID,
            UserStat.PrestigeLevel => owner.PrestigeLevel,
            UserStat.TeamRating => owner.TeamRating,
            UserStat.PremiumCurrency => owner.Wallet.PremiumCurrency,
            UserStat.SoftCurrency => owner.Wallet.SoftCurrency,
            UserStat.TrainingPoints => owner.Wallet.TrainingPoints,
            UserStat.RecruitPoints => owner.Wallet.RecruitPoints,
            UserStat.AthleteCollection => owner.AthleteCollection.Count,
            _ => owner.PlayCollection.Count,
        };
        // The format comes from the same index as the label, and separators follow the current
        // culture: in English, 12500 soft currency gives "12,500" after the icon, and a rating of
        // 81.26 gives "81.3".
        return string.Format(CultureInfo.CurrentCulture, STAT_FORMATS[(int)Stat].Format, value);
    }
}
