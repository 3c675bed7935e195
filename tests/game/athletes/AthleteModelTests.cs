/*
 * Checks the sculpted parts, the pose clips and the data tables against one another, mostly by
 * going through whole lists, so new content is covered as soon as it is added. Mesh tests walk
 * each part from its finest level down the chain of coarser ones. Pose tests sample clips
 * directly, or set animator parameters and step the game. The last two tests match appearance data
 * to the tables and texture files that it refers to.
 */
namespace Gridvale.Game.Tests;

/// <summary>The model's meshes, its poses, and the content that dresses it.</summary>
public sealed class AthleteModelTests : GameFixture
{
    [Fact]
    public void EveryPartIsSoundAtEveryLevelOfDetail()
    {
        // Parts are sculpted in parallel, and Result waits for each, so they arrive in no fixed
        // order.
        foreach (var fine in Wardrobe.All.AsParallel().Select(part => part.Sculpting.Result))
        {
            List<Mesh> levels = [fine];
            while (levels[^1].Coarse is { } coarse)
            {
                Assert.True(coarse.Indices.Length <= levels[^1].Indices.Length, $"{fine.Name} gets heavier.");
                // The last of the levels is still the next finer mesh here, as the coarse one is
                // added afterwards. Thresholds must fall from level to level; only the coarsest is
                // exempt, having nothing to switch to.
                Assert.True(coarse.CoarseBelow < levels[^1].CoarseBelow || coarse.Coarse is null);
                levels.Add(coarse);
            }

            foreach (var mesh in levels)
            {
                // The same names in the same order, so that an index found at one level means the
                // same shape at the others.
                Assert.Equal(
                    fine.BlendShapes.Select(shape => shape.Name), mesh.BlendShapes.Select(shape => shape.Name));
                var vectors = mesh.BlendShapes.SelectMany(shape => shape.Moves.Concat(shape.Turns!))
                    .Concat(mesh.Positions).Concat(mesh.Normals);
                // A NaN coordinate fails too, since no comparison with NaN is true.
                Assert.True(vectors.All(vector => vector.Length() < 2.5f), $"{mesh.Name} has a wild vertex.");
                Assert.All(mesh.BoneWeights, skin => Assert.Equal(1, Vector4.Sum(skin.Weights), 1e-4f));
            }
        }
    }

    /// <summary>
    /// A triangle wound the wrong way is culled as a back face, and a part seen from afar loses it where it shows.
    /// </summary>
    [Fact]
    public void EveryLevelOfEveryPartTurnsItsFacesOutwards()
    {
        foreach (var fine in Wardrobe.All.AsParallel().Select(part => part.Sculpting.Result))
        {
            for (var mesh = fine; mesh is not null; mesh = mesh.Coarse)
            {
                var (points, normals, indices) = (mesh.Positions, mesh.Normals, mesh.Indices);
                int facing = 0, triangles = 0;
                for (int i = 0; i < indices.Length; i += 3)
                {
                    var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                    // The cross product gives the side that the winding faces, and the sum of the
                    // corner normals the side meant as outward. Slivers of almost no area are
                    // skipped, since rounding decides their direction.
                    var wound = Vector3.Cross(points[b] - points[a], points[c] - points[a]);
                    if (wound.LengthSquared() > 1e-14f)
                    {
                        triangles++;
                        facing += Vector3.Dot(wound, normals[a] + normals[b] + normals[c]) > 0 ? 1 : 0;
                    }
                }

                // One triangle in twenty may disagree: of 200, at least 190 must face outwards.
                Assert.True(facing >= 0.95f * triangles, $"{mesh.Name} of {triangles} turns {facing} outwards.");
            }
        }
    }

    [Fact]
    public void EveryShapeOptionMovesSomePart()
    {
        foreach (var option in BlendShapeMap.Options)
        {
            var meshes = Wardrobe.All.Where(part => option.Covers(part.Name)).Select(part => part.Sculpting.Result);
            // PadsPlain is left out, so it may move nothing. Each other shape needs a covered part
            // with a vertex that it moves by more than 0.001.
            Assert.All(option.Params.Where(shape => shape.Name != "PadsPlain"), shape => Assert.Contains(
                meshes,
                mesh => shape.FindIn(mesh) is >= 0 and var index
                    && mesh.BlendShapes[index].Moves.Any(move => move.Length() > 0.001f)));
        }
    }

    [Fact]
    public void NoPoseSinksIntoTheGroundOrSnapsAJoint()
    {
        const float Frame = 1 / 120f;
        var model = AthleteKit.Model();
        var bones = model.GetInChildren<SkinnedMeshRenderer>()!.Bones;
        List<string> faults = [];
        // Reads the public fields of Poses, so a new pose is checked without a change here. A
        // field that is not a static string would make this line throw.
        foreach (string pose in typeof(Poses).GetFields().Select(field => (string)field.GetValue(null)!))
        {
            var clip = model.Require<Animator>().Base.Find(pose)!.Clip;
            // Sets the starting pose, or the first comparison would be with the end of the
            // previous clip.
            clip.Sample(0);
            for (float time = Frame; time < clip.Duration; time += Frame)
            {
                var before = Array.ConvertAll(bones, bone => bone.LocalRotation);
                clip.Sample(time);
                // q and -q are the same rotation, hence the absolute value. A dot product of 0.95
                // is a turn of about 36 degrees within one 120th of a second. Negating the whole
                // condition makes NaN count as a fault too.
                faults.AddRange(bones
                    .Where((bone, i) =>
                        !(bone.Position.Y > 0 && MathF.Abs(Quaternion.Dot(bone.LocalRotation, before[i])) > 0.95f))
                    .Select(bone => $"{pose}: {bone.Name}"));
            }
        }

        Assert.True(faults.Count == 0, string.Join(", ", faults.Distinct()));
    }

    /// <summary>
    /// The index is 5 both times, so the flag alone decides the pose.
    /// </summary>
    [Theory]
    [InlineData(true, 5, Poses.Dance)]
    [InlineData(false, 5, Poses.ArmsFolded)]
    public void OnlyANewRecruitCelebrates(bool isNew, int index, string pose)
    {
        var animator = AthleteKit.Model().ForReveal().Require<Animator>();
        animator.SetFlag("IsNew", isNew);
        animator.SetInteger("Index", index);
        animator.SetTrigger("Reset");
        Step(3);
        Assert.Equal(pose, animator.CurrentState);
    }

    [Fact]
    public void AStatueStandsStillInThePoseThatItsLegendBreathesIn()
    {
        Node[] models = [AthleteKit.Model().ForLegend(), AthleteKit.Model().AsStatue()];
        Array.ForEach(models, model => model.Require<Animator>().SetInteger("Position", (int)AthletePosition.WR));
        models[0].Require<Animator>().SetTrigger("Reset");
        models[1].Require<Animator>().SetFlag("IsStatue", true);
        Vector3[] Hands() => Array.ConvertAll(
            models, model => model.Require<AthleteModelComponent>().BallLocator.Position);

        Step(20);
        var before = Hands();
        Step(20);
        // Element 0 is the legend and 1 the statue. Their poses may differ by a breath, up to
        // 0.06, and from here on only the legend may move.
        Assert.InRange(Vector3.Distance(before[0], before[1]), 0, 0.06f);
        Assert.NotEqual(before[0], Hands()[0]);
        Assert.Equal(before[1], Hands()[1]);
    }

    [Fact]
    public void EveryLookFitsTheModelAndNoTwoAreAlike()
    {
        var map = ColorMap.Current;
        var animator = AthleteKit.Model().Require<Animator>();
        var looks = Rows("athletedata/AthleteAppearanceDatabase").Concat(Rows("characters")).Select(row =>
        {
            var look = new AthleteAppearance();
            look.DeserialiseFromDictionary(row);
            return look;
        }).ToList();

        Assert.Empty(Rows("athletes").Select(row => row.GetInt("id")).Except(looks.Select(look => look.Id)));
        // Only the shape parameters are compared: two looks with different colours but the same
        // shapes would fail.
        Assert.Distinct(looks.Select(look => string.Join(' ', look.ShapeParams)));
        Assert.All(looks, look =>
        {
            Assert.Equal(Wardrobe.Optional.Count, look.ObjectVisibilities.Count);
            Assert.Equal(BlendShapeMap.Options.Count, look.ShapeParams.Count);
            // The skin colour indexes the tints of the skin that Textures[0] picks, so its limit
            // can vary from look to look.
            Assert.InRange(
                look.Colors[(int)ModelColorMap.SkinColor], 0, map.SkinTints[look.Textures[0]].Tints.Count - 1);
            Assert.InRange(look.Colors[(int)ModelColorMap.HairColor], 0, map.HairColors.Count - 1);
            Assert.All(look.PoseAnims, pose => Assert.True(animator.HasState(pose)));
        });
    }

    [Fact]
    public void EveryTextureThatIsNamedExists()
    {
        var map = ColorMap.Current;
        string?[] named =
        [
            .. map.TeamDesigns.SelectMany(d => new[] { d.StripChannels, d.Specular, d.NumbersStrip, d.PropStrip }),
            .. map.SkinTints.SelectMany(skin => new[] { skin.HeadDiffTexture, skin.BodyDiffTexture }),
            .. map.FaceDecals.Concat(map.BodyDecals).SelectMany(decal => decal.DecalTextures)
                .Select(sheet => sheet.Texture),
            .. map.FacialHairTextures,
            .. map.EyebrowTextures,
            .. Rows("characters").Select(row => row.GetString("outfit"))
                .SelectMany(name => new[] { name, $"{name}_Finish" }),
        ];
        // Whatever is left has no file. A null name is left over too, so each entry must name a
        // texture.
        Assert.Empty(named.Except(Content.List("art/athletetextures").Select(Path.GetFileNameWithoutExtension)));
    }

    private static IEnumerable<JsonObject> Rows(string table) =>
        ((JsonArray)JSON.Deserialise(Content.ReadText($"tables/{table}.json"))!).Objects();
}
