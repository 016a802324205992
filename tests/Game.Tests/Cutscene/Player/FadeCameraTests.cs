using System.Reflection;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

public sealed class FadeCameraTests : EngineFixture
{
    [Fact]
    public void ItsCameraIsOnOnlyWhileTheScreenIsCoveredOrBeingUncovered()
    {
        var template = new Entity("FadeCamera");
        template.SetActive(false);
        template.Add<Camera>();
        var quad = new Entity("Quad", template.Transform).Add<MeshRenderer>();
        (quad.Mesh, quad.SharedMaterial) = (Mesh.Quad(), new Material(Shaders.Unlit));
        typeof(FadeCamera).GetField("m_mesh", BindingFlags.Instance | BindingFlags.NonPublic)!
            .SetValue(template.Add<FadeCamera>(), quad);
        FadeCamera fade = FadeCamera.Load(template)!;
        fade.Entity.SetActive(true);
        Camera camera = fade.Get<Camera>()!;

        fade.OnFadeOut(0f, null);
        Assert.True(camera.Enabled);
        fade.OnFadeIn(0.5f, null);
        Step(10);
        Assert.True(camera.Enabled);
        Step(30);
        Assert.False(camera.Enabled);
        fade.OnFadeOut(0.5f, null);
        Assert.True(camera.Enabled);
    }
}
