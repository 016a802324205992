/*
 * Checks how several cameras share one picture: their order, layers, viewports, stereo halves,
 * render sizes, target textures and image effects. A test places cameras and flat quads, calls
 * Render, and samples colours at points measured from the middle of the screen. The cameras look
 * at the plane z = 0 from 1000 away, where one unit is one pixel in the default 1136 by 640
 * window, so expected edges follow from a quad's place and size. Effects and the nested Effect
 * component serve the tests of image effects and stereo.
 */
using Solvaren.Engine.Rendering;

namespace Solvaren.Desktop.Tests.Rendering;

public sealed class CameraStackTests : PictureFixture
{
    /// <summary>
    /// Pass 0 moves each channel on by one: red becomes green, green becomes blue and blue becomes
    /// red, so the result tells how often it ran. Pass 1 shows linear depth as grey.
    /// </summary>
    private const string Effects = """
        uniform sampler2D _MainTex;
        uniform sampler2D _CameraDepthTexture;
        #pragma pass TurnChannels
        #pragma fragment
        void main() { fragColor = texture(_MainTex, v_uv).brga; }
        #pragma pass Depth
        #pragma fragment
        void main() { fragColor = vec4(vec3(linearDepth(texture(_CameraDepthTexture, v_uv).r)), 1.0); }
        """;

    [Fact]
    public void LaterCamerasDrawTheirLayersOnTopWithinTheirViewports()
    {
        // Added first but drawn second, so depth decides and not creation. The green quad lies 500
        // behind the red one and shows only because this camera clears the depth.
        Camera front = AddCamera(depth: 1, clear: ClearMode.Depth);
        front.CullingMask = 1 << 31;
        AddCamera().CullingMask = 1;
        // Of the viewport only x 0 to 0.25 is on screen, 284 pixels, so its right edge is at -568
        // + 284 = -284, between the two samples at -290 and -280.
        Camera inset = AddCamera(depth: 2);
        (inset.CullingMask, inset.BackgroundColor, inset.Viewport) = (0, Blue, new Rect(-0.25f, 0, 0.5f, 0.25f));
        AddQuad(Shaders.Unlit, Red, size: 200);
        AddQuad(Shaders.Unlit, Green, new Vector3(0, 0, 500)).Entity.Layer = 31;
        Render();

        AssertColor(Green, 0, 0);
        AssertColor(Red, 80, 0);
        AssertColor(Blue, -290, -170);
        AssertColor(Color.Black, -280, -170);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AViewportPastTheLeftEdgeIsCutOffNotSqueezed(bool orthographic)
    {
        Camera camera = AddCamera(orthographic);
        camera.Viewport = new Rect(-0.5f, 0, 1, 1);
        AddQuad(Shaders.Unlit, Red);
        AddQuad(Shaders.Unlit, Green, new Vector3(200, 0, 0));
        Render();

        // The middle of the whole view lies on the left edge, and a unit is still a pixel.
        AssertColor(Red, -560, 0);
        // Red ends at -568 + 50 = -518. Green spans 150 to 250 from the edge, which is -418 to
        // -318.
        AssertColor(Color.Black, -460, 0);
        AssertColor(Green, -368, 0);
        AssertColor(Green, -325, 40);
        AssertColor(Color.Black, -300, 0);
        AssertColor(Color.Black, 0, 0);
        Assert.Equal(new Rect(0, 0, 568, 640), camera.PixelRect);
        Assert.True(Vector3.Distance(new(100, 320, 1000), camera.WorldToScreenPoint(new Vector3(100, 0, 0))) < 0.01f);
    }

    [Fact]
    public void AStereoPairShowsEachEyeItsOwnSideWithItsOwnEffects()
    {
        Camera head = AddCamera(orthographic: false);
        (head.StereoSeparation, head.StereoConvergence) = (100, 1000);
        var material = new Material(Shader.FromSource("Effects", Effects));
        List<(int Width, int Height)> sources = [];
        head.Entity.Add<Effect>().Work = (source, destination) =>
        {
            sources.Add((source.Width, source.Height));
            Blitter.Blit(source, destination, material, 0);
        };
        // Red lies at the convergence distance and stays within 50 of each half's middle. Green,
        // at half that distance, looks 100 wide and moves 50 inwards, so it covers 0 to 100 on the
        // inner side. The effect then turns red to green and green to blue.
        AddQuad(Shaders.Unlit, Red);
        AddQuad(Shaders.Unlit, Green, new Vector3(0, 0, -500), size: 50);
        Stereo.Enabled = true;
        Render();

        // What lies at the convergence distance stands in the middle of both halves; what is nearer, further in.
        Assert.Equal([(568, 640), (568, 640)], sources);
        foreach (float middle in new[] { -284f, 284f })
        {
            float outwards = Math.Sign(middle);
            AssertColor(Green, middle + (outwards * 40), 30);
            AssertColor(Color.Black, middle + (outwards * 60), 0);
            AssertColor(Blue, middle - (outwards * 50), 0);
            AssertColor(Blue, middle - (outwards * 90), 40);
            AssertColor(Color.Black, middle - (outwards * 110), 0);
        }

        AssertColor(Color.Black, 0, 0);
    }

    [Fact]
    public void TheSceneHasTheAskedSizeAndTheUiTheWindows()
    {
        OpenWindow(2272, 1280);
        // A scene pixel is 8 units wide, and red's edge at -152 falls between two of them, so
        // enlarging blends it. The UI has two window pixels to a unit, so green's edge at 250.5
        // stays sharp.
        Screen.SetRenderSize(142, 80);
        AddCamera(orthographic: false).CullingMask = 1;
        AddCamera(depth: 1, clear: ClearMode.Depth).CullingMask = 2;
        AddQuad(Shaders.Unlit, Red, new Vector3(-200, 0, 0), size: 96);
        AddQuad(Shaders.Unlit, Green, new Vector3(200, 0, 0), size: 101).Entity.Layer = 1;
        Render();

        Assert.Equal(new PixelRect(0, 0, 2272, 1280), RenderPipeline.Picture);
        AssertColor(Red, -200, 0);
        Assert.InRange(ColorAt(-152, 0).R, 0.3f, 0.7f);
        AssertColor(Green, 250.25f, 0);
        AssertColor(Color.Black, 250.75f, 0);
    }

    /// <summary>
    /// The screen is at least 1136 by 640 and grows along one side: 1680 by 720 gives 1680 * 640 /
    /// 720 = 1493 wide, while the narrower 1136 by 852 grows in height.
    /// </summary>
    [Theory]
    [InlineData(1136, 852, 1136, 852)]
    [InlineData(1680, 720, 1493, 640)]
    [InlineData(1920, 1080, 1138, 640)]
    public void TheScreenTakesTheWindowsShapeAndLeavesNoBars(int wide, int high, int width, int height)
    {
        OpenWindow(wide, high);
        AddCamera().BackgroundColor = Blue;
        Render();

        Assert.Equal((width, height), (Screen.Width, Screen.Height));
        Assert.Equal(new PixelRect(0, 0, wide, high), RenderPipeline.Picture);
        AssertColor(Blue, 2 - (width / 2f), (height / 2f) - 2);
    }

    [Fact]
    public void AMonitorShowsItsOwnCamerasLastPicture()
    {
        var feed = new RenderTexture(256, 256);
        AddCamera();
        Camera live = AddCamera(depth: 1);
        (live.TargetTexture, live.BackgroundColor) = (feed, Blue);
        AddQuad(Shaders.Unlit, Red, new Vector3(240, 240, 0), size: 160);
        // The quad shows the feed's 640 units at half size, so red at 240 appears at 120, and at
        // 60 in the picture within the picture. That inner one needs the second Render.
        AddQuad(Shaders.Unlit, Color.White, size: 320).SharedMaterial!.MainTexture = feed;
        Render();
        Render();

        AssertColor(Red, 120, 120);
        AssertColor(Blue, -120, -120);
        AssertColor(Red, 60, 60);
    }

    [Fact]
    public void EffectsChainOverWhatLiesBeneathAndMayDrawOntoTheirSource()
    {
        AddCamera().BackgroundColor = Green;
        Camera camera = AddCamera(depth: 1, clear: ClearMode.Depth);
        AddQuad(Shaders.Unlit, Red, new Vector3(0, 200, 0));
        var material = new Material(Shader.FromSource("Effects", Effects));
        // Two turns in all: red ends as blue, and the green left by the camera beneath ends as
        // red.
        camera.Entity.Add<Effect>().Work = (source, destination) => Blitter.Blit(source, destination, material, 0);
        camera.Entity.Add<Effect>().Work = (source, destination) =>
        {
            Blitter.Blit(source, source, material, 0);
            Blitter.Blit(source, destination);
        };
        camera.Entity.Add<Effect>().Enabled = false;
        Render();

        AssertColor(Blue, 0, 200);
        AssertColor(Red, 0, -200);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EffectsCanReadDepth(bool orthographic)
    {
        var material = new Material(Shader.FromSource("Effects", Effects));
        AddCamera(orthographic).Entity.Add<Effect>().Work = (from, to) => Blitter.Blit(from, to, material, 1);
        AddQuad(Shaders.Unlit, Red);
        Render();

        // Both projections must give the same grey, although a perspective camera stores depth
        // unevenly; where nothing was drawn, depth is 1.
        AssertColor(new Color(0.5f, 0.5f, 0.5f, 1), 0, 0);
        AssertColor(Color.White, 200, 0);
    }

    private sealed class Effect : Component, IImageEffect
    {
        /// <summary>
        /// The default fails the test, so an effect that was given no work also proves that it is
        /// not run.
        /// </summary>
        public Action<RenderTexture, RenderTexture?> Work { get; set; } = (_, _) => Assert.Fail("It is disabled.");

        public void ApplyEffect(RenderTexture source, RenderTexture? destination) => Work(source, destination);
    }
}
