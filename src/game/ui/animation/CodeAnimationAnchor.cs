/*
 * Holds a target pose as six numbers that moveables read through GetAnchorVariable. On start the
 * anchor joins the name registry in CodeAnimationStandardCurves and switches its own node off; it
 * leaves the registry when destroyed. Subclasses can change both what is read and whether the node
 * hides.
 */
namespace Gridvale.Ui;

/// <summary>An invisible pose that moveables are sent to, found by its node's name.</summary>
public class CodeAnimationAnchor : Component
{
    public enum AnchorField
    {
        /// <summary>
        /// These numbers index the moveable's variables and the curve lists, so a new field goes
        /// before NUM_FIELDS and needs a case in ReadPose.
        /// </summary>
        PosX,
        PosY,
        ScaleX,
        ScaleY,
        Alpha,
        Rotation,
        NUM_FIELDS,
    }

    /// <summary>The opacity that this pose stands for.</summary>
    public float Alpha { get; set; } = 1;

    public CodeAnimationAnchor? RedirectionAnchor { get; private set; }

    /// <summary>
    /// Follows a single hop, and a redirection target that has been destroyed counts as none.
    /// </summary>
    public CodeAnimationAnchor GetRedirectionAnchorIfAny() => RedirectionAnchor.IsAlive() ? RedirectionAnchor : this;

    public void SetRedirectionAnchor(CodeAnimationAnchor? redirectTo) => RedirectionAnchor = redirectTo;

    public void RedirectToOtherAnchor(CodeAnimationAnchor? otherAnchor) => SetRedirectionAnchor(otherAnchor);

    public virtual void AutoHide() => Node.SetActive(false);

    public virtual float GetAnchorVariable(AnchorField field) => ReadPose(field);

    protected override void OnStart()
    {
        CodeAnimationStandardCurves.RegisterAnchor(this);
        AutoHide();
    }

    protected override void OnDestroy() => CodeAnimationStandardCurves.DeregisterAnchor(this);

    protected float ReadPose(AnchorField field) => field switch
    {
        AnchorField.PosX => Node.Position.X,
        AnchorField.PosY => Node.Position.Y,
        AnchorField.ScaleX => Node.LocalScale.X,
        AnchorField.ScaleY => Node.LocalScale.Y,
        AnchorField.Alpha => Alpha,
        AnchorField.Rotation => Node.Rotation.ToEuler().Z,
        _ => 0,
    };
}
