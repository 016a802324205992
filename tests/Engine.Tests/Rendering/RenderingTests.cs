/*
 * Checks the camera's conversions between screen and world, the visibility notices sent to
 * components, and the properties a material takes from its shader's source. None of the tests sets
 * a graphics device; they read results straight from the objects or from notices gathered while
 * stepping.
 */
using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Tests.Rendering;

public sealed class RenderingTests : EngineFixture
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ScreenPointsRaysAndTheProjectionAgree(bool orthographic)
    {
        Camera camera = new Entity("Camera").Add<Camera>();
        (camera.Orthographic, camera.Viewport) = (orthographic, new Rect(0.25f, 0, 0.5f, 1));
        camera.Transform.Position = new Vector3(1, 2, 3);
        camera.Transform.LocalEuler = new Vector3(20, 130, 10);
        // A matrix with a zero scale has no inverse, so this catches a view made by inverting the
        // camera's whole transform.
        camera.Transform.LocalScale = new Vector3(2, 2, 0);
        var screen = new Vector3(400, 500, 7);

        Vector3 world = camera.ScreenToWorldPoint(screen);
        Ray ray = camera.ScreenPointToRay(screen.AsVector2());
        var clip = Vector4.Transform(world, camera.View * camera.Projection);

        Assert.True(Vector3.Distance(screen, camera.WorldToScreenPoint(world)) < 0.01f);
        Assert.True(Vector3.Distance(ray.Direction, Vector3.Normalize(world - ray.Origin)) < 1e-4f);
        // The viewport covers the middle half of the width, so its centre is at 568 and its half
        // width is 284: x = 400 corresponds to -168 / 284, about -0.59, after the division by W.
        Assert.Equal(400, 568 + (284 * clip.X / clip.W), tolerance: 0.01);
        Assert.Equal(500, 320 + (320 * clip.Y / clip.W), tolerance: 0.01);
    }

    [Fact]
    public void VisibilityIsAnnouncedWithoutADevice()
    {
        Camera camera = new Entity("Camera").Add<Camera>();
        MeshRenderer quad = new Entity("Quad").Add<MeshRenderer>();
        (quad.Mesh, quad.Transform.Position) = (Mesh.Quad(), new Vector3(0, 0, 5));
        List<bool> notices = quad.Entity.Add<Watcher>().Notices;

        Step(2);
        // No step comes between these two lines, yet the expected list has a false and a true for
        // them: switching off must be announced even when undone before the next frame.
        quad.Enabled = false;
        quad.Enabled = true;
        Step();
        // Half a turn puts the quad behind the camera, which gives the last false.
        camera.Transform.LocalEuler = new Vector3(0, 180, 0);
        Step();

        Assert.Equal([true, false, true, false], notices);
    }

    [Fact]
    public void AMaterialHasExactlyThePropertiesThatItsShaderDeclares()
    {
        var material = new Material(Shader.FromSource("Test", """
            uniform float _FPS = 12.0;
            uniform vec4 _Tint = vec4(1.0, 0.5, 0.0, 1.0); // uniform float _Color;
            uniform sampler2D _MainTex;
            #pragma fragment
            """));
        // The shader names _Color only inside a comment, so setting it must neither throw nor add
        // the property.
        material.Color = Color.White;

        Assert.False(material.HasProperty(ShaderId.Color));
        Assert.Equal(12, material.GetFloat("_FPS"));
        Assert.Equal(new Color(1, 0.5f, 0, 1), material.GetColor("_Tint"));
        Assert.Equal(Vector2.One, material.MainTextureScale);
        var error = Assert.Throws<FormatException>(() => Shader.FromSource("Bad", "\n#pragma blend x"));
        Assert.Contains("line 2", error.Message);
    }

    private sealed class Watcher : Component, IVisibilityListener
    {
        public List<bool> Notices { get; } = [];

        public void OnBecameVisible() => Notices.Add(true);

        public void OnBecameInvisible() => Notices.Add(false);
    }
}
