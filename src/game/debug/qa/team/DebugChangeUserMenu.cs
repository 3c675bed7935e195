/*
 * Looks up a team by id or by name and redraws the tab from the team now being edited. LoadUser
 * chooses the key and stops bad input before anything is sent; Load then runs the request as a
 * routine and calls Populate only if it succeeded. The text fields must be assigned by the page
 * layout before any of this runs.
 */
using System.Globalization;

namespace Gridvale.QA;

/// <summary>Loads another team into the menu, by id or by team name, and sums up the team being edited.</summary>
public sealed class DebugChangeUserMenu : DebugBaseMenu
{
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

    /// <summary>A 64-bit id from a text, or 0 when the text is none.</summary>
    public static long ReadId(string text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long id) ? id : 0;

    public void Populate()
    {
        // The sum-up is drawn from the edited team's own copy, so it can differ from the signed-in
        // team.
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

    public void LoadUser()
    {
        // The id wins when both boxes are filled: a name is looked up only while the id box is
        // empty.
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
        // ReadId gives 0 for text that is no number or overflows 64 bits, but lets a minus sign
        // through, so "abc" (0) and "-5" (-5) both stop here.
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

    public void OnNameChanged(string name)
    {
        string capitals = name.ToUpperInvariant();
        // Text already in capitals is not assigned again, so a change raised by the assignment
        // below ends here instead of looping.
        if (capitals != name)
        {
            NameInput.Text = capitals;
        }
    }

    protected override void OnEnable()
    {
        if (IsInitialised)
        {
            Populate();
        }
    }

    /// <summary>
    /// The arguments go to the request unchanged: a string or a long first, then false, where the
    /// copy tab passes true to load a copy source.
    /// </summary>
    private IEnumerator Load(params object?[] arguments)
    {
        SetStatus("Retrieving User");
        var load = new AutoRetryRequestHandler(new QADebugRequest());
        yield return load.Run(arguments);

        SetStatus(load.IsSuccessful ? "Retrieval Succeeded" : "Retrieval Failed");
        // After a failure the header and the figures keep showing the team edited before.
        if (load.IsSuccessful)
        {
            manager.UserIDText.Text = user.ID.ToString(CultureInfo.InvariantCulture);
            manager.UserNameText.Text = user.Name;
            Populate();
        }
    }
}
