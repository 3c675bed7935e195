namespace ZT.Online;

/// <summary>Claims the prize of the given <see cref="TournamentResult"/>, a team's or an alliance's.</summary>
public sealed class ClaimEventRewardRequest : ServiceRequest
{
    protected override IEnumerator ProcessRequest(object?[] parameters)
    {
        if (parameters is not [TournamentResult result, ..])
        {
            Log.Debug("ClaimEventRewardRequest.Run requires TournamentResult param");
            IsSuccessful = false;
            yield break;
        }

        var (eventId, messageId) = (result.Tournament.ID, result.RewardMessageID);
        var isAlliance = result is AllianceTournamentResult;
        var message = AppManager.InboxManager.GetTournamentRewardMessages()
            .Find(reward => reward.Message?.TypedMessageID == messageId);
        var wallet = new WalletSnapshot();

        yield return Await(isAlliance
            ? Session.GetZTService<AllianceTournamentService>().ClaimReward(eventId, messageId)
            : Session.GetZTService<DivisionTournamentService>().ClaimReward(eventId, messageId));
        if (IsSuccessful)
        {
            message?.IsLocallyRead = true;
            wallet.LogGain(isAlliance ? "Alliance Tournament rewards" : "Tournament rewards");
        }

        // Even after a failure, so that the popups move on: the unread message brings the result back later.
        if (isAlliance)
        {
            AppManager.AllianceMultiplayerManager.OnRewardClaimed(eventId);
        }
        else
        {
            AppManager.MultiplayerManager.OnRewardClaimed(eventId);
        }
    }
}
