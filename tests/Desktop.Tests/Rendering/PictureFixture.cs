using System.Runtime.CompilerServices;
using Solvaren.Desktop.Windowing;
using Solvaren.Engine.Rendering;

namespace Solvaren.Desktop.Tests.Rendering;

/// <summary>
/// A fresh world drawn through real OpenGL. Set SOLVAREN_PICTURES to a folder to have every picture saved there.
/// </summary>
public abstract class PictureFixture : EngineFixture
{
    protected static readonly Color Red = new(1, 0, 0, 1), Green = new(0, 1, 0, 1), Blue = new(0, 0, 1, 1);

    private Offscreen? m_offscreen;
    private Texture? m_picture;

    public override void Dispose()
    {
        m_offscreen?.Dispose();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A camera at z = -1000 that sees, at z = 0, one unit for each pixel around the origin.</summary>
    protected static Camera AddCamera(bool orthographic = true, float depth = 0, ClearMode clear = ClearMode.Color)
    {
        Camera camera = new Entity("Camera").Add<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -1000);
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 320;
        camera.FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(0.32f));
        camera.NearClip = 100;
        camera.FarClip = 2000;
        camera.Depth = depth;
        camera.Clear = clear;
        return camera;
    }

    protected static MeshRenderer AddQuad(Shader shader, Color color, Vector3 position = default, float size = 100)
    {
        MeshRenderer quad = new Entity("Quad").Add<MeshRenderer>();
        quad.Transform.Position = position;
        quad.Mesh = Mesh.Quad(size, size);
        quad.SharedMaterial = new Material(shader) { Color = color };
        return quad;
    }

    protected void OpenWindow(int width, int height) => m_offscreen = new Offscreen(width, height);

    protected Texture Render([CallerMemberName] string name = "")
    {
        m_offscreen ??= new Offscreen();
        return m_picture = Environment.GetEnvironmentVariable("SOLVAREN_PICTURES") is { } folder
            ? m_offscreen.Save(Path.Combine(folder, $"{name}.png"))
            : m_offscreen.Render();
    }

    /// <summary>The colour at a place given in units from the centre of the picture, y up.</summary>
    protected Color ColorAt(float x, float y)
    {
        float density = m_picture!.Height / (float)Screen.Height;
        return m_picture.GetPixel((int)((Screen.Width / 2f + x) * density), (int)((Screen.Height / 2f + y) * density));
    }

    protected void AssertColor(Color expected, float x, float y)
    {
        Color actual = ColorAt(x, y);
        var difference = new Vector3(actual.R - expected.R, actual.G - expected.G, actual.B - expected.B);
        Assert.True(difference.Length() < 0.03f, $"At ({x}, {y}) expected {expected} but saw {actual}.");
    }
}
