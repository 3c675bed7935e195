/*
 * Slides the pep talk sheet in and out, fills its rows and spends a talk through the server.
 * CoachMenu calls ShowPepTalks and HidePepTalks; a row's button calls UsePepTalk, which starts
 * Spend. The list of used talks drives the count, the icons and the limit that the rows check.
 */
namespace Gridvale.Match;

/// <summary>The sheet of pep talks, of which a coach may give three in a match.</summary>
public sealed class PepTalksPopupManager : Component
{
    public const int MaxPerMatch = 3;

    private const float c_slideSeconds = 0.3f;

    public SmartText UsedText = null!;
    public Image[] UsedIcons = [];
    public UiPepTalkPopulator[] PepTalkPopulators = [];
    public DarkinatorInstance ServerCommsDarkinator = null!;
    public Node ServerCommsSpinner = null!;
    public Node ServerErrorObject = null!;
    public Node CodeMoveableObject = null!;

    /// <summary>
    /// Kept in order of use, which is also the order of the icons.
    /// </summary>
    private readonly List<CoachSkill> m_usedSkills = [];
    private bool m_pepTalksDeployed;

    public int NumUsedSkills => m_usedSkills.Count;

    /// <summary>
    /// A talk without a picture of its own gets the megaphone.
    /// </summary>
    public static Sprite IconOf(CoachSkill skill) =>
        Sprites.TryGet($"icons/pep_talk_{skill.Id}", out var icon) ? icon : Sprites.Get("icons/megaphone");

    public void ShowPepTalks() => Slide(deployed: true);

    public void HidePepTalks() => Slide(deployed: false);

    public void Populate()
    {
        var rows = AppManager.DatabaseManager.CoachSkillDatabase;
        foreach (var (index, populator) in PepTalkPopulators.Index())
        {
            // Rows are matched to the table by position, and one past its end receives null and
            // hides.
            populator.Populate(this, rows.ElementAtOrDefault(index), MatchFlowManager.Instance.UserInPossession);
        }

        UsedText.Text = Texts.Get("PepTalks_NumUsed", NumUsedSkills, MaxPerMatch);
        foreach (var (index, icon) in UsedIcons.Index())
        {
            icon.SetVisible(index < NumUsedSkills);
            // After two talks, icons 0 and 1 are filled and icon 2 is cleared.
            icon.Sprite = index < NumUsedSkills ? IconOf(m_usedSkills[index]) : null;
        }
    }

    public void UsePepTalk(UiPepTalkPopulator populator)
    {
        // A press is ignored once the sheet starts closing, when the limit is reached, or on a row
        // without a talk. A row with a talk has its match skill too, since Populate sets both.
        if (m_pepTalksDeployed && NumUsedSkills < MaxPerMatch && populator.CoachSkill is { } row)
        {
            StartRoutine(Spend(row, populator.MyMatchSkill!));
        }
    }

    public void ShowServerErrorMessage()
    {
        SetServerRequestDarkinatorActive(true, spinnerActive: false);
        ServerErrorObject.Show();
    }

    public void DismissServerErrorMessage()
    {
        SetServerRequestDarkinatorActive(false, spinnerActive: false);
        ServerErrorObject.Hide();
    }

    public void SetServerRequestDarkinatorActive(bool isActive, bool spinnerActive)
    {
        ServerCommsDarkinator.SetShouldBeActive(isActive);
        ServerCommsSpinner.SetActive(spinnerActive);
    }

    private void Slide(bool deployed)
    {
        if (deployed == m_pepTalksDeployed)
        {
            return;
        }

        m_pepTalksDeployed = deployed;
        // Runs on closing as well, so the sheet slides away showing the talk just given.
        Populate();
        MatchSoundManager.PlaySound(
            deployed ? MatchSoundManager.MatchSound.PlaybookSwipeOn : MatchSoundManager.MatchSound.PlaybookSwipeOff,
            volume: 0.6f);
        CodeAnimationStandardCurves.AnimateMoveableBasic(
            CodeMoveableObject, deployed ? "PbOffscreen" : "", deployed ? "*" : "PbOffscreen", c_slideSeconds);
    }

    /// <summary>
    /// Asks the server first and activates the skill after a success, so a failed request shows the
    /// error and uses none of the three talks.
    /// </summary>
    private IEnumerator Spend(CoachSkill row, MatchAthleteSkill skill)
    {
        SetServerRequestDarkinatorActive(true, spinnerActive: true);
        var request = new ActivatePepTalkRequest();
        yield return request.Run(row.Id);
        if (!request.IsSuccessful)
        {
            ShowServerErrorMessage();
            yield break;
        }

        SetServerRequestDarkinatorActive(false, spinnerActive: false);
        skill.ActivateUserSkill();
        // Must come before the menu closes, because closing repopulates the sheet from this list.
        m_usedSkills.Add(row);
        CoachMenu.SetVisible(false);
        PlaySelectionSubManager.Instance.UserSkillActivated();
    }
}
