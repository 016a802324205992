/*
 * Feeds a linked shader program its uniforms for each draw. The constructor looks up the built-in
 * "u_" uniforms, then walks the active ones, giving each sampler a texture unit and listing the
 * rest as material properties. The device calls Use before it draws, which makes the program
 * current, sends whatever differs from the last call and binds the textures. OpenGL stores uniform
 * values in the program itself, so the remembered values stay true while other programs are in
 * use, as long as uniforms are set only through here.
 */
using Silk.NET.OpenGL;
using Solvaren.Engine.Rendering;
using Texture = Solvaren.Engine.Rendering.Texture;

namespace Solvaren.Desktop.OpenGl;

/// <summary>A linked shader pass. It remembers its uniforms' values and sends only those that changed.</summary>
internal sealed unsafe class GlProgram
{
    private const string TilingSuffix = "_ST", SizeSuffix = "_TexelSize";

    private readonly GlDevice m_device;
    private readonly GL m_gl;
    private readonly List<Property> m_properties = [];
    private readonly List<int> m_textureIds = [];
    /// <summary>
    /// A location is -1 where the shader does not use the uniform, and OpenGL ignores values sent
    /// to -1, so the sends need no check.
    /// </summary>
    private readonly int m_model, m_view, m_viewProjection, m_cameraPosition, m_clip, m_time, m_ambient;
    private readonly int m_lightCount, m_lightPosition, m_lightColor, m_lightCone;
    private Matrix4x4? m_transform;
    /// <summary>
    /// The device's version starts at 0 and counts up, so -1 makes the first Use send the
    /// viewpoint.
    /// </summary>
    private int m_viewpointVersion = -1;
    private int m_litLayer = -1;

    public GlProgram(GlDevice device, uint handle)
    {
        m_device = device;
        m_gl = device.Gl;
        Handle = handle;
        m_model = Locate("u_model");
        m_view = Locate("u_view");
        m_viewProjection = Locate("u_viewProjection");
        m_cameraPosition = Locate("u_cameraPosition");
        m_clip = Locate("u_clip");
        m_time = Locate("u_time");
        m_ambient = Locate("u_ambient");
        m_lightCount = Locate("u_lightCount");
        m_lightPosition = Locate("u_lightPosition");
        m_lightColor = Locate("u_lightColor");
        m_lightCone = Locate("u_lightCone");

        // Uniform1 in AddProperty acts on the current program, so this one must be in use before
        // the loop.
        device.State.UseProgram(handle);
        for (uint i = 0; i < m_gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            AddProperty(m_gl.GetActiveUniform(handle, i, out _, out UniformType type), type);
        }
    }

    public uint Handle { get; }

    public void Use(in DrawCall call, in Viewpoint viewpoint, int viewpointVersion)
    {
        m_device.State.UseProgram(Handle);
        if (m_viewpointVersion != viewpointVersion)
        {
            m_viewpointVersion = viewpointVersion;
            // Forgetting the layer makes the lights go out again with each new viewpoint. Under an
            // unchanged layer and viewpoint, a change to the lights is not sent.
            m_litLayer = -1;
            SendViewpoint(viewpoint);
        }

        if (m_transform != call.Transform)
        {
            m_transform = call.Transform;
            Send(m_model, call.Transform);
        }

        if (m_litLayer != call.Layer && (m_lightCount >= 0 || m_lightColor >= 0))
        {
            m_litLayer = call.Layer;
            SendLights(Lighting.Of(call.Layer));
        }

        // Texture units belong to the context and are shared by all programs, so these are bound
        // for every call rather than remembered. The index matches the unit that AddProperty gave
        // the sampler.
        for (int unit = 0; unit < m_textureIds.Count; unit++)
        {
            m_device.BindTexture(unit, m_textureIds[unit], call);
        }

        foreach (Property property in m_properties)
        {
            Send(property, property.IsTexelSize ? TexelSize(call.TextureOf(property.Id)) : call.ValueOf(property.Id));
        }
    }

    /// <summary>
    /// A texture of 256 by 128 gives (1/256, 1/128, 256, 128).
    /// </summary>
    private static Vector4 TexelSize(Texture texture) =>
        new(1f / texture.Width, 1f / texture.Height, texture.Width, texture.Height);

    private int Locate(string name) => m_gl.GetUniformLocation(Handle, name);

    private void AddProperty(string name, UniformType type)
    {
        if (type == UniformType.Sampler2D)
        {
            // The count before adding is the new sampler's unit: the first gets 0, the second 1.
            m_gl.Uniform1(Locate(name), m_textureIds.Count);
            m_textureIds.Add(ShaderId.Of(name));
        }
        else if (!name.StartsWith("u_", StringComparison.Ordinal))
        {
            // The suffix is cut off to find the id, so "_Tex_ST" asks the call for the value of
            // "_Tex", and "_Tex_TexelSize" for the size of its texture. Without a suffix the whole
            // name is used.
            string suffix = Array.Find([TilingSuffix, SizeSuffix], name.EndsWith) ?? "";
            int id = ShaderId.Of(name[..^suffix.Length]);
            m_properties.Add(new Property(Locate(name), type, id, IsTexelSize: suffix == SizeSuffix));
        }
    }

    private void SendViewpoint(in Viewpoint viewpoint)
    {
        Send(m_view, viewpoint.View);
        Send(m_viewProjection, viewpoint.ViewProjection);
        m_gl.Uniform3(m_cameraPosition, viewpoint.Position);
        m_gl.Uniform3(m_clip, viewpoint.Clip);
        // Time and ambient light travel with the viewpoint, so they are refreshed when its version
        // changes, not for each draw.
        m_gl.Uniform1(m_time, Time.Now);
        m_gl.Uniform3(m_ambient, Lighting.Ambient.R, Lighting.Ambient.G, Lighting.Ambient.B);
    }

    private void SendLights(LightSet lights)
    {
        m_gl.Uniform1(m_lightCount, lights.Count);
        Send(m_lightPosition, lights.Positions);
        Send(m_lightColor, lights.Colors);
        Send(m_lightCone, lights.Cones);
    }

    /// <summary>
    /// Matrix4x4 stores rows and OpenGL reads columns, so sending it untransposed gives the shader
    /// the transpose, which suits multiplying a column vector from the left.
    /// </summary>
    private void Send(int location, Matrix4x4 matrix) => m_gl.UniformMatrix4(location, 1, false, (float*)&matrix);

    private void Send(int location, Vector4[] values)
    {
        fixed (Vector4* first = values)
        {
            m_gl.Uniform4(location, (uint)values.Length, (float*)first);
        }
    }

    private void Send(Property property, Vector4 value)
    {
        // Value is null at first, so even a zero vector is sent once.
        if (property.Value == value)
        {
            return;
        }

        property.Value = value;
        switch (property.Type)
        {
            case UniformType.Float:
                m_gl.Uniform1(property.Location, value.X);
                break;
            case UniformType.Int or UniformType.Bool:
                m_gl.Uniform1(property.Location, (int)value.X);
                break;
            case UniformType.FloatVec2:
                m_gl.Uniform2(property.Location, value.X, value.Y);
                break;
            case UniformType.FloatVec3:
                m_gl.Uniform3(property.Location, value.X, value.Y, value.Z);
                break;
            case UniformType.FloatVec4:
                m_gl.Uniform4(property.Location, value);
                break;
        }
    }

    /// <summary>
    /// It must stay a reference type: Send stores the last value in the instance that the list
    /// holds, and a copy would lose it.
    /// </summary>
    private sealed record Property(int Location, UniformType Type, int Id, bool IsTexelSize)
    {
        public Vector4? Value { get; set; }
    }
}
