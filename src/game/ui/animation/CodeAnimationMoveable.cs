/*
 * Eases position, scale, rotation and opacity from one set of numbers to another, with an optional
 * curve for each field. AnimateMoveable fills in start, target and curve per field; OnUpdate then
 * advances a shared progress from 0 to 1, and Apply writes the results to the node. While it runs,
 * the moveable is counted in CodeAnimationStandardCurves, so each start must be matched by one
 * end, whether by finishing, snapping, restarting or being disabled. Its pose at initialisation is
 * kept as the value other moveables see when they use it as an anchor.
 */
namespace Gridvale.Ui;

/// <summary>A widget that code eases between anchors. Used as an anchor, it stands for its own starting pose.</summary>
public class CodeAnimationMoveable : CodeAnimationAnchor
{
    /// <summary>
    /// One slot for each field before NUM_FIELDS, indexed by the field's number.
    /// </summary>
    private readonly MoveableVariable[] m_fieldVariables =
        [.. Enumerable.Range(0, (int)AnchorField.NUM_FIELDS).Select(_ => new MoveableVariable())];

    private CanvasGroup? m_canvasGroup;
    private float m_progress;
    private float m_periodInverse;
    private bool m_isInitialised;
    private bool m_currentValuesDirty;

    public bool SetInactiveWhenAlphaZero { get; set; } = true;
    public bool IsCodeAnimating { get; private set; }

    private MoveableVariable this[AnchorField field] => m_fieldVariables[(int)field];

    public override void AutoHide()
    {
    }

    /// <summary>
    /// Once initialised, this gives the recorded starting pose, not where the widget is now, so "*"
    /// leads home even after several moves.
    /// </summary>
    public override float GetAnchorVariable(AnchorField field) =>
        m_isInitialised && field < AnchorField.NUM_FIELDS ? this[field].InitialValue : ReadPose(field);

    /// <summary>
    /// Runs from OnStart or from the first animation, whichever comes first. The guard keeps a
    /// later call from recording a moved pose as the starting one and from registering the anchor
    /// twice.
    /// </summary>
    public void Initialise()
    {
        if (m_isInitialised)
        {
            return;
        }

        m_isInitialised = true;
        m_canvasGroup = Node.Get<CanvasGroup>();
        UpdateCurrentValues();
        foreach (var variable in m_fieldVariables)
        {
            variable.InitialValue = variable.CurrentValue;
        }

        CodeAnimationStandardCurves.RegisterAnchor(this);
    }

    /// <summary>
    /// Has the pose read again before the next animation, because something else may have changed it.
    /// </summary>
    public void MarkCurrentValuesDirty() => m_currentValuesDirty = true;

    /// <summary>
    /// Opacity is read from the Alpha property, not from the canvas group, so a refresh sets the
    /// current opacity to that property's value.
    /// </summary>
    public void UpdateCurrentValues()
    {
        for (var field = AnchorField.PosX; field < AnchorField.NUM_FIELDS; field++)
        {
            this[field].CurrentValue = ReadPose(field);
        }

        m_currentValuesDirty = false;
    }

    /// <param name="fromAnchor">Null to start from the present pose.</param>
    /// <param name="animCurves">
    /// A curve for each <see cref="CodeAnimationAnchor.AnchorField"/>, or null to leave it.
    /// </param>
    public void AnimateMoveable(
        CodeAnimationAnchor? fromAnchor,
        CodeAnimationAnchor? toAnchor,
        float animDuration,
        bool onlyAnimateThingsThatChange,
        IReadOnlyList<Curve?> animCurves)
    {
        // Ending the running animation first keeps the count balanced. Its values stay where they
        // stopped, so a null fromAnchor carries on from mid-flight.
        SetCodeAnimating(false);
        if (m_currentValuesDirty)
        {
            UpdateCurrentValues();
        }

        bool wasActive = Node.ActiveInHierarchy;
        Node.SetActive(true);
        Initialise();
        if (toAnchor is null)
        {
            Log.Debug("AnimateMoveable failed - no destination");
            return;
        }

        for (var field = AnchorField.PosX; field < AnchorField.NUM_FIELDS; field++)
        {
            var variable = this[field];
            // Must be set before SetAnchorParam, which works out the rotation target relative to
            // it.
            variable.LerpFromPosition = fromAnchor?.GetAnchorVariable(field) ?? variable.CurrentValue;
            SetAnchorParam(toAnchor, field, animCurves.ElementAtOrDefault((int)field));
            if (onlyAnimateThingsThatChange && variable.IsStill)
            {
                variable.LerpCurve = null;
            }
        }

        // Under a hidden parent there are no updates, so a counted animation would never end.
        if (animDuration <= 0 || !IsActiveAndEnabled)
        {
            SnapToDestination();
            return;
        }

        // Must come before Apply: a fade-in starts at opacity 0, and Apply would switch the node
        // off again if it were not marked as animating.
        SetCodeAnimating(true);
        (m_progress, m_periodInverse) = (0, 1 / animDuration);
        // A node that was hidden takes its starting pose now, instead of showing its old one until
        // the first update.
        if (!wasActive)
        {
            Apply();
        }
    }

    /// <summary>
    /// Leaves the start value and the progress alone, so it also works in flight. A linear move
    /// from 0 to 100 that is halfway and gets the target 200 goes on from 100, not 50.
    /// </summary>
    public void SetAnchorParam(CodeAnimationAnchor toAnchor, AnchorField whichParam, Curve? theAnimCurve)
    {
        var variable = this[whichParam];
        variable.LerpCurve = theAnimCurve;
        variable.LerpToPosition = toAnchor.GetAnchorVariable(whichParam);
        if (whichParam == AnchorField.Rotation)
        {
            // Picks the shorter way round. From 350 to 10 the turn is 20 and the target becomes
            // 370; from 10 to 350 it is 340, so -20, and the target becomes -10.
            float turn = Maths.Repeat(variable.LerpToPosition - variable.LerpFromPosition, 360);
            variable.LerpToPosition = variable.LerpFromPosition + (turn > 180 ? turn - 360 : turn);
        }
    }

    public void SnapToDestination()
    {
        SetCodeAnimating(false);
        m_progress = 1;
        Apply();
    }

    public void SetCodeAnimating(bool animating)
    {
        // Changes the count only on a real change of state, so repeated calls with the same value
        // do not unbalance it.
        if (animating != IsCodeAnimating)
        {
            IsCodeAnimating = animating;
            CodeAnimationStandardCurves.AddOrSubtractMoveableAnimation(this, animating);
        }
    }

    protected override void OnStart() => Initialise();

    protected override void OnUpdate()
    {
        if (!IsCodeAnimating)
        {
            return;
        }

        m_progress = MathF.Min(m_progress + (CodeAnimationStandardCurves.DeltaTime * m_periodInverse), 1);
        // Cleared before the last Apply, so that a finished fade-out can switch the node off
        // there, and OnDisable then finds nothing left to snap.
        SetCodeAnimating(m_progress < 1);
        Apply();
    }

    // The count gates the match's input and outlives the scene, so nothing may leave while still counted.
    protected override void OnDisable()
    {
        if (IsCodeAnimating)
        {
            SnapToDestination();
        }
    }

    private void Apply()
    {
        // The single | runs both steps; || would skip Y whenever X has a curve. An axis without a
        // curve is written back from its stored value, which is why outside changes need
        // MarkCurrentValuesDirty.
        if (Step(AnchorField.PosX) | Step(AnchorField.PosY))
        {
            Node.Position = new Vector3(Current(AnchorField.PosX), Current(AnchorField.PosY), Node.Position.Z);
        }

        if (Step(AnchorField.ScaleX) | Step(AnchorField.ScaleY))
        {
            Node.LocalScale = new Vector3(Current(AnchorField.ScaleX), Current(AnchorField.ScaleY), 1);
        }

        if (Step(AnchorField.Rotation))
        {
            Node.Rotation = Maths.Euler(0, 0, Current(AnchorField.Rotation));
        }

        if (m_canvasGroup is not null && Step(AnchorField.Alpha))
        {
            m_canvasGroup.Alpha = Current(AnchorField.Alpha);
        }

        // Checks the group's present opacity, so a widget that is already at 0 is also switched
        // off after a move that has no opacity curve.
        if (SetInactiveWhenAlphaZero && !IsCodeAnimating && m_canvasGroup is { Alpha: 0 })
        {
            Node.SetActive(false);
        }
    }

    private float Current(AnchorField field) => this[field].CurrentValue;

    private bool Step(AnchorField field)
    {
        var variable = this[field];
        if (variable.LerpCurve is { } curve)
        {
            variable.CurrentValue =
                Maths.Lerp(variable.LerpFromPosition, variable.LerpToPosition, curve.Evaluate(m_progress));
        }

        return variable.LerpCurve is not null;
    }

    private sealed class MoveableVariable
    {
        public float InitialValue { get; set; }
        public float CurrentValue { get; set; }
        public float LerpFromPosition { get; set; }
        public float LerpToPosition { get; set; }
        public Curve? LerpCurve { get; set; }

        /// <summary>
        /// The current value counts too: when from and to are equal but the widget stands
        /// elsewhere, it still has to jump there. The comparison is exact.
        /// </summary>
        public bool IsStill => CurrentValue == LerpFromPosition && LerpFromPosition == LerpToPosition;
    }
}
