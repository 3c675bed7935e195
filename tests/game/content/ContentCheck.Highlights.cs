/*
 * Checks that the highlights can be played, following the references from plays to sequences,
 * segments, moments and shots. CheckHighlights walks the three tables separately, so a moment or
 * sequence that no play uses is checked too. CheckMoment compares a moment with its shot, and
 * CheckSegment compares a sequence's segments with their athletes.
 */
namespace Gridvale.Game.Tests;

internal sealed partial class ContentCheck
{
    private void CheckHighlights()
    {
        foreach (var moment in Each("moment", Tables.HighlightMomentDatabase))
        {
            CheckMoment(moment);
        }

        foreach (var sequence in Each("highlight", Tables.HighlightSequenceDatabase))
        {
            Require(sequence.Length > 0, "it has nothing to show");
            sequence.AuthoredSegments.ForEach(CheckSegment);
        }

        foreach (var play in Each("play", Tables.PlayDatabase))
        {
            int[][] outcomes =
            [
                play.HighlightSequencesCriticalSuccessIds, play.HighlightSequencesScoreIds,
                play.HighlightSequencesCriticalScoreIds, play.HighlightSequencesCriticalFailureIds,
                play.HighlightSequencesSackIds,
            ];
            // Special plays may leave an outcome empty, but the ids that they do list must still
            // exist.
            Require(!IsRegular(play) || outcomes.All(ids => ids.Length > 0), "an outcome has no highlight");
            foreach (int id in outcomes.SelectMany(ids => ids))
            {
                Require(Tables.HighlightSequenceDatabase[id] is not null, $"highlight {id} does not exist");
            }
        }
    }

    private void CheckMoment(HighlightMomentDefinition moment)
    {
        // The rules below read the shot's roles and cues, so they are skipped without one.
        if (!Require(Shots.All.TryGetValue(moment.ParentAnimation, out var shot), $"there is no shot {moment.ParentAnimation}"))
        {
            return;
        }

        Require(Fits(shot!.A, moment.AthleteAAnimation) && Fits(shot.B, moment.AthleteBAnimation), "its athletes do not fit the shot");
        foreach (var effect in moment.Effects)
        {
            Require(effect.PrefabObject is not null, $"there is no effect {effect.EffectPrefabResource}");
            // Effects is a comma-separated list compared by whole entries, untrimmed, so a space
            // after a comma would become part of the key.
            Require(shot.Cues.Any(cue => cue.Effects.Split(',').Contains(effect.Key)), $"the shot never asks for {effect.Key}");
        }

        // A role that the shot lacks must have an empty pose, and a role that it has must name a
        // known one.
        static bool Fits(Role? role, string pose) => role is null ? pose.Length == 0 : AthleteMotion.Find(pose) is not null;
    }

    private void CheckSegment(HighlightSequenceDefinition.HighlightSequenceSegment segment)
    {
        // An id that finds no moment leaves the resolved list shorter than the list of ids.
        Require(segment.HighlightMoments.Count == segment.HighlightMomentIds.Length, "a moment does not exist");
        // An empty pose means that the moment does not use that athlete, so only then may his
        // position be END.
        Require(
            segment.HighlightMoments.TrueForAll(moment =>
                (moment.AthleteAAnimation.Length == 0 || segment.AthleteA < AthletePosition.END)
                && (moment.AthleteBAnimation.Length == 0 || segment.AthleteB < AthletePosition.END)),
            "a moment's athlete has no position");
    }
}
