/*
 * Follows an idol's model from the request to the finished figure: ActorContext turns ids into
 * file paths, ActorConstructor builds the meshes over several frames, and the character classes
 * add dress changes, motion, face and fading. Loading runs beside the frame loop, so tests step
 * until a callback or a mesh shows that a build is done. The checks look at meshes, bones,
 * materials and renderers rather than at the builder's inner steps.
 */
using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;

namespace Solvaren.Game.Tests.Idol;

public sealed class BuildTests : IdolFixture
{
    [Fact]
    public void ARequestDropsUnknownAccessoriesAndFallsBackToTheFirstHead()
    {
        // 999 is unknown: it is logged once and dropped, and 4 moves up into the first slot. The
        // context then equals one that asked for 4 alone.
        var context = ActorContext.Create(1, 2, [999, 4]);

        Assert.Equal("Character/ActorParts/Head/a/head", context.GetHeadFilePath());
        Assert.Equal(("Character/ActorParts/Acce/a/hat", ""), (context.GetAcceFilePath(0), context.GetAcceFilePath(1)));
        Assert.True(context.Equals(ActorContext.Create(1, 2, [4])));
        Assert.Single(Logged, entry => entry.Message == "アセットIDが設定されていません");
    }

    /// <summary>The cutscene tools name the outfit table they ask; with none loaded, each call finds nothing.</summary>
    [Fact]
    public void TheOutfitTableAnswersTheToolsByAssetNameAndIsEmptyWhenNoneIsLoaded()
    {
        ActorEdit.Reset();
        // Set does not count as loading a table: the name just given is still not found by any of
        // the four lookups.
        ActorEdit.Set("any", [new ActorEdit.Data { index = 3 }]);

        Assert.False(ActorEdit.IsExist("any"));
        Assert.Null(ActorEdit.Get("any", 3));
        Assert.Equal(0, ActorEdit.Count("any"));
        Assert.Empty(ActorEdit.GetAll("any"));
    }

    [Theory]
    [InlineData(ActorContext.Type.Home, true, true)]
    [InlineData(ActorContext.Type.Scenario, false, true)]
    [InlineData(ActorContext.Type.Debug, false, false)]
    public void TheModelIsAssembledForItsPurpose(ActorContext.Type type, bool hasShadow, bool hasColliders)
    {
        var chara = Load<BaseChara>(type);

        Assert.Equal(1.3f, chara.transformChrHead!.Position.Y, 3);
        Assert.Equal(hasShadow, chara.GetInChildren<ActorShadow>() != null);
        Assert.Equal(hasColliders, chara.transformChrHead.Get<CapsuleCollider>() != null);

        // The root stands in for a bone that is absent, so that the next one keeps its index.
        SkinnedMeshRenderer head = chara.Require<ActorConstructor>().GetMeshRenderer("mesh_head")!;
        Assert.Equal(["bone", "chr_Head"], head.Bones.Select(bone => bone!.Name));

        // A mesh that no model holds is told of, and the build completes without it.
        Assert.Contains((LogLevel.Info, "Bone NotFount : mesh_absent"), Logged);
    }

    [Fact]
    public void ABuildIsSpreadOverFramesAndShowsTheModelOnlyWhole()
    {
        // With a budget of zero the build cannot finish in one go, so it takes at least six
        // frames. The budget is static and is put back after the loop.
        LoadBudget.Milliseconds = 0;
        ActorConstructor? built = null;
        var constructor = ActorConstructor.Create(ActorContext.Create(1, 2, []), done => built = done);
        (int frames, bool shownEarly) = (0, false);
        StepUntil(() =>
        {
            frames++;
            // Checked once a frame and kept once true, so a single renderer switched on before the
            // callback is enough to fail the test.
            shownEarly |= built == null && constructor.GetAllInChildren<Renderer>().Any(renderer => renderer.Enabled);
            return built != null;
        });
        LoadBudget.Milliseconds = 5;

        Assert.False(shownEarly);
        Assert.InRange(frames, 6, 60);
        Assert.All(constructor.GetMeshRenderers(), mesh => Assert.True(mesh.Enabled));
        Assert.NotNull(constructor.GetBone("chr_Head"));
    }

    [Fact]
    public void ChangingDressKeepsBonesMotionAndFaceAndLeavesNothingBehind()
    {
        var chara = Load<HomeCharaSimple>();
        var constructor = chara.Require<ActorConstructor>();
        // The bone, the material and the number of transforms are taken before the changes.
        // Afterwards the bone must be alive, the old material destroyed, which then compares equal
        // to null, and the number unchanged, inactive entities included.
        Transform hips = Bone(chara, "chr_Hips");
        Material firstMaterial = constructor.GetMaterial("mat_body")!;
        int entities = chara.GetAllInChildren<Transform>(true).Length;
        int changes = 0;
        chara.costumeCompleteHandler += _ => changes++;
        chara.Action(Wave);
        chara.actorFacial!.SetFace(Smile);
        Wait(1.5f);

        for (int i = 1; i <= 21; i++)
        {
            // Odd rounds put on 207 and even ones 100, so the 21st ends on 207, whose mesh_stage
            // is looked for below. Three frames a round bring the next change on quickly.
            Assert.True(chara.ChangeDress(i % 2 == 1 ? 207 : 100));
            Step(3);
        }

        // An unknown dress is refused and must not disturb the one being built, so the handler
        // still counts 21 changes.
        Assert.False(chara.ChangeDress(900));
        Assert.True(chara.isMotionKeep);

        // The last dress's files are read beside the loop; a busy machine may need more frames to finish it.
        StepUntil(() => changes == 21 && Shape(chara, "eye_smile") == 100f, maxFrames: 600);
        Assert.Equal((21, 201, 100f), (changes, Playing(chara), Shape(chara, "eye_smile")));
        Assert.True(hips != null && firstMaterial == null && constructor.GetMeshRenderer("mesh_stage") != null);
        Assert.Equal(entities, chara.GetAllInChildren<Transform>(true).Length);
    }

    [Fact]
    public void ADressChosenInTheLoadCallbackIsBuilt()
    {
        // The callback asks for another dress while the first load is only just reporting itself;
        // mesh_casual appears only if that request is kept.
        ActorConstructor constructor = BaseChara.Load<BaseChara>(1, chara => chara.ChangeDress(100));

        // The files are read beside the loop, so a busy machine may take more than a few frames.
        StepUntil(() => constructor.GetMeshRenderer("mesh_casual") != null, maxFrames: 600);
    }

    [Fact]
    public void AnIdolFadesInWithHerFirstMotionAndHidesWithHerShadow()
    {
        var chara = Load<HomeCharaSimple>();
        // She is fully transparent until a motion plays, so she is not seen before she has a pose.
        Assert.Equal(0f, chara.GetTransparencyMaterial());

        chara.Action(Wave);
        Wait(0.6f);
        Assert.Equal(1f, chara.GetTransparencyMaterial());

        chara.SetVisible(false, 0.5f);
        // At 0.3 s of the 0.5 s fade the renderers must still be on, or the fade could not be
        // seen; at 0.6 s it is over.
        Wait(0.3f);
        Assert.All(chara.GetAllInChildren<Renderer>(), renderer => Assert.True(renderer.Enabled));
        Wait(0.3f);
        // The dress is changed while she is hidden, because new renderers have to take over the
        // hidden state and not appear switched on.
        chara.ChangeDress(200);
        Step(3);
        Assert.All(chara.GetAllInChildren<Renderer>(), renderer => Assert.False(renderer.Enabled));
    }
}
