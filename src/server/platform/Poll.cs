namespace Gridvale.Server;

/// <summary>A set of questions that is open between two dates. Its id is also that of its event.</summary>
internal sealed record Poll(int Id, string Name, DateTimeOffset Start, DateTimeOffset End, Poll.Question[] Questions)
{
    public bool IsOpen(long now) => Start.ToUnixTimeSeconds() <= now && now < End.ToUnixTimeSeconds();

    internal sealed record Question(string Language, string Name, string[] Responses);
}
