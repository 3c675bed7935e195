/*
 * Looks up an athlete that the player owns, changes it and replies with its new description. Train
 * leaves the rules and the payment to Training, while UpdateDream hands the client's number to the
 * athlete itself.
 */
namespace Gridvale.Server;

/// <summary>Training an athlete, and recording a dream's progress.</summary>
internal static class TrainingEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Post("/zt/2/train_athlete", Train, once: true);
        routes.Post("/zt/athlete/update_dream", UpdateDream);
    }

    private static object Train(Call call)
    {
        var athlete = call.Player.RequireAthlete(call.Arguments.Int("athlete_id"));
        var (cost, reward) = Training.Train(call.Player, athlete, call.Content);
        // Built after the training, so that the user and wallet show the new prestige and
        // balances.
        return new
        {
            User = PlayerView.User(call),
            Wallet = PlayerView.Wallet(call),
            TrainAthlete = new { Athlete = athlete.Describe(), Cost = cost, Reward = reward },
        };
    }

    private static object UpdateDream(Call call)
    {
        var athlete = call.Player.RequireAthlete(call.Arguments.Int("athlete_id"));
        athlete.AdvanceDream(call.Arguments.Number("dream_percent"));
        return new { TrainAthlete = new { Athlete = athlete.Describe() } };
    }
}
