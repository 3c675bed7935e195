/*
 * Gives the other parts of the match flow one short call for each kind of callout, banner or drum
 * line, with the rule for auto-play already chosen.
 */
using static Gridvale.Match.MatchCallout;
using static Gridvale.Match.MatchSoundManager;

namespace Gridvale.Match;

// How the match tells the player what has happened.
public sealed partial class MatchFlowManager
{
    private static void Announce(string key, AutoColor colour = AutoColor.AlwaysUser) =>
        PlayCallout(key, suppressIfAutoPlay: false, colour);

    /// <summary>For the lesser events, which auto-play does not stop for.</summary>
    private static void Mention(string key, AutoColor colour = AutoColor.AlwaysUser) =>
        PlayCallout(key, suppressIfAutoPlay: true, colour);

    /// <summary>
    /// Takes the user's point of view, not that of the team with the ball, so callers pass
    /// UserInPossession or its opposite. Without a sound manager nothing is queued.
    /// </summary>
    private static void StrikeUpBand(bool goodForUser, bool withHorns) =>
        MatchSoundManager.Instance?.QueueDrumLine((goodForUser, withHorns) switch
        {
            (true, true) => DrumLine.PositiveHorns,
            (true, false) => DrumLine.PositiveDrums,
            (false, true) => DrumLine.NegativeHorns,
            (false, false) => DrumLine.NegativeDrums,
        });

    private void ShowBannerUnlessHighlighted(PrefabCallouts banner)
    {
        if (!LastPlay.HasHighlight)
        {
            PlayPrefabCallout(banner, suppressIfAutoPlay: false);
        }
    }
}
