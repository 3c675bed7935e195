namespace Gridvale.Athletes;

/// <summary>Shows the button that adds a play to the book, or the one that takes it out.</summary>
public sealed class UiPlayCardEquipButtonPopulator : Component
{
    public Node? EquipButton;
    public Node? UnequipButton;

    public bool Equipped
    {
        get;
        set
        {
            field = value;
            EquipButton.SetVisible(!value);
            UnequipButton.SetVisible(value);
        }
    }

    protected override void OnStart() => Equipped = Equipped;
}
