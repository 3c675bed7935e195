namespace Gridvale.Athletes;

/// <summary>A part of a card that follows the athlete it is given: each new athlete fills it again.</summary>
public abstract class UiAthleteFollowingPopulator : Component
{
    /// <summary>Leaves the filling to a screen that animates the part itself.</summary>
    public bool IgnoreAthleteChange { get; set; }

    public AthleteInstance? AthleteInstance
    {
        get;
        set
        {
            field = value;
            if (!IgnoreAthleteChange)
            {
                OnAthleteChanged();
            }
        }
    }

    /// <summary>Fills the part for the athlete that it has just been given.</summary>
    protected abstract void OnAthleteChanged();
}
