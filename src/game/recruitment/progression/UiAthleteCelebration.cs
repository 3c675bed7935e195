namespace Gridvale.Recruitment;

/// <summary>A screen that celebrates one athlete, by name and with his stars.</summary>
public abstract class UiAthleteCelebration : Component, IAndroidBackButtonListener
{
    public const string EnterTrigger = "Enter";
    public const string ExitTrigger = "Exit";

    public Animator Animator = null!;
    public SmartText FirstName = null!;
    public SmartText LastName = null!;
    public UiAthleteStarPopulator StarPopulator = null!;

    /// <summary>Who is being celebrated; none until the screen has started.</summary>
    public AthleteInstance? Athlete { get; private set; }

    public abstract void OnBackButtonPressed();

    /// <summary>Names the athlete and dresses the model as him. The screen enters once that is done.</summary>
    protected void Introduce(AthleteInstance athlete, Node model)
    {
        Athlete = StarPopulator.AthleteInstance = athlete;
        FirstName.Text = athlete.Definition.Name.FirstName.ToUpperInvariant();
        LastName.Text = athlete.Definition.Name.LastNameAndSuffix.ToUpperInvariant();
        AppManager.AthleteFactory.SetupTeamAthlete(athlete, model, callback: _ => Animator.SetTrigger(EnterTrigger));
    }
}
