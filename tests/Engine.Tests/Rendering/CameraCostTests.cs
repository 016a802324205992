using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Tests.Rendering;

/// <summary>
/// What a camera asks of the device. With nothing to draw and nothing to clear it costs nothing. Of its image effects,
/// a keeper of the picture copies it once; one that changes the picture where it lies lets the camera draw straight to
/// the window, and one that reads it does not.
/// </summary>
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

    /// <summary>The camera's own calls come first, then its effects', then the overlay's.</summary>
    [Theory]
    [InlineData("keeper", "view color depth draw copy view", true)]
    [InlineData("keeper in-place", "view color depth draw copy view draw view", true)]
    [InlineData("keeper reader", "view color depth draw copy view draw view", false)]
    [InlineData("in-place keeper reader", "view color depth draw view draw copy view draw view", false)]
    public void APictureIsCopiedOnlyToBeKeptAndChangedInPlaceWhereItCan(string effects, string calls, bool straight)
    {
        var device = new Recorder();
        RenderPipeline.Device = device;
        Quad(0, 5f);
        Camera camera = Add(0, ClearMode.Color, 0);
        foreach (string effect in effects.Split(' '))
        {
            camera.Entity.Add<Effect>().Kind = effect;
        }

        Step();
        device.Calls.Clear();
        device.DrawsToWindow.Clear();
        Step();

        Assert.Equal(calls, string.Join(' ', device.Calls));
        Assert.Equal(straight, device.DrawsToWindow[0]);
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

    private sealed class Effect : Component, IImageEffect
    {
        private static readonly Material s_material = new(Shaders.Unlit);
        private RenderTexture? m_kept;

        public string Kind { get; set; } = "";

        public bool ChangesImage => Kind != "keeper";

        public bool KeepsPicture => Kind == "keeper";

        public bool ChangesInPlace => Kind == "in-place";

        public void KeepPicture() => Blitter.CopyPicture(m_kept = m_kept.OrNull() ?? new RenderTexture(64, 64));

        public void ChangeInPlace() => Blitter.BlendOverPicture(s_material, 0);

        public void ApplyEffect(RenderTexture source, RenderTexture? destination) =>
            Blitter.Blit(source, destination, s_material, 0);
    }
}
