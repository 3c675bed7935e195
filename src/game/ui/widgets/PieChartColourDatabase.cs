/*
 * Holds two fixed sets of pie colours and hands out one of them.
 */
namespace Gridvale.Ui;

/// <summary>Picks the pie colours by the colour-blind setting.</summary>
public sealed class PieChartColourDatabase
{
    private readonly PieChatColours m_defaultColours =
        new(Colour.FromRgb(0xB4F05A), Theme.Good, Theme.Bad, Colour.FromRgb(0x8E1B2C));

    private readonly PieChatColours m_colourBlindColours =
        new(Colour.FromRgb(0xBFEBFF), Colour.FromRgb(0x2F8FF0), Colour.FromRgb(0xFFA02E), Colour.FromRgb(0x6B3A0C));

    public static PieChartColourDatabase Instance { get; } = new();

    /// <summary>
    /// The setting is read at each call, so a caller that keeps the result must ask again after the
    /// setting changes.
    /// </summary>
    public PieChatColours GetCurrentColourConfig() =>
        AppManager.SettingsManager.ColourBlindMode ? m_colourBlindColours : m_defaultColours;
}
