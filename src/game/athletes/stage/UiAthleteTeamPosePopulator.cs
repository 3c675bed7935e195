namespace Gridvale.Athletes;

/// <summary>Shows one of the user's athletes in 3D, in the pose of its side of the ball or in a chosen one.</summary>
public sealed class UiAthleteTeamPosePopulator : Component
{
    public Node AthleteObject = null!;

    private string m_currentPose = "";

    public Pose AttackPose { get; set; }
    public Pose DefensePose { get; set; }
    public List<Pose> CustomPoses { get; } = [];

    /// <summary>The custom pose for the next athlete; any other number for the usual one.</summary>
    public int PoseIndex { get; set; } = -1;

    public AthleteInstance? AthleteInstance
    {
        get;
        set
        {
            field = value;
            Populate();
        }
    }

    public void Populate()
    {
        AthleteObject.SetActive(false);
        if (AthleteInstance is not { } athlete)
        {
            return;
        }

        var pose = (uint)PoseIndex < CustomPoses.Count ? CustomPoses[PoseIndex]
            : ZTUtilities.IsOffensivePosition(athlete.Position) ? AttackPose : DefensePose;
        (Node.LocalPosition, Node.LocalAngles, m_currentPose) = (pose.Postion, pose.Rotation, pose.Animation);
        AppManager.AthleteFactory.SetupTeamAthlete(athlete, AthleteObject, ModelPoseMap.None, _ => ShowAthlete());
    }

    /// <summary>Any one of the custom poses whose name contains the text, or -1.</summary>
    public int FindCustomPose(string search)
    {
        int[] found =
        [
            .. Enumerable.Range(0, CustomPoses.Count)
                .Where(index => CustomPoses[index].Name.Contains(search, StringComparison.Ordinal)),
        ];
        return found.Length == 0 ? -1 : Rng.Cosmetic.Pick(found);
    }

    protected override void OnEnable() => ShowAthlete();

    private void ShowAthlete()
    {
        if (AthleteInstance is null)
        {
            return;
        }

        AthleteObject.SetActive(true);
        if (!string.IsNullOrEmpty(m_currentPose))
        {
            // Team mates who breathed in step would look like puppets.
            AthleteObject.Require<Animator>().Play(m_currentPose, Rng.Cosmetic.Value());
        }
    }

    /// <summary>An animator state, and where the athlete stands for it. The rotation is in degrees.</summary>
    public readonly record struct Pose(
        string Name, string Animation, Vector3 Postion = default, Vector3 Rotation = default)
    {
        public Pose(string animation)
            : this(animation, animation)
        {
        }
    }
}
