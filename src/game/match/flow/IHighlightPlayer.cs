namespace Gridvale.Match;

/// <summary>What the match needs of the stage that acts out its best plays.</summary>
public interface IHighlightPlayer
{
    bool IsPlaying { get; }

    /// <summary>Starts one of the play's sequences for the outcome; false when the play has none for it.</summary>
    bool TryPlaySequence(MatchPlayInstance play, PlayResult result, bool scored, bool userAttacking);

    void StopSequence();
}
