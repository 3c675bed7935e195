namespace Gridvale.Alliances;

/// <summary>The parts that a layout uses to show an alliance.</summary>
public static class AllianceKit
{
    private const float c_flagAspect = 1.25f;
    private const float c_stepperWidth = 460;

    /// <summary>A <see cref="UiAllianceLogoPopulator"/>.</summary>
    public static Node Logo(float width)
    {
        var logo = new UiAllianceLogoPopulator();
        return Kit.Stack(
                Kit.Picture("team/alliance_flag").As(out logo.Flag),
                Kit.Picture("team/alliance_flag_trim"),
                Kit.Stack().With<RawImage>().Sized(width * 0.62f).At(Anchor.Centre, 0, width * 0.06f).As(out logo.Icon))
            .Named("AllianceLogo").Sized(width, width * c_flagAspect).Add(logo).Node;
    }

    public static Node UserLogo(float width) => Logo(width).With<UiUserAllianceLogoPopulator>();

    /// <summary>
    /// A value between a step back and a step on, as a row of a form. The buttons are named after the value.
    /// </summary>
    public static Node Stepper(string key, string name, Action back, Action on, out SmartText value, bool isCount = false)
    {
        var shown = Kit.Label().Centred().Flex().Named($"{name}Value").As(out value);
        return Kit.Setting(
            key,
            Kit.Row(
                    Space.Small,
                    Kit.IconButton(isCount ? "minus" : "back", back).Named($"{name}Down"),
                    shown,
                    Kit.IconButton(isCount ? "plus" : "next", on).Named($"{name}Up"))
                .Width(c_stepperWidth));
    }

    /// <summary>A row of a form that shows a choice and opens the place where it is made.</summary>
    public static Node Chooser(string key, string name, Action open, out SmartText value) =>
        Kit.Setting(
            key,
            Kit.Row(
                    Space.Small,
                    Kit.Label().Centred().Flex().Named($"{name}Value").As(out value),
                    Kit.Icon("arrow_right", 40, Theme.Quiet))
                .Width(c_stepperWidth).Height(Theme.SmallButtonHeight).Padding(Space.Medium, 0)
                .Panelled(Theme.Night).OnClick(open).Named(name));

    /// <summary>Puts a component that is already made on the node, for controllers that a layout shares out.</summary>
    public static Node Adding(this Node node, Component component)
    {
        node.Add(component);
        return node;
    }

    /// <summary>A small badge that names a member's role.</summary>
    public static Node RoleBadge(AllianceRole role) =>
        Kit.Chip(RoleKey(role), RoleColour(role)).Named($"Role{role}").Hidden();

    /// <summary>
    /// The prestige an alliance asks of a coach who would join, named as such, apart from the prestige of its members.
    /// </summary>
    public static Node RequiredPrestige(string name, out SmartText value) => Kit.Row(
            Space.Tiny,
            Kit.Label("Alliances_RequiredPrestige").FontSize(TextSize.Small).Coloured(Theme.Quiet),
            Kit.Label().FontSize(TextSize.Small).Named(name).As(out value))
        .Hug();

    /// <summary>A coach's name with the badge that marks a VIP beside it.</summary>
    public static Node CoachName(Node name, float vipSize, out Node vipBadge) =>
        Kit.Row(Space.Small, name, Kit.Icon("vip", vipSize).Named("Vip").As(out vipBadge), Kit.Spacer());

    /// <summary>
    /// A member's rank and figures on one line: a badge for each role, applicant first, of which the member's
    /// alone is shown, then the figures.
    /// </summary>
    public static Node RoleRow(float gap, out List<Node> roleBadges, params Node[] figures)
    {
        roleBadges = [.. new[] { AllianceRole.None, AllianceRole.Member, AllianceRole.Elder, AllianceRole.Leader }
            .Select(RoleBadge)];
        return Kit.Row(gap, [.. roleBadges, .. figures]);
    }

    /// <summary>The colours of the alliance cup's prize tiers, the best first.</summary>
    public static List<Colour> TierColours() => [.. Enumerable.Range(1, 5).Select(tier => Theme.Rarity(6 - tier))];

    /// <summary>A prize tier's shield with the tier written on it.</summary>
    public static Node TierShield(float size, out Image shield, out SmartText tier, int textSize = TextSize.Label) =>
        Kit.Stack(
                Kit.Picture("icons/shield").As(out shield),
                Kit.Label().FontSize(textSize).Coloured(Theme.Night).Centred().As(out tier))
            .Sized(size);

    public static string RoleKey(AllianceRole role) => role switch
    {
        AllianceRole.None => "Alliances_Applicant",
        _ => AllianceManager.AllianceRoleNamesLUT[(int)role],
    };

    private static Colour RoleColour(AllianceRole role) => role switch
    {
        AllianceRole.Leader => Theme.Gold,
        AllianceRole.Elder => Theme.Rarity(3),
        // Not the raised plate of every other member row, on which the badge would be words alone.
        AllianceRole.Member => Theme.Rarity(1),
        _ => Theme.Rarity(4),
    };
}
