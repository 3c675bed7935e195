namespace Gridvale.Match;

/// <summary>
/// The view of the pitch. Positions are yards from the centre spot, and the user attacks towards +50.
/// </summary>
public abstract class FieldObject : Component
{
    public Node ScrimmageLine = null!;
    public Node FirstDownLine = null!;
    public Node TheBall = null!;
    public Node TheBallChild = null!;
    public Node TheBallShadow = null!;
    public Node KickEffect = null!;
    public Node KickReceptionEffect = null!;
    public Node GleamParentObject = null!;
    public FieldYardageText YardageText = null!;

    private bool m_gleamActive;

    /// <summary>Where the camera looks.</summary>
    public float FieldPosition { get; private set; }

    /// <summary>Where the ball lay for the latest snap.</summary>
    public float SpotAtSnap { get; private set; }

    public abstract void SetPossessionDirection(int possessionDirection);

    public abstract void SetScrimmageLine(float fieldPosition);

    public abstract void SetFirstDownLine(float firstDownPosition);

    /// <param name="elevation">From 0 on the ground to 1 at the top of the flight.</param>
    /// <param name="animProportion">From 0 at the kick to 1 at the landing.</param>
    public abstract void SetBallPosition(float position, float elevation, float animProportion, float ballAngle);

    public abstract void ShowBallKickEffect();

    public abstract void ShowBallLandEffect();

    public void SetFieldPosition(float fieldPosition) => FieldPosition = fieldPosition;

    public virtual void SetScrimmageLineVisible(bool isVisible) => ScrimmageLine.SetActive(isVisible);

    public virtual void HideFirstDownLine() => FirstDownLine.Hide();

    public void HideBall()
    {
        TheBall.Hide();
        TheBallShadow.Hide();
    }

    /// <summary>The light that runs with the line on a good gain.</summary>
    public void SetGleamActive(bool isActive)
    {
        if (isActive != m_gleamActive)
        {
            m_gleamActive = isActive;
            CodeAnimationStandardCurves.ClassicAnimation(GleamParentObject, isActive ? "Gleam_In" : "Gleam_Out", false);
        }
    }

    protected override void OnWake()
    {
        SetScrimmageLineVisible(false);
        HideFirstDownLine();
        HideBall();
        YardageText.Hide();
    }

    protected override void OnLateUpdate()
    {
        if (MatchFlowManager.Instance.IsChoosingPlay)
        {
            SpotAtSnap = FieldPosition;
        }
    }
}
