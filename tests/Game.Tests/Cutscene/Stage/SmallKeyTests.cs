/*
 * Checks instant keys by calling them directly on a mask, a camera or a list of effects, without a
 * track or a show. Most tests follow one path: fill the key, by SetDefaults or by hand, call
 * Trigger with the target by reference, then read the target back. The effect key also needs
 * Initialize first, which finds its effects by name. The last test turns this round and expects
 * the targets to stay untouched.
 */
using Solvaren.Engine.Particles;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>Worked examples of the instant keys of layers, cameras and effect colours.</summary>
public sealed class SmallKeyTests : EngineFixture
{
    /// <summary>
    /// Idols 1 to 5 have bits 20 to 24, the extras bit 19 and the background bit 8. With only
    /// extras, background and idol 3 chosen, 0xFF loses bit 0 and gains 0x80000, 0x100 and
    /// 0x400000, which makes 0x4801FE.
    /// </summary>
    [Theory]
    [InlineData("defaults", 0x1, 1, 0x1F00000)]
    [InlineData("default layer", 0x1F00103, 2, 0x1F00103)]
    [InlineData("default layer", 0x1F00103, 1, 0x1F00102)]
    [InlineData("background, extras and idol 3", 0xFF, 1, 0x4801FE)]
    public void ALayerKeyFlipsTheDefaultLayerAloneOrChoosesEachLayer(string chosen, int mask, int fired, int expected)
    {
        var key = new SetLayerEvent();
        key.SetDefaults(mask);
        // With IsDefault set the other choices are ignored: bit 0 flips at each firing, so two
        // firings give the first mask back, and idol 1 keeps her bit although she is switched off
        // here.
        if (chosen == "default layer")
        {
            (key.IsDefault, key.IsBackGround, key.IsStageActor1) = (true, true, false);
        }
        else if (chosen != "defaults")
        {
            (key.IsBackGround, key.IsStageActor0) = (true, true);
            key.IsStageActor1 = key.IsStageActor2 = key.IsStageActor4 = key.IsStageActor5 = false;
        }

        for (int time = 0; time < fired; time++)
        {
            key.Trigger(ref mask, 0);
        }

        Assert.Equal(expected, mask);
    }

    [Fact]
    public void CameraKeysSetTheLensAndTheirReverseLeavesIt()
    {
        Camera camera = new Entity("Main").Add<Camera>();
        (camera.FieldOfView, camera.NearClip, camera.FarClip) = (40f, 0.5f, 300f);
        var fov = new SetCameraFovEvent();
        var planes = new SetCameraNearFarEvent();
        // SetDefaults copies the camera's present lens into the keys, so it must run before the
        // new values are set, or it would overwrite them.
        fov.SetDefaults(camera);
        planes.SetDefaults(camera);
        Assert.Equal((40f, 0.5f, 300f, Color.White), (fov.fov, planes.near, planes.far, planes.iconColor));

        (fov.fov, planes.near, planes.far) = (25f, 1f, 80f);
        fov.Trigger(ref camera, 0);
        planes.Trigger(ref camera, 0);
        // Reverse does not bring back the old field of view: 25 stays, not 40.
        fov.Reverse(ref camera, 0);

        Assert.Equal((25f, 1f, 80f), (camera.FieldOfView, camera.NearClip, camera.FarClip));
    }

    [Fact]
    public void AnEffectColourKeyColoursTheFirstEffectOfEachNameAndPassesOverTheMissing()
    {
        ParticleEmitter first = new Entity("B").Add<ParticleEmitter>();
        ParticleEmitter second = new Entity("B").Add<ParticleEmitter>();
        (first.StartColor, second.StartColor) = (Color.White, Color.White);
        var key = new SetEffectStartColorEvent();
        key.SetDefaults([]);
        (key.particles.particleName, key.color) = (["A", "B"], Color.Red);

        ParticleEmitter[] all = [first, second];
        // Fills one slot for each name, in the order of the names. Nothing is called A, so its
        // slot is null, and Trigger has to step over it.
        key.Initialize(all, 0);
        key.Trigger(ref all, 0);

        Assert.Equal([null, first], key.particles.particle);
        Assert.Equal((Color.Red, Color.White), (first.StartColor, second.StartColor));
    }

    /// <summary>Called by hand while edited, or handed no camera, none of these keys changes anything.</summary>
    [Theory]
    [InlineData(nameof(SetCameraFovEvent), true)]
    [InlineData(nameof(SetCameraFovEvent), false)]
    [InlineData(nameof(SetCameraNearFarEvent), true)]
    [InlineData(nameof(SetCameraNearFarEvent), false)]
    [InlineData(nameof(SetCameraDepthOffEvent), true)]
    [InlineData(nameof(SetCameraDepthOffEvent), false)]
    [InlineData(nameof(SetLayerEvent), true)]
    [InlineData(nameof(SetEffectStartColorEvent), true)]
    public void AnInstantKeyEditedOrWithoutItsTargetChangesNothing(string kind, bool hasTarget)
    {
        CameraDepthOfField depth = DepthKeyTests.CameraWithFocus();
        Camera camera = depth.Get<Camera>()!;
        (camera.FieldOfView, camera.NearClip, camera.FarClip, depth.Enabled) = (40f, 0.5f, 300f, true);
        ParticleEmitter effect = new Entity("A").Add<ParticleEmitter>();
        effect.StartColor = Color.White;
        ParticleEmitter[] all = [effect];
        int mask = 0x1F00101;
        // For the camera keys the two reasons to do nothing are tried apart: with a camera the key
        // is being edited, without one it is not. The layer and effect keys are only tried while
        // edited.
        Camera target = hasTarget ? camera : null!;

        switch (kind)
        {
            case nameof(SetLayerEvent):
                KeyCalls.Run(new SetLayerEvent { IsDefault = true, isEdit = true }, ref mask, 0);
                break;
            case nameof(SetEffectStartColorEvent):
                var colour = new SetEffectStartColorEvent { color = Color.Red, isEdit = true };
                colour.particles.particleName = ["A"];
                // The effect is found before the key runs, so only isEdit keeps it from turning
                // red.
                colour.Initialize(all, 0);
                KeyCalls.Run(colour, ref all, 0);
                break;
            default:
                TimelineKey key = kind switch
                {
                    nameof(SetCameraFovEvent) => new SetCameraFovEvent { fov = 25f },
                    nameof(SetCameraNearFarEvent) => new SetCameraNearFarEvent { near = 1f, far = 80f },
                    _ => new SetCameraDepthOffEvent(),
                };
                key.isEdit = hasTarget;
                KeyCalls.Run(key, ref target, 0);
                break;
        }

        // Read from the real camera, not from target, which may be null. A key that ran would
        // show: a flipped bit 0, for one, would make the mask 0x1F00100.
        Assert.Equal(
            (40f, 0.5f, 300f, true, 0x1F00101, Color.White),
            (camera.FieldOfView, camera.NearClip, camera.FarClip, depth.Enabled, mask, effect.StartColor));
    }
}
