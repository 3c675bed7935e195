namespace Gridvale.Athletes;

/// <summary>A popup that shows one card in full, which may belong to another member of the alliance.</summary>
public abstract class DetailsPopup : Component
{
    public Node UsedByFlag = null!;
    public SmartText OwnersName = null!;

    /// <summary>The marker that names the card's owner, for the layout.</summary>
    internal Node OwnerTag() => Kit.Strip(
            Theme.Blue,
            Kit.Label("Details_UsedBy").FontSize(TextSize.Small),
            Kit.Label().FontSize(TextSize.Small).Coloured(Theme.Gold).Verbatim().As(out OwnersName))
        .As(out UsedByFlag);

    /// <summary>
    /// Names the owner if the popup was opened from another member's profile, and says whether it was.
    /// </summary>
    protected bool ShowOtherOwner()
    {
        var member = AppManager.AllianceManager.SelectedMember;
        bool isOthers = member is not null && member.ID != AppManager.User.ID
            && AppManager.TransitionManager.PopUpStack.Any(popup => popup.Name == "AlliancePlayerProfilePopup");
        UsedByFlag.SetActive(isOthers);
        OwnersName.Text = isOthers ? member!.Name : "";
        return isOthers;
    }
}
