namespace Gridvale.Match;

/// <summary>
/// Remembers on the device a match that has kicked off and not yet reached its result. A game that ends mid-match,
/// killed or closed, loses that match, since the server counts only results; the next start says so once.
/// </summary>
public static class UnfinishedMatch
{
    private const string c_opponentKey = "mt:open";

    /// <summary>The tutorial's own matches start again by themselves, and need no word.</summary>
    public static void Begin(MatchMeta match)
    {
        if (AppManager.DebugMode || AppManager.User.NufStep >= 0)
        {
            return;
        }

        Preferences.SetString(c_opponentKey, match.Opponent?.Name ?? "");
        Preferences.Save();
    }

    public static void End()
    {
        if (Preferences.Has(c_opponentKey))
        {
            Preferences.Delete(c_opponentKey);
            Preferences.Save();
        }
    }

    /// <summary>Tells the player of a match that the last run left without a result, and forgets it.</summary>
    public static void TellIfAny()
    {
        if (!Preferences.Has(c_opponentKey))
        {
            return;
        }

        string opponent = Preferences.GetString(c_opponentKey);
        End();
        Log.Info($"The last run ended during a match against {opponent}, which has no result.");
        new AlertView().Show(
            Texts.Get("Match_CutShort_Title"),
            Texts.Get("Match_CutShort", opponent.Length > 0 ? opponent : Texts.Get("Match_CutShort_Opponent")),
            Texts.Get("Common_Button_OK"));
    }
}
