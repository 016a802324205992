/*
 * Checks how an idol's head and eyes follow a target and how her hair springs and their colliders
 * move. Some tests load a whole idol and run frames; others build a controller on a few bare
 * entities, where bones and materials are handed over in dictionaries by name. Spring tests
 * compare the hair's root bone with its tip, which hang 0.3 apart. The springs carry state from
 * frame to frame, so a test lets them settle or resets them before it measures.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;

namespace Solvaren.Game.Tests.Idol;

public sealed class LookAndDynamicsTests : IdolFixture
{
    [Theory]
    [InlineData(ActorContext.Type.Home, 0f, 0.004f)]
    [InlineData(ActorContext.Type.Studio, 30f, 0.01f)]
    public void AForcedLookTurnsWithinItsLimitsAndIsLetGo(ActorContext.Type type, float headTurn, float irisShift)
    {
        var chara = Load<BaseChara>(type);
        Transform head = chara.transformChrHead!;
        Material iris = chara.Require<ActorConstructor>().GetMaterial("a_mat_Leye")!;

        // The target lies about 89 degrees to the side, so the result is the limit of the context,
        // not the angle to the target.
        chara.SetLookObject(head.Position + new Vector3(5f, 0f, 0.1f), isSurely: true);
        // An ordinary request for no target must not release the forced one, which still holds
        // after three seconds; ClearLook does release it.
        chara.SetLookObject(null);
        Wait(3f);
        Assert.Equal(headTurn, Vectors.SignedAngle(Vector3.UnitZ, head.Forward, Vector3.UnitY), 0);
        Assert.Equal(irisShift, iris.MainTextureOffset.X, 4);

        chara.ClearLook();
        Wait(0.5f);
        Assert.Equal(Vector2.Zero, iris.MainTextureOffset);
    }

    /// <summary>Both looks find a renderer's own copy of a shared material by its name, and nothing for none.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLookFindsTheOwnCopyOfASharedMaterialUnderTheIdol(bool isSolver)
    {
        var root = new Entity("bone");
        Dictionary<string, Transform> bones = [];
        Dictionary<string, Material> materials = [];
        Func<Material?, Material?> find = isSolver
            ? ActorIKController.Create(root, bones, materials).GetInstanceMatrial
            : ActorHeadLookController.Create(root, bones, materials, eyeOnly: true).GetInstanceMatrial;
        var eye = new Entity("eye", root.Transform).Add<MeshRenderer>();
        // Put first in the renderer, so that a look taking the first material instead of the one
        // with the right name would fail.
        var other = new Material(Shaders.Unlit) { Name = "mat_face" };
        var shared = new Material(Shaders.Unlit) { Name = "mat_Leye" };
        eye.SharedMaterials = [other, shared];

        Material? own = find(shared);

        Assert.Same(eye.Materials[1], own);
        Assert.NotSame(shared, own);
        Assert.Null(find(null));
        Assert.Null(find(new Material(Shaders.Unlit) { Name = "mat_Reye" }));
    }

    /// <summary>With no cutscene to hand them to, a stage idol's chains are set up and left as they were.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ChainsMadeReadyForACutsceneWithoutOneKeepTheirState(bool isEnabled)
    {
        var root = new Entity("bone");
        var hair = new Entity("hair_1", root.Transform);
        Dictionary<string, Transform> bones = new() { ["bone"] = root.Transform, ["hair_1"] = hair.Transform };
        var controller = ActorDynamicsController.Create(root, bones, [new() { name = "hair_1" }], []);
        controller.Enabled = isEnabled;

        // No cutscene exists here; the call must neither switch the controller on nor off, and the
        // chain named hair_1 must have its spring.
        controller.InitializeForCutscene(2);

        Assert.Equal(isEnabled, controller.Enabled);
        Assert.NotNull(hair.Get<Sprindle>());
    }

    [Fact]
    public void AnEyeOnlyLookTurnsNoSpineEvenWithTheChainOfAnEarlierBuild()
    {
        var root = new Entity("bone");
        var spine = new Entity("chr_Spine", root.Transform);
        var bones = new Dictionary<string, Transform>
        {
            ["bone"] = root.Transform,
            ["chr_Spine"] = spine.Transform,
            ["chr_Spine2"] = new Entity("chr_Spine2", spine.Transform).Transform,
        };
        var look = ActorHeadLookController.Create(root, bones, new Dictionary<string, Material>(), eyeOnly: false);
        BendingSegment chain = Assert.Single(look.segments);
        Assert.True(look.IsValid(chain));

        // The second build gets no bones. It leaves the earlier segment in the list, so whether a
        // chain may be turned is told by IsValid and not by its presence.
        look.CreateLookAtIK(new Dictionary<string, Transform>(), new Dictionary<string, Material>(), eyeOnly: true);
        Assert.Same(chain, Assert.Single(look.segments));
        Assert.False(look.IsValid(chain));
        Assert.Same(root.Transform, look.rootNode);
    }

    [Fact]
    public void HairTrailsAMoveKeepsItsLengthAfterALongFrameAndSettles()
    {
        var chara = Load<BaseChara>();
        (Transform root, Transform tip) = (Bone(chara, "hair0"), Bone(chara, "hair1"));
        // Lets the hair come to rest, so that the lag measured next stems from the move alone.
        Wait(5f);

        chara.Transform.Position += new Vector3(0.1f, 0f, 0f);
        Step();
        // The root moved by 0.1 in one frame, and the tip must have stayed behind by more than
        // half of that.
        Assert.True(tip.Position.X < root.Position.X - 0.05f);

        chara.Transform.Position += new Vector3(50f, 0f, 0f);
        // One frame of five seconds after a jump of 50 units: the bone may swing but must not
        // stretch.
        Step(1, 5f);
        Assert.Equal(0.3f, Vector3.Distance(root.Position, tip.Position), 3);
        Wait(5f);
        Assert.Equal(root.Position.Y - 0.3f, tip.Position.Y, 2);

        // Unlike a change of the transform, SetPosition takes the hair along: one frame later the
        // tip is straight below its root again.
        chara.SetPosition(Vector3.Zero);
        Step();
        Assert.Equal(root.Position.X, tip.Position.X, 3);
    }

    /// <summary>
    /// The springs start again from the pose whenever an idol sits, stands or shows herself: that makes their particles
    /// anew, and nothing else.
    /// </summary>
    [Fact]
    public void SpringsStartAgainAllocatingTheirParticlesAlone()
    {
        var chara = Load<BaseChara>();
        var spring = Bone(chara, "hair0").Require<Sprindle>();
        // A first run, so that costs that arise once are not counted in the measured one.
        spring.Setup();
        long before = GC.GetAllocatedBytesForCurrentThread();
        spring.Setup();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Three particles, for its two bones and the tip beyond them, of under 200 bytes each.
        Assert.InRange(allocated, 1, 3 * 200);
    }

    [Fact]
    public void AWorkersStepShowsAtTheNextLateStep()
    {
        var chara = Load<BaseChara>();
        var dynamics = chara.GetInChildren<ActorDynamicsController>()!;
        Transform root = Bone(chara, "hair0");
        // The springs start from the pose and the controller is switched off, so the two calls
        // below are what moves them.
        chara.ResetDynamics(isUpdate: true, isEnabled: false);
        root.Require<Sprindle>().m_Force = new Vector3(0.01f, 0f, 0f);

        // Calculates the step without touching the bones, hence the tip still at 0;
        // LateProceedForCutscene then writes the result to them.
        dynamics.ThreadProceedForCutscene(0.1f);
        Assert.Equal(0f, Bone(chara, "hair1").Position.X, 3);
        dynamics.LateProceedForCutscene(0.1f);
        Assert.True(Bone(chara, "hair1").Position.X > 0.02f);
    }

    [Theory]
    [InlineData(SprindleCollider.Bound.Outside, 0.3f, 0.1f, 0.3f, 0.6f)]
    [InlineData(SprindleCollider.Bound.Outside, 0.7f, 0f, 1.1f, 0f)]
    [InlineData(SprindleCollider.Bound.Outside, 0f, 0.7f, 0f, 0.7f)]
    [InlineData(SprindleCollider.Bound.Inside, 0f, 0.7f, 0f, 0.6f)]
    public void ACapsuleMovesAParticleToItsSurface(SprindleCollider.Bound bound, float x, float y, float toX, float toY)
    {
        // The capsule's core runs along X from -0.5 to 0.5, and a particle of radius 0.1 rests 0.6
        // from it. From (0.3, 0.1) it goes straight up to 0.6; from (0.7, 0), 0.2 past the core's
        // end, to 0.5 + 0.6 = 1.1. At 0.7 above the core it is already clear and stays, unless the
        // capsule holds particles inside, which pulls it back to 0.6.
        var collider = new Entity("Leg").Add<SprindleCollider>();
        (collider.m_Height, collider.m_Bound) = (2f, bound);
        var position = new Vector3(x, y, 0f);

        collider.ParameterUpdate();
        collider.Collide(ref position, 0.1f);

        Assert.True(Vectors.Approximately(new Vector3(toX, toY, 0f), position), $"{position}");
    }
}
