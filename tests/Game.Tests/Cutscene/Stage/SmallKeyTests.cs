using Solvaren.Engine.Particles;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>Worked examples of the instant keys of layers, cameras and effect colours.</summary>
public sealed class SmallKeyTests : EngineFixture
{
    [Theory]
    [InlineData("defaults", 0x1, 1, 0x1F00000)]
    [InlineData("default layer", 0x1F00103, 2, 0x1F00103)]
    [InlineData("default layer", 0x1F00103, 1, 0x1F00102)]
    [InlineData("background, extras and idol 3", 0xFF, 1, 0x4801FE)]
    public void ALayerKeyFlipsTheDefaultLayerAloneOrChoosesEachLayer(string chosen, int mask, int fired, int expected)
    {
        var key = new SetLayerEvent();
        key.SetDefaults(mask);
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
        fov.SetDefaults(camera);
        planes.SetDefaults(camera);
        Assert.Equal((40f, 0.5f, 300f, Color.White), (fov.fov, planes.near, planes.far, planes.iconColor));

        (fov.fov, planes.near, planes.far) = (25f, 1f, 80f);
        fov.Trigger(ref camera, 0);
        planes.Trigger(ref camera, 0);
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
        key.Initialize(all, 0);
        key.Trigger(ref all, 0);

        Assert.Equal([null, first], key.particles.particle);
        Assert.Equal((Color.Red, Color.White), (first.StartColor, second.StartColor));
    }
}
