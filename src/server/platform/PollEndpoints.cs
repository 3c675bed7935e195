/*
 * Serves the polls held in the content and stores answers in the votes table, where an answer is
 * the position of the chosen text in the question's Responses. Vote and Count both find their poll
 * through event_id, and Count works the tallies out by query for each request. Vote replies with
 * the totals of all accounts, OwnAnswers with the same shape narrowed to the caller.
 */
namespace Gridvale.Server;

/// <summary>Listing polls, voting, and counting the votes.</summary>
internal static class PollEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Backend("/poll/v1.2/all", call => new { Polls = call.Content.Polls.Select(Describe) });
        routes.Backend("/poll/v1.2/user/vote", Vote);
        routes.Backend("/poll/v1.2/results", call => Count(call, voter: null));
        routes.Backend("/poll/v1.2/user/status", OwnAnswers);
    }

    private static object Describe(Poll poll) => new
    {
        Event = new { poll.Id, poll.Name, StartTime = poll.Start, EndTime = poll.End, Data = "", Meta = "" },
        Poll = new { poll.Id, poll.Name, Data = poll.Questions },
    };

    private static Poll Find(Call call)
    {
        var id = call.Arguments.Int("event_id");
        return call.Content.Polls.FirstOrDefault(poll => poll.Id == id)
            ?? throw new RefusedException(BackendError.EventNotFound, "There is no such poll.");
    }

    private static object Vote(Call call)
    {
        var (poll, answers) = (Find(call), call.Arguments.Object("response"));
        RefusedException.Unless(poll.IsOpen(call.Now), "The poll is closed.");
        // The poll's own questions drive the loop, so a question left unanswered is skipped and a
        // name that the poll lacks is ignored.
        foreach (var question in poll.Questions.Where(question => answers.Has(question.Name)))
        {
            // Count looks votes up by this index, so three responses allow 0 to 2, and reordering
            // a poll's Responses would move votes already stored to other texts.
            var response = answers.Int(question.Name, min: 0, max: question.Responses.Length - 1);
            call.Database.Execute(
                $"INSERT OR REPLACE INTO votes VALUES ({poll.Id}, {call.AccountId}, {question.Name}, {response})");
        }

        return Count(call, voter: null);
    }

    private static object OwnAnswers(Call call)
    {
        RefusedException.Unless(call.Arguments.Long("user_id") == call.AccountId, "A player's answers are private.");
        return Count(call, call.AccountId);
    }

    /// <summary>
    /// A null voter makes COALESCE compare account with itself, which counts everyone's votes. The
    /// selects are lazy, so one query for each response runs only when the reply is enumerated, and
    /// the database must still be usable then. Votes match by question name, not language, so
    /// questions of one poll that share a name share their counts.
    /// </summary>
    private static object Count(Call call, long? voter)
    {
        var poll = Find(call);
        return new
        {
            Results = poll.Questions.Select(question => new
            {
                question.Language,
                question.Name,
                question.Responses,
                Results = question.Responses.Select((_, response) => call.Database.Number(
                    $"""
                    SELECT COUNT(*) FROM votes WHERE poll = {poll.Id} AND question = {question.Name}
                    AND response = {response} AND account = COALESCE({voter}, account)
                    """)),
            }),
        };
    }
}
