namespace Gridvale.Ui;

/// <summary>What a button is for, which decides its colour.</summary>
public enum ButtonStyle
{
    /// <summary>Gold: the one main action of a screen.</summary>
    Primary,

    /// <summary>Navy: everything ordinary.</summary>
    Secondary,

    /// <summary>Green: buying, training, claiming.</summary>
    Positive,

    /// <summary>Red: leaving, removing, forfeiting.</summary>
    Danger,

    /// <summary>Near black: a lesser action on a colourful card.</summary>
    Dark,
}
