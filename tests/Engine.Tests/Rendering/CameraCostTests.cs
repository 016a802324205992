using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Tests.Rendering;

/// <summary>A camera with nothing to draw and nothing to clear costs the device nothing.</summary>
public sealed class CameraCostTests : EngineFixture
{
    private const int kMiddleLayer = 5;
    private const int kLastLayer = 6;

    public override void Dispose()
    {
        RenderPipeline.Device = null;
        base.Dispose();
    }

    /// <summary>
    /// Three cameras: the first clears and draws a quad, the middle one is the case, the last keeps the depth before
    /// it and draws a quad of its own. The overlay comes last.
    /// </summary>
    [Theory]
    [InlineData(ClearMode.Depth, "none", "view color depth draw | view depth draw | view")]
    [InlineData(ClearMode.Depth, "behind", "view color depth draw | view depth draw | view")]
    [InlineData(ClearMode.Nothing, "none", "view color depth draw | view draw | view")]
    [InlineData(ClearMode.Depth, "ahead", "view color depth draw | view depth draw | view draw | view")]
    [InlineData(ClearMode.Color, "none", "view color depth draw | view color | view depth draw | view")]
    public void AnEmptyCameraIsSkippedAndOnlyItsDepthClearIsKept(ClearMode clear, string quad, string calls)
    {
        var device = new Recorder();
        RenderPipeline.Device = device;
        Quad(0, 5f);
        Quad(kLastLayer, 5f);
        Camera first = Add(0, ClearMode.Color, 0);
        Camera middle = Add(1, clear, kMiddleLayer);
        Add(2, ClearMode.Nothing, kLastLayer);
        if (quad != "none")
        {
            Quad(kMiddleLayer, quad == "ahead" ? 5f : -5f);
        }

        Step();
        device.Calls.Clear();
        Step();

        Assert.Equal(calls.Replace(" |", "", StringComparison.Ordinal), string.Join(' ', device.Calls));
        Assert.True(first.IsActiveAndEnabled && middle.IsActiveAndEnabled);
    }

    private static Camera Add(float depth, ClearMode clear, int layer)
    {
        var camera = new Entity($"Camera{depth}").Add<Camera>();
        (camera.Depth, camera.Clear, camera.CullingMask) = (depth, clear, 1 << layer);
        return camera;
    }

    private static void Quad(int layer, float z)
    {
        var quad = new Entity($"Quad{layer}") { Layer = layer }.Add<MeshRenderer>();
        (quad.Mesh, quad.SharedMaterials) = (Mesh.Quad(), [new Material(Shaders.Unlit)]);
        quad.Transform.Position = new Vector3(0, 0, z);
    }
}
