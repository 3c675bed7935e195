namespace Gridvale.Data;

/// <summary>How the attack lines up.</summary>
public enum PlayFormation
{
    IForm,
    SingleBack,
    Shotgun,
    FieldGoal,
    Punt,
    Kneel,
    END,
}
