/*
 * Shows one pep talk in the state that prestige, stock, possession and the match allow. The
 * manager calls Populate whenever the sheet slides, and the use button passes the row back to the
 * manager, which reads CoachSkill and MyMatchSkill from it.
 */
namespace Gridvale.Match;

/// <summary>One pep talk's row: locked, on offer, not for now, or running.</summary>
public sealed class UiPepTalkPopulator : Component
{
    public Image Background = null!;
    public Image Icon = null!;
    public LocaliseText TalkTitle = null!;
    public SmartText TalkDescription = null!;
    public Node ActiveObject = null!;
    public Node LockedObject = null!;
    public Node ParticlesObject = null!;
    public SmartText AvailableText = null!;
    public Button UseButton = null!;
    public Node DisabledButton = null!;
    public SmartText DisabledCostText = null!;

    private PepTalksPopupManager? m_manager;

    public CoachSkill? CoachSkill { get; private set; }

    /// <summary>
    /// Null until the row is first populated with a talk; kept afterwards.
    /// </summary>
    public MatchAthleteSkill? MyMatchSkill { get; private set; }

    public ClipPlayer MyAnimation => field ??= Node.Require<ClipPlayer>();

    public void Populate(PepTalksPopupManager manager, CoachSkill? skill, bool playerHasPossesion)
    {
        (m_manager, CoachSkill) = (manager, skill);
        Node.SetActive(skill is not null);
        if (skill is null)
        {
            return;
        }

        // Registered once, because Populate runs again on each slide and would otherwise add the
        // same skill to the match repeatedly. This relies on a row keeping the same talk
        // throughout.
        MyMatchSkill ??= CoachSkillClickable.Register(skill);
        // With 5 required, level 4 is locked and level 5 is not.
        bool isLocked = AppManager.User.PrestigeLevel < skill.RequiredPrestige;
        bool isRunning = MyMatchSkill.UserActivatedSkillDurationValue > 0;
        int stock = AppManager.User.Wallet.PepTalks(skill.Id);
        // Null means it can be given. A lock comes first, then an empty stock or the limit of
        // three, then possession: an offence talk with two in stock still has an obstacle while
        // the other side has the ball.
        string? obstacle = isLocked
            ? Texts.Format("<img=prestige/> {0:N0}", skill.RequiredPrestige)
            : ObstacleTo(skill, playerHasPossesion, stock);

        ShowIdentity(skill, isLocked);
        // Running outranks any obstacle, so a talk whose last copy was just used keeps its colour
        // and shows as running rather than as none left.
        Background.Colour = isRunning || obstacle is null ? ColourOf(skill.Category) : Theme.Night;
        UseButton.SetVisible(!isRunning && obstacle is null);
        DisabledButton.SetActive(!isRunning && obstacle is not null);
        DisabledCostText.Text = obstacle;
        AvailableText.SetVisible(!isLocked && !isRunning);
        AvailableText.Text = Texts.Get("PepTalks_NumAvailable", stock);
        ShowRunning(isRunning);
    }

    /// <summary>
    /// The manager is set by Populate, which must have run before the button can be pressed.
    /// </summary>
    public void OnPepTalkUsed() => m_manager!.UsePepTalk(this);

    /// <summary>
    /// Tints the panel colour by 28 percent; categories other than offence and global share the
    /// last colour.
    /// </summary>
    private static Colour ColourOf(AthleteSkillCategory category) => Colour.Lerp(Theme.Panel, category switch
    {
        AthleteSkillCategory.CoachOffense => Theme.InsideRun,
        AthleteSkillCategory.CoachGlobal => Theme.LongPass,
        _ => Theme.ShortPass,
    }, 0.28f);

    /// <summary>Why it cannot be given now, or null if it can.</summary>
    private string? ObstacleTo(CoachSkill skill, bool hasBall, int stock) => skill.Category switch
    {
        _ when stock <= 0 || m_manager!.NumUsedSkills >= PepTalksPopupManager.MaxPerMatch =>
            Texts.Get("PepTalks_NoneLeft"),
        AthleteSkillCategory.CoachGlobal => null,
        AthleteSkillCategory.CoachOffense => hasBall ? null : Texts.Get("PepTalks_OffenseOnly"),
        _ => hasBall ? Texts.Get("PepTalks_DefenseOnly") : null,
    };

    /// <summary>
    /// A locked talk keeps its name and picture back and tells the prestige it needs instead.
    /// </summary>
    private void ShowIdentity(CoachSkill skill, bool isLocked)
    {
        LockedObject.SetActive(isLocked);
        Icon.SetVisible(!isLocked);
        Icon.Sprite = PepTalksPopupManager.IconOf(skill);
        TalkTitle.Key = isLocked ? "PepTalks_Locked" : skill.NameStringKey;
        TalkDescription.Text =
            isLocked ? Texts.Get("PepTalks_Unlocks", skill.RequiredPrestige) : UiAthleteSkillPopulator.Describe(skill);
    }

    private void ShowRunning(bool isRunning)
    {
        ActiveObject.SetActive(isRunning);
        ParticlesObject.SetActive(isRunning);
        // Off has to be played too, as it is what clears the frame left by the loop.
        MyAnimation.Play(isRunning ? "Selected_Talk_Loop" : "Selected_Talk_Off");
    }
}
