namespace Gridvale.Data;

// Copies and made-up users, for the debug start-up and the QA tools.
public sealed partial class ZTUser
{
    /// <summary>A deep copy, less the logo, uniform level, VIP flag, statistics and decks.</summary>
    public void CopyFrom(ZTUser other)
    {
        CopyLookFrom(other);
        ID = other.ID;
        CostRowId = other.CostRowId;
        CurrentStadiumLevel = other.CurrentStadiumLevel;
        CurrentTrainingLevel = other.CurrentTrainingLevel;
        m_hasPrestigeLevel = other.m_hasPrestigeLevel;
        PrestigePoints = other.PrestigePoints;
        Fans = other.Fans;
        NufStep = other.NufStep;
        ContextNUF.CopyFrom(other.ContextNUF);
        Wallet.CopyFrom(other.Wallet);
        AthleteCollection.CopyFrom(other.AthleteCollection);
        PlayCollection.CopyFrom(other.PlayCollection);
        Team.CopyFrom(other.Team, AthleteCollection);
        PlayBook.CopyFrom(other.PlayBook, PlayCollection);
        UpdateLegendBonuses();
        UpdateTeamAndPlaysRating();
    }

    public void DebugLoad() => CopyBracketTeam(-1);

    /// <summary>Takes a knockout team, at random if the index is negative, with every card and a full wallet.</summary>
    public void CopyBracketTeam(int bracketTeamIndex)
    {
        var teams = AppManager.DatabaseManager.DailyBracketTeamDatabase;
        int index = bracketTeamIndex < 0 ? Rng.Shared.Range(0, teams.Count) : bracketTeamIndex;
        AthleteCollection.DebugLoad();
        PlayCollection.DebugLoad();
        Wallet.DebugLoad();
        if (teams.GenerateOpponent(index) is { } model)
        {
            CopyLookFrom(model);
            (Team, PlayBook, TeamLogo) = (model.Team, model.PlayBook, model.TeamLogo);
            AppManager.AthleteFactory.PreloadTeamResources();
        }

        CurrentTrainingLevel = CurrentStadiumLevel = CurrentUniformLevel = 0;
        FindUpgrades();
        UpdateLegendBonuses();
        UpdateTeamAndPlaysRating();
    }
}
