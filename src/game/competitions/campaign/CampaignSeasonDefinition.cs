namespace Gridvale.Competitions;

/// <summary>One season of the campaign: twelve matches, a bowl and what it takes to play them.</summary>
public sealed class CampaignSeasonDefinition : DatabaseDefinition
{
    public IReadOnlyList<CampaignSeasonMatch> Matches { get; private set; } = [];

    public CampaignSeasonMatch PlayoffMatch { get; private set; } = new(null);

    public string MapAssetName { get; private set; } = "";

    /// <summary>The trophies from the regular matches that open the bowl.</summary>
    public int CupRequirement { get; private set; }

    public string PlayoffNameKey { get; private set; } = "";

    public int RivalAthlete { get; private set; }

    public int PrestigeRequirement { get; private set; }

    /// <summary>The bundle that the season came in, which also holds its map.</summary>
    public AssetBundle? Bundle { get; set; }

    public CampaignSeasonMapAsset? MapAsset => field ??= CampaignSeasonMapAsset.Load(Bundle, MapAssetName);

    public bool Initialised => Bundle is not null;

    /// <summary>The match at a position of the season; the bowl follows the regular matches.</summary>
    public CampaignSeasonMatch? GetMatch(int position) =>
        position == Matches.Count ? PlayoffMatch : Matches.ElementAtOrDefault(position);

    public override void DeserialiseFromDictionary(JsonObject data)
    {
        Id = data.GetInt("id");
        Matches = [.. data.GetObjects("matches").Select(match => new CampaignSeasonMatch(match))];
        PlayoffMatch = new CampaignSeasonMatch(data.GetObject("playoff_match"));
        MapAssetName = data.GetString("map_asset_name", "");
        CupRequirement = data.GetInt("cup_requirement");
        PlayoffNameKey = data.GetString("playoff_name_key", "");
        RivalAthlete = data.GetInt("rival_athlete");
        PrestigeRequirement = data.GetInt("prestige_requirement");
    }
}
