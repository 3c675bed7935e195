/*
 * Keeps pending values for the edited team apart from its current ones, and sends them only when
 * an upload is pressed. ClearInput fills the pending values from the team; the change buttons
 * alter them through Change, and RefreshMetaInfo then limits and displays them. The uploads build
 * a "user" section, a "nuf" section or both, and SyncWithServer redraws just the current values
 * afterwards.
 */
using System.Text;

namespace Gridvale.QA;

/// <summary>The prestige, campus levels, tutorial step and contextual tips of the edited team.</summary>
public sealed class DebugUserMenu : DebugBaseMenu
{
    public SmartText CurrentPrestigeLevel = null!;
    public SmartText NewPrestigeLevel = null!;
    public SmartText PrestigeInfo = null!;
    public SmartText CurrentTrainingLevel = null!;
    public SmartText NewTrainingLevel = null!;
    public SmartText TrainingInfo = null!;
    public SmartText CurrentStadiumLevel = null!;
    public SmartText NewStadiumLevel = null!;
    public SmartText StadiumInfo = null!;
    public SmartText CurrentNUFStepText = null!;
    public Dropdown NUFStepDropdown = null!;
    /// <summary>
    /// Rows add themselves as they are built, and their position must equal the ContextNUF value
    /// they stand for, because ClearInput casts the index to it.
    /// </summary>
    public List<DebugContextNufRow> ContextNufRows = [];

    private int m_prestigeLevel;
    private int m_trainingLevel;
    private int m_stadiumLevel;
    private int m_prestigePoints;

    /// <summary>"Don't Change", each step, then "Complete".</summary>
    public static IReadOnlyList<string> StepOptions { get; } =
    [
        "Don't Change",
        .. Enumerable.Range(0, (int)NUFSteps.END).Select(step => NicifyName(((NUFSteps)step).ToString())),
        "Complete",
    ];

    public int PendingPrestigeLevel => m_prestigeLevel;
    public int PendingTrainingLevel => m_trainingLevel;
    public int PendingStadiumLevel => m_stadiumLevel;
    public int PendingPrestigePoints => m_prestigePoints;

    /// <summary>Makes an identifier readable: a space before each capital, and one in place of an underscore.</summary>
    public static string NicifyName(string text)
    {
        var readable = new StringBuilder();
        foreach (char letter in text)
        {
            // A leading capital gets a space too: "First_win" becomes " First win", with the space
            // in front kept.
            readable.Append(letter == '_' ? " " : char.IsUpper(letter) ? $" {letter}" : letter);
        }

        return readable.ToString();
    }

    public void ChangePrestigeLevel(int change) => Change(ref m_prestigeLevel, change);

    public void ChangeTrainingLevel(int change) => Change(ref m_trainingLevel, change);

    public void ChangeStadiumLevel(int change) => Change(ref m_stadiumLevel, change);

    public void OnMaxPrestigePointsPressed()
    {
        // One point short of the figure for the pending level: 500 would give 499. A later level
        // change does not recompute it.
        m_prestigePoints = ZTUtilities.CalculatePrestigePointsForLevel(m_prestigeLevel) - 1;
        RefreshMetaInfo();
    }

    /// <summary>
    /// Only selects the last option; nothing is sent until an upload.
    /// </summary>
    public void OnCompleteNufPressed() => NUFStepDropdown.Value = StepOptions.Count - 1;

    public void UploadUserMeta() => UpdateUser(new Dictionary<string, object?> { ["user"] = UserSection() }, null);

    public void UploadNUF() => UpdateUser(new Dictionary<string, object?> { ["nuf"] = TutorialSection() }, null);

    /// <summary>
    /// Both sections share one call, because the service answers a second call with the pending
    /// operation and would not send its data.
    /// </summary>
    public void UploadAllUser() =>
        UpdateUser(new Dictionary<string, object?> { ["user"] = UserSection(), ["nuf"] = TutorialSection() }, null);

    /// <summary>
    /// The pending values are set before the refresh, which may lower the training and stadium
    /// levels at once if the team's prestige does not allow them.
    /// </summary>
    public void ClearInput()
    {
        (m_prestigeLevel, m_stadiumLevel) = (user.PrestigeLevel, user.CurrentStadiumLevel);
        (m_trainingLevel, m_prestigePoints) = (user.CurrentTrainingLevel, user.PrestigePoints);
        ShowCurrentValues();
        RefreshMetaInfo();
        NUFStepDropdown.Value = 0;
        for (int index = 0; index < ContextNufRows.Count; index++)
        {
            ContextNufRows[index].Populate((ContextNUF)index, user.ContextNUF[index]);
        }
    }

    /// <summary>
    /// After an upload the lines of current values show what the server now holds; the pending values stay, so the
    /// same change can be sent again.
    /// </summary>
    public override void SyncWithServer(JsonObject? reply) => ShowCurrentValues();

    /// <summary>The "nuf" section: the step chosen, and the tip flags when any row changes one.</summary>
    public JsonObject TutorialSection()
    {
        var section = new JsonObject();
        int choice = NUFStepDropdown.Value;
        if (choice > 0)
        {
            // Options are shifted by one because "Don't Change" comes first: choice 1 sends step
            // 0, choice 3 sends step 2, and the last sends -1, which is shown as "Complete".
            // Choice 0 leaves the key out.
            section["nuf_step"] = choice == StepOptions.Count - 1 ? -1 : choice - 1;
        }

        var flags = new ContextNUFStore();
        // The rows' changes are made on a separate store, so the edited team keeps its flags until
        // a reply updates it. Tips left at "No change" go out with their present values.
        flags.CopyFrom(user.ContextNUF);
        var changing = ContextNufRows.Where(row => row.Modify).ToList();
        changing.ForEach(row => flags[row.ContextNUF] = row.Completed);
        if (changing.Count > 0)
        {
            section["nuf_progress"] = flags.Value;
        }

        return section;
    }

    protected override void OnEnable()
    {
        if (IsInitialised)
        {
            ClearInput();
        }
    }

    private void ShowCurrentValues()
    {
        CurrentPrestigeLevel.Text = ZTUtilities.IconAndIntString("prestige", user.PrestigeLevel);
        CurrentStadiumLevel.Text = user.CurrentStadiumLevel.ToString("N0");
        CurrentTrainingLevel.Text = user.CurrentTrainingLevel.ToString("N0");
        // Any negative step counts as complete and is not looked up in NUFSteps.
        CurrentNUFStepText.Text = user.NufStep < 0 ? "Complete" : NicifyName(((NUFSteps)user.NufStep).ToString());
    }

    /// <summary>The highest level of a kind that the pending prestige level allows, or 0 when none does.</summary>
    private int MaxLevel(CampusUpgradeType type) => AppManager.DatabaseManager.CampusUpgradeDatabase
        .GetDefinitionsOfType(type).LastOrDefault(row => row.PrestigeRequired <= m_prestigeLevel)?.Level ?? 0;

    private void Change(ref int value, int change)
    {
        // The ref points at the pending field itself, so the refresh below sees the new value and
        // may lower it further. A level of 2 changed by -5 stops at 0.
        value = Math.Max(0, value + change);
        RefreshMetaInfo();
    }

    private void RefreshMetaInfo()
    {
        var upgrades = AppManager.DatabaseManager.CampusUpgradeDatabase;
        // MaxLevel takes the last row that fits, so it relies on rows in ascending order: if
        // levels 1, 2 and 3 need prestige 1, 5 and 10, a pending prestige of 7 gives 2.
        int trainingMax = MaxLevel(CampusUpgradeType.Training);
        // The cut is lasting: lowering prestige and raising it again does not bring the earlier
        // training level back.
        m_trainingLevel = Math.Min(m_trainingLevel, trainingMax);
        int trainingEffect = upgrades.GetUpgrade(CampusUpgradeType.Training, m_trainingLevel)?.Effect ?? 0;
        TrainingInfo.Text = $"max:{trainingMax:N0} training pts per win: {trainingEffect:N0}";

        int stadiumMax = MaxLevel(CampusUpgradeType.Stadium);
        m_stadiumLevel = Math.Min(m_stadiumLevel, stadiumMax);
        int stadiumEffect = upgrades.GetUpgrade(CampusUpgradeType.Stadium, m_stadiumLevel)?.Effect ?? 0;
        StadiumInfo.Text = $"max:{stadiumMax:N0} fan cap: {stadiumEffect:N0}";

        NewPrestigeLevel.Text = ZTUtilities.IconAndIntString("prestige", m_prestigeLevel);
        NewStadiumLevel.Text = m_stadiumLevel.ToString("N0");
        NewTrainingLevel.Text = m_trainingLevel.ToString("N0");
        int most = ZTUtilities.CalculatePrestigePointsForLevel(m_prestigeLevel);
        PrestigeInfo.Text =
            $"prestige pts: {m_prestigePoints} max:{most}  uniform lvl:{MaxLevel(CampusUpgradeType.Uniform)}";
    }

    /// <summary>
    /// All four values are sent even if only one was changed, so the upload also writes back the
    /// others as they stood at the last ClearInput or limit.
    /// </summary>
    private JsonObject UserSection() => new()
    {
        ["prestige_level"] = m_prestigeLevel,
        ["training_level"] = m_trainingLevel,
        ["stadium_level"] = m_stadiumLevel,
        ["prestige_points"] = m_prestigePoints,
    };
}
