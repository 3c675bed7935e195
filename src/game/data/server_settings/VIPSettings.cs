/*
 * Binds the VIP reward and the first uniform and logo to the vip section; a missing key leaves its
 * property unchanged.
 */
namespace Gridvale.Data;

/// <summary>What a VIP is given.</summary>
public sealed class VIPSettings
{
    public int PCReward { get; set; }
    public int FirstVIPUniform { get; set; }
    public int FirstVIPLogo { get; set; }

    internal void Bind(SettingsFields fields)
    {
        PCReward = fields.Value("pc_reward", PCReward);
        FirstVIPUniform = fields.Value("first_uni", FirstVIPUniform);
        FirstVIPLogo = fields.Value("first_logo", FirstVIPLogo);
    }
}
