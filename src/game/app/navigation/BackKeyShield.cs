namespace Gridvale.App;

/// <summary>
/// While one is active the back key does not reach the game, which something else has covered. The cover may take
/// the key for itself, as a dialog's way of saying no.
/// </summary>
public sealed class BackKeyShield : Component
{
    public Action? OnBack { get; init; }

    protected override void OnUpdate()
    {
        if (OnBack is not null && Input.Consume(KeyCode.Back))
        {
            OnBack();
        }
    }
}
