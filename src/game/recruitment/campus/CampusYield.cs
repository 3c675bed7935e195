namespace Gridvale.Recruitment;

/// <summary>What the user's campus gives at its present levels.</summary>
public static class CampusYield
{
    private const int c_defaultTraining = 1;
    private const int c_defaultCapacity = 1500;

    public static int TrainingPerWin => AppManager.User.CurrentTrainingUpgrade?.Effect ?? c_defaultTraining;

    public static int Capacity => AppManager.User.CurrentStadiumUpgrade?.Effect ?? c_defaultCapacity;

    /// <summary>The silver that the fans who find a seat bring in.</summary>
    public static int Earnings => CostRowDefinition.Current.FansScRewardDenominator is not 0 and var fansPerCoin
        ? Math.Min(AppManager.User.Fans, Capacity) / fansPerCoin
        : 0;
}
