/*
 * Drives the game through three scripted runs, each passed to Play by its own Fact, and checks how
 * idols look, move and change clothes. Looks and Motions load the whole cast through a Studio and
 * take contact sheets between changes, while Wardrobe loads a single idol and compares object and
 * memory counts. Each script reaches the home first and then lets game time pass with Watch or
 * Step, so that a change has taken effect before it is photographed or measured. Motions hands its
 * first ten idols to Dance for each song and then one of them to CheckFlow, which needs the dance
 * controller that Dance leaves on her.
 */
using Solvaren.Content.Songs;
using Solvaren.Content.Talks;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using static Solvaren.Game.Idol.ActorFacialControllerEx;
using static Solvaren.Game.Idol.ActorMotionController;

namespace Solvaren.Journeys;

/// <summary>The real models, faces and motions. Each script leaves contact sheets to look at.</summary>
public sealed class IdolJourneys : JourneyTests
{
    /// <summary>
    /// The ceiling for one idol's skinned meshes added together, not for each mesh. Looks checks it
    /// after the accessories have been put on and before the change to dress 200.
    /// </summary>
    private const int TriangleBudget = 4000;
    private const int Hairpin = 10_100;
    private const int Choker = 20_100;
    private const int Glasses = 1;

    [Fact]
    public void EveryIdolIsBuiltInBothDressesAndMakesFaces() => Play(Looks);

    [Fact]
    public void IdolsActWalkAndDanceWithoutComingApart() => Play(Motions);

    [Fact]
    public void AHundredChangesOfOutfitLeaveNothingBehind() => Play(Wardrobe);

    private static void Looks(Journey j)
    {
        j.ReachHome();
        j.Watch(1);
        j.Screenshot("idols-home");
        var studio = new Studio(j);
        HomeCharaSimple[] idols = studio.LoadCast();
        j.Watch(1);
        studio.Figures("stage", idols, 8);
        studio.Figures("four", idols[..4], 4);
        studio.Figures("backs", idols, 8, yaw: 140);
        studio.Faces("heads", idols, 5, 0.72f);
        studio.Faces("profiles", idols, 5, 0.72f, yaw: 55);

        Array.ForEach(idols, idol => idol.ChangeAccessory(idol.actorData.actorId == 8 ? [] : [Hairpin, Choker]));
        idols[7].actorData.homeCoordinate.SetAccessory(Glasses);
        j.Watch(0.5f);
        // Zip stops at the shorter side, so each idol shows a different face and any idols beyond
        // the last FaceType keep the one they had.
        foreach ((HomeCharaSimple idol, FaceType face) in idols.Zip(Enum.GetValues<FaceType>()))
        {
            idol.SetFace((int)face);
        }

        j.Watch(0.9f);
        studio.Faces("expressions", idols[..12], 4, 0.85f);
        Assert.All(idols, idol => Assert.InRange(Triangles(idol), 1, TriangleBudget));

        // Pairs the vowels with the idols from index 10 on: "a" becomes mouth_a2 on idol 10, "i"
        // becomes mouth_i2 on idol 11, and so on.
        foreach ((string vowel, HomeCharaSimple idol) in "aiueo".Select(v => $"mouth_{v}2").Zip(idols[10..]))
        {
            SkinnedMeshRenderer head = Head(idol);
            idol.SetFace(FaceType.Normal);
            j.Watch(0.4f);
            head.SetBlendShapeWeight(Array.FindIndex(head.Mesh!.BlendShapes, shape => shape.Name == vowel), 100);
        }

        studio.Faces("vowels", idols[10..], 3, 0.4f);
        Array.ForEach(idols, idol => idol.ChangeDress(200));
        j.Watch(1);
        studio.Figures("everyday", idols, 8);

        // Offsets from each idol's own position, one for each of the first four: towards +X,
        // towards -X, high up and down at the floor. The assertion on the offsets at the end
        // relies on this order.
        Vector3[] targets = [new(2, 1.4f, 2), new(-2, 1.4f, 2), new(0, 3, 2), new(0, 0, 2)];
        foreach ((HomeCharaSimple idol, Vector3 target) in idols.Zip(targets))
        {
            idol.SetFace(FaceType.Normal);
            idol.SetLookObject(idol.Transform.Position + target, isSurely: true);
        }

        j.Watch(1.5f);
        studio.Faces("gaze", idols[..4], 2, 0.45f);

        // A texture that is offset one way shows its picture moved the other way.
        Vector2[] shifts = [.. idols.Select(idol => Head(idol).SharedMaterials[2].MainTextureOffset)];
        // Only the signs are checked, in the order of the targets: +X gives a positive X offset,
        // -X a negative one, the high target a negative Y and the floor a positive Y.
        Assert.True(shifts[0].X > 0 && shifts[1].X < 0 && shifts[2].Y < 0 && shifts[3].Y > 0);
    }

    private static void Motions(Journey j)
    {
        j.ReachHome();
        var studio = new Studio(j);
        HomeCharaSimple[] idols = studio.LoadCast();
        foreach ((HomeCharaSimple idol, Gesture gesture) in idols.Zip(Enum.GetValues<Gesture>()))
        {
            idol.Action((int)gesture);
        }

        Array.ForEach(idols[10..], idol => idol.ChangeDress(200));
        idols[10].Action(StandardMotion.Sit);
        j.Watch(1.1f);
        studio.Figures("gestures-a", idols[..5], 5);
        studio.Figures("gestures-b", idols[5..10], 5, yaw: 15);

        Vector3 goal = idols[11].Transform.Position + Vector3.UnitZ * 3;
        bool hasArrived = false;
        // The callback sets a captured local, which the later WaitUntil polls. The distance check
        // after it makes sure that the callback did not come while she was still far from the
        // goal.
        Mover(idols[11]).ActionWalk(goal, () => hasArrived = true);
        Mover(idols[12]).ActionRun(idols[12].Transform.Position + Vector3.UnitZ * 9, null);
        Mover(idols[13]).ActionTurn(idols[13].Transform.Position - Vector3.UnitZ, null);
        for (int i = 0; i < 2; i++)
        {
            j.Watch(0.85f);
            studio.Figures($"moves-{i}", idols[10..14], 4, yaw: 65);
        }

        j.WaitUntil("she has walked to her goal", () => hasArrived);
        Assert.InRange(Vector3.Distance(idols[11].Transform.Position, goal), 0, 0.3f);
        foreach (SongSheet song in SongBook.All)
        {
            Dance(j, studio, idols[..10], song);
            // Has to follow Dance, because CheckFlow plays the "Dance" state on the controller
            // that Dance gave this idol.
            CheckFlow(idols[0], song);
        }
    }

    /// <summary>Spreads the idols over the song, and lets a long frame hit them.</summary>
    private static void Dance(Journey j, Studio studio, HomeCharaSimple[] idols, SongSheet song)
    {
        var dance = ResourceManager.Load<AnimatorController>($"Character/Animators/dance_{song.Id:D4}")!;
        foreach ((int index, HomeCharaSimple idol) in idols.Index())
        {
            // Each idol gets her own beat, the last one two beats before the end. With 102 beats
            // and ten idols, index 0 gets beat 10 and index 9 beat 100. Starting one second early
            // makes up for the 0.95 s watched before the sheet, so the picture falls almost on
            // that beat.
            double seconds = song.ToSeconds((song.Beats - 2) * (index + 1) / idols.Length) - 1;
            idol.StopAction();
            idol.Require<Animator>().Controller = dance;
            idol.Require<Animator>().Play("Dance", normalizedTime: (float)(seconds / song.Seconds));
        }

        j.Watch(0.95f);
        studio.Figures($"dance-{song.Id}", idols, 5);
        Func<float> steady = j.FrameTime;
        // One single frame lasts two seconds, then the usual frame time returns for three more
        // steps, so the bones are measured after the game has had a chance to settle.
        j.FrameTime = () => 2;
        j.Step();
        j.FrameTime = steady;
        j.Step(3);
        // Every transform under the spine's parent must stay within 1.15 units of the spine; a
        // bone flung away by the long frame would break this.
        Assert.All(idols, idol => Assert.All(
            idol.transformChrSpine!.Parent!.GetAllInChildren<Transform>(),
            bone => Assert.InRange(Vector3.Distance(bone.Position, idol.transformChrSpine.Position), 0, 1.15f)));
    }

    /// <summary>Runs through the dance: no joint may flip between frames, and no toe sink into the floor.</summary>
    private static void CheckFlow(HomeCharaSimple idol, SongSheet song)
    {
        const float frame = 1 / 60f;
        var animator = idol.Require<Animator>();
        Transform[] joints = [.. idol.transformChrSpine!.Parent!.GetAllInChildren<Transform>()];
        animator.Play("Dance", normalizedTime: 0);
        // Applies the opening pose before the loop, so that the first comparison is between two
        // frames of the dance and not with whatever pose she held before.
        animator.Update(frame);
        for (float time = 0; time < song.Seconds; time += frame)
        {
            Quaternion[] before = Array.ConvertAll(joints, joint => joint.LocalRotation);
            // The animator is advanced directly, without stepping the journey, so the whole song
            // is sampled at 60 frames a second.
            animator.Update(frame);
            foreach ((Transform joint, Quaternion was) in joints.Zip(before))
            {
                // The angle between two rotations is twice the arc cosine of their dot product.
                // Abs is needed because a quaternion and its negative are the same rotation, and
                // Min keeps rounding above 1 from giving NaN. A dot product of about 0.94 is the
                // 40 degree limit.
                float turn = 2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(was, joint.LocalRotation))));
                Assert.True(turn < 40 * MathEx.DegToRad, $"{joint.Entity.Name} flips at {time} s of {song.Title}.");
                Assert.True(joint.Position.Y > -0.02f, $"{joint.Entity.Name} sinks at {time} s of {song.Title}.");
            }
        }
    }

    private static void Wardrobe(Journey j)
    {
        // The room's own idols come in first, so that what they take is not counted as the wardrobe's.
        j.ReachHome();
        j.WaitUntil("the room is set up", () => HomeCharaView.instance.isSetupComplete);
        HomeCharaSimple idol = new Studio(j).Load(1);
        (int Objects, long Bytes) Change(int times)
        {
            for (int i = 0; i < times; i++)
            {
                // Even rounds put on dress 200 with both accessories, odd ones dress 100 with
                // none. An even number of rounds therefore ends in dress 100 without accessories.
                idol.ChangeDress(i % 2 == 0 ? 200 : 100);
                idol.ChangeAccessory(i % 2 == 0 ? [Hairpin, Choker] : []);
                j.Step();
                j.WaitUntil("she has changed", () => idol.isReady);
            }

            j.Step(2);
            return (idol.GetAllInChildren<Component>(true).Length, GC.GetTotalMemory(forceFullCollection: true));
        }

        // The home's carousels turn a page every 5 s and keep each banner's picture once shown (480 x 168, 315 KiB
        // each): every picture is loaded first, so that what they fill in meanwhile is not counted as hers.
        foreach (BannerData banner in Work.homeData.bannerList)
        {
            ResourceManager.Load<Sprite>(string.Format(UIBanner.kPathBannerImage, banner.image_id));
        }

        // Four changes go through both outfits before the baseline is taken, so what they load the
        // first time is not counted as growth. Both counts are even, so the two measurements see
        // her dressed alike.
        var before = Change(4);
        var after = Change(100);
        // The component count must match exactly, while memory has only an upper limit: it may
        // shrink freely, but may not grow by more than 2,000,000 bytes, or 20,000 for each of the
        // hundred changes.
        Assert.Equal(before.Objects, after.Objects);
        // The home lives on around her while she changes (its idols talk and walk), and that is counted too.
        Assert.InRange(after.Bytes - before.Bytes, long.MinValue, 2_000_000);
    }

    private static SkinnedMeshRenderer Head(BaseChara idol) =>
        idol.Require<ActorConstructor>().GetMeshRenderer(ActorBones.kHeadMesh)!;

    private static ActorMotionMove Mover(BaseChara idol) => idol.Entity.GetOrAdd<ActorMotionMove>();

    /// <summary>
    /// The array holds three indices for each triangle, so 12,000 indices make 4,000 triangles.
    /// </summary>
    private static int Triangles(BaseChara idol) =>
        idol.GetAllInChildren<SkinnedMeshRenderer>().Sum(skin => skin.Mesh!.Triangles.Length / 3);
}
