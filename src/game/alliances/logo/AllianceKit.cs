namespace Gridvale.Alliances;

/// <summary>The parts that a layout uses to show an alliance.</summary>
public static class AllianceKit
{
    private const float c_flagAspect = 1.25f;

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
}
