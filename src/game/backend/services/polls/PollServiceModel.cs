using static Qorbit.PollFields;

namespace Qorbit;

/// <summary>The records of the poll service.</summary>
public static class PollServiceModel
{
    /// <summary>The backend event that a poll belongs to.</summary>
    public sealed record Event(int Id, string Name, DateTime StartTime, DateTime EndTime, string Data, string Meta)
    {
        public static Event? CreateFromDataTree(JsonObject? dataTree) => Build(dataTree, data => new Event(
            AsInteger(data["id"]),
            AsText(data["name"]),
            AsDate(data["start_time"]),
            AsDate(data["end_time"]),
            AsText(data["data"]),
            AsText(data["meta"])));

        public override string ToString() =>
            $"[Event: Id={Id}, Name={Name}, StartTime={StartTime}, EndTime={EndTime}, Data={Data}, Meta={Meta}]";
    }

    /// <summary>A question and the responses that it offers.</summary>
    public record Question(string Language, string Name, List<string> Responses)
    {
        public static Question? CreateFromDataTree(JsonObject? dataTree) => Build(dataTree, Read);

        public override string ToString() =>
            $"[Question: Language={Language}, Name={Name}, Responses=[{string.Join(", ", Responses)}]]";

        protected static Question Read(JsonObject data) =>
            new(AsText(data["language"]), AsText(data["name"]), AsList(data["responses"], AsText));
    }

    /// <summary>A question with the count of each of its responses.</summary>
    public sealed record QuestionAndResult : Question
    {
        private QuestionAndResult(Question question, List<int> results)
            : base(question) => Results = results;

        public List<int> Results { get; }

        public static new QuestionAndResult? CreateFromDataTree(JsonObject? dataTree) =>
            Build(dataTree, data => new QuestionAndResult(Read(data), AsList(data["results"], AsInteger)));

        public override string ToString() =>
            $"[QuestionAndResult: Language={Language}, Name={Name}, Responses=[{string.Join(", ", Responses)}], " +
            $"Results=[{string.Join(", ", Results)}]]";
    }

    /// <summary>A set of questions, and when the player answered them.</summary>
    public sealed record Poll(int Id, string Name, List<Question> Questions, DateTime? CompletionDate)
    {
        public static Poll? CreateFromDataTree(JsonObject? dataTree) => Build(dataTree, data => new Poll(
            AsInteger(data["id"]),
            AsText(data["name"]),
            AsList(data["data"], ReadQuestion),
            data.GetValueOrDefault("completion_date") is { } date ? AsDate(date) : null));

        public override string ToString() =>
            $"[Poll: Id={Id}, Name={Name}, Questions={string.Join(", ", Questions)}, CompletionDate={CompletionDate}]";

        private static Question ReadQuestion(object? entry) =>
            Question.CreateFromDataTree(entry as JsonObject)
            ?? throw new FormatException("Question initiation failed.");
    }

    /// <summary>A poll with its event.</summary>
    public sealed record PollAndEvent(Event Event, Poll Poll)
    {
        public static PollAndEvent? CreateFromDataTree(JsonObject? tree) => Build(tree, data => new PollAndEvent(
            Event.CreateFromDataTree(data.GetObject("event")) ?? throw new FormatException("Event initiation failed."),
            Poll.CreateFromDataTree(data.GetObject("poll")) ?? throw new FormatException("Poll initiation failed.")));

        public override string ToString() => $"[PollAndEvent: Event={Event}, Poll={Poll}]";
    }
}
