namespace Gridvale.Ui;

/// <summary>Something, such as a match callout, that waits for a <see cref="DestroyAfterAnimation"/> to go.</summary>
public interface IAnimationWaiter
{
    void DestroyAfterAnimationFinished();
}
