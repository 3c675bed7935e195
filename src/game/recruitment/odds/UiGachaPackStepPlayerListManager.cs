/*
 * Lists a step's athletes under a title for each bucket that can be drawn. Open stores the step
 * and the VIP choice in static properties before it shows the popup, and OnStart reads them back.
 */
namespace Gridvale.Recruitment;

/// <summary>Lists every athlete whom a pack's step can draw, bucket by bucket.</summary>
public sealed class UiGachaPackStepPlayerListManager : Component
{
    public Template PlayerListPrefab = null!;
    public Node PlayerListsParent = null!;

    public static GachaPackStep? GachaPackStep { get; set; }

    public static bool VIPPack { get; set; }

    public static void Open(GachaPackStep step, bool vipPack)
    {
        (GachaPackStep, VIPPack) = (step, vipPack);
        AppManager.TransitionManager.ShowPopup("TalentSearchPlayersPopup");
    }

    protected override void OnStart()
    {
        var buckets = AppManager.RecruitmentManager.GachaDatabase
            .DrawableBuckets(GachaPackStep?.AthleteWeightsFor(VIPPack) ?? []);
        // Only drawable buckets count towards the total, so weights of 3 and 1 show as 75% and
        // 25%. With no buckets the loop never divides by the zero total.
        float total = buckets.Sum(drawable => drawable.Entry.Weight);
        foreach (var (entry, bucket) in buckets)
        {
            PlayerListPrefab.Instantiate<UiGachaBucketPlayerListPopulator>(PlayerListsParent)
                .Init(entry.BucketUIName, entry.Weight / total, bucket.CardIDs);
        }
    }
}
