namespace Gridvale.Ui;

/// <summary>The colours, measures and timings that every screen shares: a floodlit night game on television.</summary>
public static class Theme
{
    public const float CanvasWidth = 1080;
    public const float CanvasHeight = 1920;

    /// <summary>The room that the heads-up display takes at the top and at the foot of a hub screen.</summary>
    public const float TopFrameHeight = 222;
    public const float NavigationHeight = 172;

    public const float ButtonHeight = 104;
    public const float SmallButtonHeight = 80;
    public const float TabHeight = 84;
    public const float FieldHeight = 96;
    public const float PopupWidth = 940;

    /// <summary>How far a slanted shape leans for each unit of height: the tangent of 11 degrees.</summary>
    public const float Lean = 0.194f;

    /// <summary>How long a panel takes to come or go, in seconds.</summary>
    public const float Ease = 0.2f;

    public static readonly Colour Night = Colour.FromRgb(0x0A1224);
    public static readonly Colour Panel = Colour.FromRgb(0x14213D);
    public static readonly Colour Raised = Colour.FromRgb(0x1F3158);
    public static readonly Colour Line = Colour.FromRgb(0x34497A);
    public static readonly Colour Text = Colour.FromRgb(0xF4F7FC);
    public static readonly Colour Quiet = Colour.FromRgb(0x9DB0D3);
    public static readonly Colour Gold = Colour.FromRgb(0xFFC229);
    public static readonly Colour Good = Colour.FromRgb(0x35C46A);
    public static readonly Colour Bad = Colour.FromRgb(0xE5484D);
    public static readonly Colour Blue = Colour.FromRgb(0x2450D0);
    public static readonly Colour Turf = Colour.FromRgb(0x1F7A3C);
    public static readonly Colour TurfStripe = Colour.FromRgb(0x278C47);
    public static readonly Colour Dim = Colour.FromRgb(0x040812).WithAlpha(0.82f);

    public static readonly Colour InsideRun = Colour.FromRgb(0xFF8A3D);
    public static readonly Colour OutsideRun = Colour.FromRgb(0xFFD23F);
    public static readonly Colour ShortPass = Colour.FromRgb(0x35CFF2);
    public static readonly Colour LongPass = Colour.FromRgb(0xB583FF);

    private static readonly int[] s_rarities = [0x7C8AA5, 0x2FA866, 0x2F7DE1, 0x9B4DE0, 0xF2A516];

    /// <summary>The colour of an athlete with one to five stars.</summary>
    public static Colour Rarity(int stars) => Colour.FromRgb(s_rarities[Math.Clamp(stars, 1, s_rarities.Length) - 1]);

    /// <summary>The text colour that reads best on a background.</summary>
    public static Colour InkOn(Colour background) => background.Luminance > 0.62f ? Night : Text;
}
