/*
 * Lays out the athlete rules, the play rules and the shared buttons, all driving one
 * DebugGachaMenu made first so that the buttons can be bound to its methods. Each rule's control
 * is handed to the menu through an out argument, and the menu reads these fields when it uploads.
 * The position and rarity lists get their options later, in the menu's Initialise.
 */
namespace Gridvale.QA;

/// <summary>
/// The layout of the recruitment tab: the rules of the next draws, and the resets of offers and the free scout.
/// </summary>
public static class DebugGachaPage
{
    public static Node Build(QAScreenManager manager)
    {
        var menu = new DebugGachaMenu();
        // The switched lines each give the menu two controls: a value, and the switch that says
        // whether the value is sent as a rule or null takes its place.
        var page = QaKit.Page(
            "Recruitment",
            manager,
            Kit.Heading().Saying("Athletes"),
            QaKit.Line("Duplicates", QaKit.Switch("AthleteDupes").As(out menu.AthleteForceDupesToggle)),
            QaKit.SwitchedInput(
                "Athlete id", "AthleteId", "AthleteForceId", out menu.AthleteForceIdText, out menu.AthleteForceIdToggle),
            QaKit.SwitchedChoice(
                "Position",
                "AthletePosition",
                "AthleteForcePosition",
                out menu.AthletePositionDropdown,
                out menu.AthleteForcePoisitionToggle),
            QaKit.SwitchedChoice(
                "Rarity", "AthleteRarity", "AthleteForceRarity", out menu.AthleteRarityDropdown, out menu.AthleteForceRarityToggle),
            QaKit.Line("Legends", QaKit.Switch("AthleteLegends").As(out menu.AthleteForceLegendsToggle)),
            QaKit.Action("Upload athlete rules", menu.UploadAthlete),
            Kit.Heading().Saying("Plays"),
            QaKit.Line("Duplicates", QaKit.Switch("PlayDupes").As(out menu.PlayForceDupesToggle)),
            QaKit.SwitchedInput("Play id", "PlayId", "PlayForceId", out menu.PlayForceIdText, out menu.PlayForceIdToggle),
            QaKit.SwitchedChoice(
                "Rarity", "PlayRarity", "PlayForceRarity", out menu.PlayRarityDropdown, out menu.PlayForceRarityToggle),
            QaKit.Action("Upload play rules", menu.UploadPlay),
            Kit.Buttons(
                QaKit.Action("Upload all", menu.Upload),
                QaKit.Action("Read rules", menu.Sync),
                QaKit.Action("Reset rules", menu.Reset)),
            Kit.Buttons(
                QaKit.Action("Reset offers", menu.ResetOffers),
                QaKit.Action("Reset scout", menu.ResetFreeScoutTimer)));
        // The menu joins the page once all its controls exist.
        page.Add(menu);
        return page;
    }
}
