/*
 * Checks how the renderer turns world space, depth, blending, textures, materials, lights,
 * skinning and stored models into pixels. Most tests add a camera and coloured quads through the
 * fixture's helpers, call Render and sample points given in units from the picture's centre.
 * AssertColor reads the picture of the latest Render, so a changed scene must be rendered again
 * before it is checked. The last test counts allocated bytes instead of looking at colours.
 */
using SkiaSharp;
using Solvaren.Engine.Rendering;

namespace Solvaren.Desktop.Tests.Rendering;

public sealed class DrawingTests : PictureFixture
{
    [Fact]
    public void SpaceIsLeftHandedAndFrontFacesAreClockwise()
    {
        Camera camera = AddCamera(orthographic: false);
        // At distance 2000, twice that of z = 0, everything halves: the centre lands at (200, 100)
        // and the quad covers x from 175 to 225.
        AddQuad(Shaders.Unlit, Red, new Vector3(400, 200, 1000));
        AddQuad(Shaders.Unlit, Green, new Vector3(-200, 0, 0)).Transform.LocalEuler = new Vector3(0, 180, 0);
        // A mirrored scale reverses the winding, so the front face must be swapped for this quad
        // to stay visible. The z scale of 0 below must not count as a mirror.
        AddQuad(Shaders.Unlit, Blue, new Vector3(0, -200, 0)).Transform.LocalScale = new Vector3(-1, 1, 1);
        AddQuad(Shaders.Unlit, Blue).Transform.LocalScale = new Vector3(1, 1, 0);
        Render();

        Assert.True(Vector3.Distance(new(768, 420, 2000), camera.WorldToScreenPoint(new(400, 200, 1000))) < 0.01f);
        AssertColor(Color.Black, -200, 0);
        AssertColor(Blue, 0, -200);
        AssertColor(Blue, 0, 0);

        camera.FarClip = 3000;
        Render();
        AssertColor(Red, 200, 100);
        AssertColor(Color.Black, 230, 100);
    }

    [Fact]
    public void SolidsHideByDepthAndTheRestGoByOrderThenDistance()
    {
        AddCamera();
        AddQuad(Shaders.Unlit, Red, new Vector3(-300, 0, 0));
        AddQuad(Shaders.Unlit, Green, new Vector3(-300, 0, 10));
        // Solids write depth, so the red one at z = 0 hides this sprite at z = 5 despite its high
        // sorting order.
        AddQuad(Shaders.Sprite, Blue, new Vector3(-300, 0, 5)).SortingOrder = 9;
        AddQuad(Shaders.Sprite, Red, new Vector3(0, 0, 0));
        AddQuad(Shaders.Sprite, Green, new Vector3(0, 0, 10));
        // The higher order is drawn last and wins from farther away, which also needs sprites to
        // leave no depth behind.
        AddQuad(Shaders.Sprite, Green, new Vector3(300, 0, 10)).SortingOrder = 1;
        AddQuad(Shaders.Sprite, Red, new Vector3(300, 0, 0));
        Render();

        AssertColor(Red, -300, 0);
        AssertColor(Red, 0, 0);
        AssertColor(Green, 300, 0);
    }

    /// <summary>
    /// The source is (1, 0, 0.5) with alpha 0.5 over 0.4 grey. For red, alpha gives 1 * 0.5 + 0.4 *
    /// 0.5 = 0.7, premultiplied 1 + 0.2 clamped to 1, additive 0.5 + 0.4 = 0.9 and multiply 1 * 0.4
    /// = 0.4.
    /// </summary>
    [Theory]
    [InlineData("off", 1f, 0f, 0.5f)]
    [InlineData("alpha", 0.7f, 0.2f, 0.45f)]
    [InlineData("premultiplied", 1f, 0.2f, 0.7f)]
    [InlineData("additive", 0.9f, 0.4f, 0.65f)]
    [InlineData("multiply", 0.4f, 0f, 0.2f)]
    public void BlendModesMeetTheBackground(string blend, float red, float green, float blue)
    {
        AddCamera().BackgroundColor = new Color(0.4f, 0.4f, 0.4f, 1);
        string source = $$"""
            #pragma blend {{blend}}
            uniform vec4 _Color;
            #pragma fragment
            void main() { fragColor = _Color; }
            """;
        AddQuad(Shader.FromSource(blend, source), new Color(1, 0, 0.5f, 0.5f));
        Render();

        AssertColor(new Color(red, green, blue, 1), 0, 0);
    }

    [Fact]
    public void AnAlphaOnlyPassLeavesTheColourItCovers()
    {
        AddCamera();
        AddQuad(Shaders.Unlit, Blue);
        const string source = """
            #pragma queue overlay
            #pragma colorwrite alpha
            #pragma fragment
            void main() { fragColor = vec4(1.0, 0.0, 0.0, 0.25); }
            """;
        AddQuad(Shader.FromSource("AlphaOnly", source), Red, new Vector3(0, 0, -10));
        Render();

        AssertColor(Blue, 0, 0);
    }

    [Theory]
    [InlineData(TextureEncoding.Lossless)]
    [InlineData(TextureEncoding.Jpeg)]
    public void ASpriteStandsUprightOnItsPivot(TextureEncoding encoding)
    {
        using var bitmap = new SKBitmap(128, 64);
        bitmap.Erase(SKColors.Blue);
        bitmap.Erase(SKColors.Red, new SKRectI(0, 0, 64, 32));
        AddCamera();
        // At 0.5 pixels per unit the bitmap covers 256 by 128 units, up and right from the origin.
        // Bitmap rows run downwards, so the red quarter belongs at x 0 to 128, y 64 to 128.
        new Entity("Sprite").Add<SpriteRenderer>().Sprite =
            new Sprite(Texture.FromBitmap(bitmap, "", encoding), new Rect(0, 0, 128, 64), Vector2.Zero, 0.5f);
        Render();

        AssertColor(Red, 30, 100);
        AssertColor(Blue, 30, 30);
        AssertColor(Blue, 220, 100);
        AssertColor(Color.Black, -5, 30);
    }

    [Fact]
    public void ClearPixelsLeaveNoDarkRimAndRewrittenOnesShow()
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(SKColors.Transparent);
        bitmap.Erase(SKColors.White, new SKRectI(1, 1, 3, 3));
        var glyphs = new Texture(3, 3, TextureFormat.Alpha) { Filter = TextureFilter.Point };
        AddCamera().BackgroundColor = Color.White;
        // The white texels end 25 units from the centre, so at (25, 25) filtering mixes them with
        // clear ones. Black carried in by the clear texels would show as grey on white.
        AddQuad(Shaders.Sprite, Color.White).SharedMaterial!.MainTexture = Texture.FromBitmap(bitmap);
        AddQuad(Shaders.Sprite, Red, new Vector3(300, 0, 0), 90).SharedMaterial!.MainTexture = glyphs;
        Render();
        // Index 5 in rows of 3 is column 2, row 1, the texel named by the rectangle below. Each
        // texel is 30 units wide, which centres this one at x = 330.
        glyphs.Pixels[5] = 255;
        glyphs.Apply(new PixelRect(2, 1, 1, 1));
        Render();

        AssertColor(Color.White, 25, 25);
        AssertColor(Color.White, 300, 0);
        AssertColor(Red, 330, 0);
    }

    [Fact]
    public void APictureOnTheDeviceAloneShowsWhatIsWrittenAfterItsPixelsAreGone()
    {
        var picture = new Texture(2, 1) { Filter = TextureFilter.Point };
        picture.KeepOnDeviceAlone(pixels => pixels.Clear());
        picture.Write(picture.Area, [255, 0, 0, 255, 255, 0, 0, 255]);
        AddCamera();
        AddQuad(Shaders.Sprite, Color.White).SharedMaterial!.MainTexture = picture;
        Render();
        AssertColor(Red, 25, 0);
        Assert.True(picture.IsOnDeviceAlone);

        // This replaces the right texel alone, so the left one must keep the red that the device
        // already holds.
        picture.Write(new PixelRect(1, 0, 1, 1), [0, 0, 255, 255]);
        Render();
        AssertColor(Red, -25, 0);
        AssertColor(Blue, 25, 0);
    }

    [Fact]
    public void BlocksAndOwnMaterialsChangeOneRendererOnly()
    {
        AddCamera();
        var shared = new Material(Shaders.Unlit) { Color = Red };
        MeshRenderer[] quads =
            [.. Enumerable.Range(-1, 3).Select(i => AddQuad(Shaders.Unlit, Red, new(200 * i, 0, 0)))];
        Array.ForEach(quads, quad => quad.SharedMaterial = shared);
        var block = new PropertyBlock();
        block.SetColor(ShaderId.Color, Green);
        quads[0].SetPropertyBlock(block);
        // The block is emptied after being handed over, so green at x = -200 shows that the
        // renderer kept its own copy.
        block.Clear();
        quads[2].Material!.Color = Blue;
        Render();

        AssertColor(Green, -200, 0);
        AssertColor(Red, 0, 0);
        AssertColor(Blue, 200, 0);
    }

    [Fact]
    public void ALightReachesOnlyItsLayers()
    {
        AddCamera();
        Lighting.Ambient = new Color(0, 0, 0.5f, 1);
        Light sun = new Entity("Sun").Add<Light>();
        (sun.Color, sun.CullingMask) = (Red, 1 << 20);
        Light spot = new Entity("Spot").Add<Light>();
        (spot.Kind, spot.Color, spot.Range, spot.CullingMask) = (LightKind.Spot, Green, 1e5f, 1 << 8);
        spot.Transform.Position = new Vector3(200, 0, -900);
        AddQuad(Shaders.Lit, Color.White, new Vector3(0, 200, 0)).Entity.Layer = 20;
        AddQuad(Shaders.Lit, Color.White, new Vector3(200, 0, 0)).Entity.Layer = 8;
        // This quad shares the spot's layer but lies 400 units aside at a depth of 900, about 24
        // degrees off the axis and outside the cone, so ambient light is all it gets.
        AddQuad(Shaders.Lit, Color.White, new Vector3(-200, 0, 0)).Entity.Layer = 8;
        Render();

        AssertColor(new Color(1, 0, 0.5f, 1), 0, 200);
        AssertColor(new Color(0, 1, 0.5f, 1), 200, 0);
        AssertColor(Lighting.Ambient, -200, 0);
    }

    [Fact]
    public void BonesAndBlendShapesMoveVertices()
    {
        AddCamera();
        var mesh = Mesh.Quad(100, 100);
        mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(-50, 0, 0)];
        // The lower right corner follows the second bone from x = 50 through 0 to 250. The upper
        // right follows both bones by half, 50 * 0.5 + 250 * 0.5 = 150, so the right edge slants.
        mesh.BoneWeights = [new(0), new(0), new(0, 1, 0.5f), new(1)];
        mesh.BlendShapes = [new BlendShape("Tall", [Vector3.Zero, new(0, 100, 0), new(0, 100, 0), Vector3.Zero])];
        SkinnedMeshRenderer skin = new Entity("Skin").Add<SkinnedMeshRenderer>();
        // The bones place the vertices, so this far-off position must neither move the mesh nor
        // get it culled.
        skin.Transform.Position = new Vector3(9000, 0, 0);
        skin.Mesh = mesh;
        skin.SharedMaterial = new Material(Shaders.Unlit) { Color = Red };
        skin.Bones = [new Entity("Root").Transform, new Entity("Tip").Transform];
        skin.Bones[1]!.Position = new Vector3(250, 0, 0);
        Render();

        AssertColor(Red, 235, -45);
        AssertColor(Red, 145, 45);
        AssertColor(Color.Black, 165, 45);
        AssertColor(Color.Black, 0, 60);

        // A weight above 100 is not clamped: the top rises by 100 * 1.2, from 50 to 170, between
        // the two samples below.
        skin.SetBlendShapeWeight(mesh.FindBlendShape("Tall"), 120);
        Render();
        AssertColor(Red, 0, 165);
        AssertColor(Color.Black, 0, 175);
    }

    [Fact]
    public void AStoredModelLooksTheSameWhenLoaded()
    {
        AddCamera();
        SkinnedMeshRenderer skin = new Entity("Model").Add<SkinnedMeshRenderer>();
        skin.Mesh = Mesh.Quad(200, 200);
        skin.Mesh.SubMeshes = [new(0, 3), new(3, 3)];
        skin.Mesh.BindPoses = [Matrix4x4.CreateTranslation(50, 0, 0)];
        skin.Mesh.BoneWeights = new BoneWeight[4];
        skin.Mesh.BlendShapes = [new BlendShape("Lift", [new(0, 30, 0), default, default, default])];
        skin.Bones = [new Entity("Bone", skin.Transform).Transform];
        skin.SetBlendShapeWeight(0, 100);
        Texture stripes = Texture.FromPixels(2, 1, [Green, Blue]);
        stripes.Wrap = TextureWrap.Repeat;
        skin.SharedMaterials =
        [
            new Material(Shaders.Unlit) { Color = Red },
            new Material(Shaders.Sprite) { MainTexture = stripes, MainTextureScale = new Vector2(3) },
        ];
        byte[] before = Render().Pixels.ToArray();

        byte[] stored = Serializer.Write(skin.Entity);
        // The model is destroyed before loading, so the second picture has to come from the stored
        // bytes.
        skin.Entity.DestroyNow();
        ((Entity)Serializer.Read(stored)).Clone();

        Assert.True(Render().Pixels.SequenceEqual(before));
        AssertColor(Red, -20, 80);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        AddCamera(orthographic: false);
        AddCamera(depth: 1, clear: ClearMode.Depth);
        new Entity("Sun").Add<Light>();
        new Entity("Lamp").Add<Light>().Kind = LightKind.Point;
        AddQuad(Shaders.Lit, Red);
        AddQuad(Shaders.Sprite, Green);
        new Entity("Sprite").Add<SpriteRenderer>().Sprite = new Sprite(Texture.White);
        Screen.SetRenderSize(568, 320);
        // The first frames may still fill caches and buffers, so they run before the count starts.
        Render();
        Step(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
