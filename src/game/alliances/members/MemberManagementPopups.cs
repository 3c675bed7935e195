/*
 * Builds three popups: one to hand over the lead, a compact one to manage a single member, and one
 * to remove a member with a reason. Each Build makes the popup, adds its view and then lays out
 * the body, storing nodes in the view's fields and binding its methods as handlers. A reason is
 * its index in the string arrays, so both arrays must keep the same order and length. It has a
 * plain and a ticked button stacked in one place, the ticked one hidden at first.
 */
namespace Gridvale.Alliances;

/// <summary>The layouts of the popups in which the leader hands over the lead, or a member is removed.</summary>
internal static class MemberManagementPopups
{
    /// <summary>The reasons for a removal, in the order of their numbers on the wire.</summary>
    public static readonly string[] KickReasons =
        ["Alliances_Kick_Inactive", "Alliances_Kick_Behaviour", "Alliances_Kick_Room", "Alliances_Kick_Other"];

    /// <summary>The same reasons in a word or two, for the compact management panel.</summary>
    private static readonly string[] s_shortKickReasons =
        ["Alliances_KickShort_Inactive", "Alliances_KickShort_Behaviour", "Alliances_KickShort_Room", "Alliances_KickShort_Other"];

    [Scene("AllianceMakeLeaderPopup")]
    private static class MakeLeader
    {
        public static void Build(Scene scene)
        {
            var popup = Kit.Popup(scene, "Alliances_MakeLeader_Title");
            var view = popup.Add<UiAllianceMakeLeaderPopupManager>();
            // UiAllianceMakeLeaderPopupManager goes back through this once its request has ended,
            // whether or not it succeeded, whereas Cancel closes the popup without the view.
            view.BackAnimation = popup.Back;
            var helmet = TeamKit.Helmet(200);
            view.Helmet = helmet;
            // Background is an empty panel behind the helmet. Its raised colour lasts until the
            // view's OnStart gives it the member's secondary team colour, for which the panel must
            // have an Image.
            popup.Body.Column(
                Space.Medium,
                Kit.Stack(Kit.Stack().Panelled(Theme.Raised).Fill().As(out view.Background), helmet.Node.Hug())
                    .Height(240),
                Kit.Heading().Verbatim().Centred().Named("TeamName").As(out view.TeamName),
                Kit.Label().Centred().Named("Prestige").As(out view.Prestige),
                Kit.Body("Alliances_MakeLeader_Text").Centred().Coloured(Theme.Quiet),
                Kit.Buttons(
                    Kit.Button("Alliances_Leave_Stay", ButtonStyle.Secondary, popup.Close).Named("Cancel"),
                    Kit.Button("Alliances_MakeLeader_Confirm", ButtonStyle.Primary, view.MakeLeaderPressed)
                        .Named("MakeLeader")));
        }
    }

    /// <summary>
    /// The view's Refresh shows one group of buttons by the member's role: the applicant pair for
    /// None, the promote button for Member, and the demote and make-leader pair for Elder, the last
    /// two only when the user leads.
    /// </summary>
    [Scene("AllianceManageMemberPopup")]
    private static class Manage
    {
        public static void Build(Scene scene)
        {
            var popup = Kit.Popup(scene, "Alliances_Manage_Title", width: 900);
            var view = popup.Add<UiAlliancePlayerManagement>();
            // Promote and make-leader share PromotePressed, as the view tells them apart by the
            // member's role. The reasons must be built from 0 to 3, since Reason appends to lists
            // that the view reads by index.
            popup.Body.Column(
                Space.Medium,
                Kit.Heading().Verbatim().Centred().Named("ManagedName").As(out view.NameText),
                Kit.Row(
                        Space.Tiny,
                        Kit.Icon("prestige", 44, Theme.Gold),
                        Kit.Label().Named("ManagedPrestige").As(out view.PrestigeText))
                    .Centred(),
                Kit.Buttons(
                        Kit.Button("Alliances_Player_Decline", ButtonStyle.Danger, view.OnDeclinePressed, "close")
                            .Named("ManageDecline"),
                        Kit.Button("Alliances_Player_Accept", ButtonStyle.Positive, view.OnAcceptPressed, "tick")
                            .Named("ManageAccept"))
                    .As(out view.ManageApplicantButtons),
                Kit.Button("Alliances_Player_Promote", ButtonStyle.Positive, view.PromotePressed, "up")
                    .Named("ManagePromote").As(out view.ManageUserButtons),
                Kit.Buttons(
                        Kit.Button("Alliances_Player_Demote", ButtonStyle.Secondary, view.DemotePressed, "down")
                            .Named("ManageDemote"),
                        Kit.Button("Alliances_Manage_MakeLeader", ButtonStyle.Positive, view.PromotePressed, "up")
                            .Named("ManageMakeLeader"))
                    .As(out view.ManageElderButtons),
                Kit.Column(
                        Space.Small,
                        Kit.Section("Alliances_Remove_Choose"),
                        Kit.Row(Space.Small, Reason(view, 0), Reason(view, 1)),
                        Kit.Row(Space.Small, Reason(view, 2), Reason(view, 3)),
                        Kit.Stack(
                                Kit.Button("Alliances_Player_Remove", ButtonStyle.Danger, view.KickPressed)
                                    .Named("ManageRemove").Hidden().As(out view.RemoveButton),
                                Kit.Button("Alliances_Player_Remove", ButtonStyle.Secondary, null).Faded(0.6f)
                                    .Named("ManageRemoveDisabled").As(out view.RemoveDisabledButton))
                            .Height(Theme.ButtonHeight))
                    .As(out view.RemoveSection));
            // RemoveDisabledButton is set by the layout above, so this has to follow it. The
            // button has no action and only fills the place of the real one until a reason of 0 or
            // more is chosen.
            view.RemoveDisabledButton.Require<Button>().Interactable = false;
        }

        /// <summary>
        /// Choosing reason 2 makes the view's ShowReason hide the plain button at index 2 and show
        /// the ticked one there; for the other three the plain button is shown.
        /// </summary>
        private static Node Reason(UiAlliancePlayerManagement view, int reason)
        {
            var choice = Kit.SmallButton(s_shortKickReasons[reason], ButtonStyle.Secondary, () => view.ReasonChosen(reason))
                .Named($"ManageReason{reason}");
            var chosen = Kit.SmallButton(s_shortKickReasons[reason], ButtonStyle.Dark, () => view.ReasonChosen(reason), "tick")
                .Named($"ManageReason{reason}Chosen").Hidden();
            // The two lists run in parallel: ShowReason walks the first and uses its index on the
            // second, so a button added to one needs its partner in the other.
            view.ReasonButtons.Add(choice);
            view.ChosenReasonButtons.Add(chosen);
            return Kit.Stack(choice, chosen).Height(Theme.SmallButtonHeight).Flex();
        }
    }

    [Scene("AllianceRemoveMemberPopup")]
    private static class Remove
    {
        public static void Build(Scene scene)
        {
            var popup = Kit.Popup(scene, "Alliances_Remove_Title");
            var view = popup.Add<UiAllianceRemoveRequestPopupManager>();
            view.BackAnimation = popup.Back;
            // Select passes the position in KickReasons as the reason, so the fourth key,
            // Alliances_Kick_Other, gives 3 to OnReasonPresses.
            popup.Body.Column(
                Space.Medium,
                Kit.Body("Alliances_Remove_Text").Centred(),
                Kit.Column(Space.Small, [.. KickReasons.Select((key, reason) => Reason(view, key, reason))]),
                Kit.Stack(
                        Kit.Button("Alliances_Player_Remove", ButtonStyle.Danger, view.KickMemberPressed)
                            .Named("ConfirmRemove").Hidden().As(out view.RemoveMemberActiveButton),
                        Kit.Button("Alliances_Remove_Choose", ButtonStyle.Secondary, null).Faded(0.6f)
                            .Named("ChooseReason").As(out view.RemoveMemberDisabledButton))
                    .Height(Theme.ButtonHeight));
            view.RemoveMemberDisabledButton.Require<Button>().Interactable = false;
        }

        private static Node Reason(UiAllianceRemoveRequestPopupManager view, string key, int reason)
        {
            var choice = Kit.Button(key, ButtonStyle.Secondary, () => view.OnReasonPresses(reason))
                .Named($"Reason{reason}");
            var chosen = Kit.Button(key, ButtonStyle.Dark, () => view.OnReasonPresses(reason), "tick")
                .Named($"Reason{reason}Chosen").Hidden();
            // SelectedButtons takes the plain buttons and DisabledButtons the ticked ones that
            // start hidden, so go by what is added here and not by the names.
            view.SelectedButtons.Add(choice);
            view.DisabledButtons.Add(chosen);
            return Kit.Stack(choice, chosen).Height(Theme.ButtonHeight);
        }
    }
}
