namespace Gridvale.Recruitment;

/// <summary>A tab of the recruit screen and its page.</summary>
public sealed class UIRecruitTab
{
    public UiPlayHubTabPopulator TabButton = null!;
    public Node ContentParent = null!;

    public bool IsOpen
    {
        get => ContentParent.ActiveSelf;
        set
        {
            TabButton.Selected = value;
            ContentParent.SetActive(value);
        }
    }
}
