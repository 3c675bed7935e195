/*
 * Checks small records of the game shell: team colours and logos, the details of the current
 * match, and the login profile saved as JSON. The colour tests run on a small palette table that
 * the constructor puts into the static colour map, and disposal puts the real one back. The match
 * and profile tests build their own objects and check them through a reset or a round trip.
 */
using Profile = Gridvale.Services.CloudSaveManager.Profile;

namespace Gridvale.Game.Tests;

public class ShellRecordTests : ManagersFixture
{
    private const string c_colours = """
        {"palettes": [
            {"main_color": "Blue", "primary": "#00F", "secondary": "#FF0", "opponent_primary": "#FFF"},
            {"main_color": "Blue", "primary": "#008", "secondary": "#0F0", "opponent_primary": "#EEE"},
            {"main_color": "Red", "primary": "#F00", "secondary": "#000", "opponent_primary": "#DDD"}],
         "team_designs": [{}, {"is_vip_only": true}], "team_logos": ["A", "B"], "vip_team_logos": ["C"]}
        """;

    private readonly ColorMap m_realColours;

    /// <summary>
    /// The right side is evaluated first, so the real map is read before it is replaced.
    /// </summary>
    public ShellRecordTests() => (m_realColours, ColorMap.Current) = (ColorMap.Current, ColorMap.Parse(c_colours));

    public override void Dispose()
    {
        ColorMap.Current = m_realColours;
        base.Dispose();
    }

    /// <summary>
    /// An opponent in the second Blue changes because the user wears a Blue too: the shell takes
    /// opponent_primary, while the single colour standing for the team is the secondary. Red keeps
    /// its own colours, and palette 99 falls back to the first.
    /// </summary>
    [Theory]
    [InlineData(1, false, "#008", "#008")]
    [InlineData(1, true, "#EEE", "#0F0")]
    [InlineData(2, true, "#F00", "#F00")]
    [InlineData(99, false, "#00F", "#00F")]
    public void OnlyAnOpponentOfTheUsersHueChangesColour(int palette, bool isOpponent, string shell, string standsFor)
    {
        var helmet = TeamKit.Helmet(100);
        helmet.Populate(0, palette, 0, isOpponent);

        Assert.Equal(Colour.Parse(shell), helmet.HelmetBase.Colour);
        Assert.Equal(ColorMap.Current.GetTeamColors(0, palette).Primary, helmet.HelmetLogo.PrimaryColor);
        Assert.Equal(Colour.Parse(standsFor), ColorMap.Current.GetTeamColor(0, palette, isOpponent));
    }

    [Fact]
    public void LogosCountThroughBothListsAndFallBackToTheFirst()
    {
        // The indexes run from -1 to 3: 2 reaches the VIP list after two plain logos, while -1 and
        // 3 give A. The logo mask numbers its bits within the VIP list, so C is bit 0.
        Assert.Equal(["A", "A", "B", "C", "A"], Enumerable.Range(-1, 5).Select(ColorMap.Current.GetTeamLogo));
        Assert.Equal((0b10, 0b1), (ColorMap.Current.GetVIPDesignsMask(), ColorMap.Current.GetVIPLogosMask()));
    }

    [Fact]
    public void ANewMatchForgetsTheLastOne()
    {
        var match = new MatchMeta();
        match.SetOpponent(new MultiplayerOpponent(new ZTOpponent(), Rank: 7, Score: 0, Reward: 0, VipOnly: false));
        match.SetScores(14, 7);
        match.IncrementAttempts();
        match.Rewards = ZTWallet.FromData(Json("{'sc': 50}"));
        Assert.Equal((7, true, 2, 50),
            (match.OpponentRank, match.UserWon, match.NumAttempts, match.SoftCurrencyReward));

        // The same object is reused, so old values must be cleared. Attempts go back to 1, which
        // is why one increment gave 2.
        match.SetCampaignOpponent(new ZTOpponent());
        Assert.Equal((0, false, 1, 0),
            (match.OpponentRank, match.UserWon, match.NumAttempts, match.SoftCurrencyReward));
    }

    [Fact]
    public void TheSavedLoginKeepsItsFormat()
    {
        string text = Profile.GetCurrentProfile(new User("guid", "me", "secret", 42))!.SerialisedProfile;

        // Compared as text, so key order counts. The login is written twice, as the current one
        // and under its guid type.
        Assert.Equal(
            Quoted("{'qorbitid':42,'qorbit_auth_id':'me','qorbit_auth_token':'secret','qorbit_auth_type':'guid',"
                + "'qorbit_guid_auth_id':'me','qorbit_guid_auth_token':'secret','qorbit_guid_auth_type':'guid',"
                + "'sound_enabled':true,'music_enabled':true,'sound_volume':1,'music_volume':1,'language':'',"
                + "'record_recruitment':false,'version':0}"),
            text);
        Assert.Equal("secret", new Profile(text).GetUser()!.PrimaryAuthService!.Token);
    }

    [Theory]
    [InlineData("{'qorbitid':'42'}", true)]
    [InlineData("{'qorbitid':true}", false)]
    [InlineData("[42]", false)]
    public void ASavedLoginNeedsAWholeNumberForItsId(string text, bool isValid) =>
        Assert.Equal(isValid, new Profile(Quoted(text)).IsValid);
}
