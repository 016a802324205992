using Silk.NET.OpenGL;
using Solvaren.Engine.Rendering;
using Texture = Solvaren.Engine.Rendering.Texture;

namespace Solvaren.Desktop.OpenGl;

/// <summary>A texture on the device and, for a render texture, its framebuffer.</summary>
internal sealed unsafe class GlTexture : GlResource
{
    private const TextureTarget Flat = TextureTarget.Texture2D;

    private readonly WeakReference<Texture> m_texture;
    private (TextureWrap Wrap, TextureFilter Filter, bool Mipmaps)? m_sampling;

    /// <param name="withPixels">False for a copy whose rows are sent afterwards, through <see cref="SendRows"/>.</param>
    /// <remarks>It uses the active texture unit.</remarks>
    public GlTexture(GlDevice device, Texture texture, bool withPixels = true)
        : base(device)
    {
        m_texture = new WeakReference<Texture>(texture);
        if (texture is RenderTexture { HasDepth: true })
        {
            DepthHandle =
                Create(texture, InternalFormat.Depth24Stencil8, GLEnum.DepthStencil, GLEnum.UnsignedInt248, []);
            SetSampling(TextureWrap.Clamp, TextureFilter.Point, mipmaps: false);
        }

        bool alpha = texture.Format == TextureFormat.Alpha;
        ReadOnlySpan<byte> pixels = texture is RenderTexture || !withPixels ? [] : texture.ReadPixels();
        InternalFormat format = alpha ? InternalFormat.R8 : InternalFormat.Rgba8;
        Handle = Create(texture, format, LayoutOf(texture), GLEnum.UnsignedByte, pixels);
        texture.TakeChanges();
        bool mipmaps = texture.Mipmaps && texture is not RenderTexture;
        Bytes = (PixelsOf(texture, mipmaps) * (alpha ? 1 : 4)) + (DepthHandle != 0 ? PixelsOf(texture, false) * 4 : 0);
        device.Holds(Bytes);
        if (alpha)
        {
            ReadOnlySpan<int> whiteWithAlpha = [(int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.Red];
            Gl.TexParameter(Flat, TextureParameterName.TextureSwizzleRgba, whiteWithAlpha);
        }

        if (texture is RenderTexture)
        {
            Framebuffer = CreateFramebuffer();
        }
    }

    /// <summary>Its texture, unless that has been collected.</summary>
    public Texture? Texture => m_texture.TryGetTarget(out Texture? texture) ? texture : null;

    public uint Handle { get; }

    public uint DepthHandle { get; }

    public uint Framebuffer { get; }

    public override long Bytes { get; }

    /// <summary>The device's frame in which it was last bound.</summary>
    public int LastBound { get; private set; }

    /// <summary>Binds it to the active unit, and brings its pixels and sampling up to date.</summary>
    public void Bind(Texture texture)
    {
        LastBound = Device.Frame;
        Gl.BindTexture(Flat, Handle);
        PixelRect changed = texture.TakeChanges();
        if (!changed.IsEmpty)
        {
            int first = ((changed.Y * texture.Width) + changed.X) * texture.BytesPerPixel;
            Upload(texture.Width, changed, texture.Pixels[first..], texture);
        }

        // What was written since the device alone holds the pixels.
        while (texture.TakePatch(out PixelRect area, out byte[] rows))
        {
            changed = changed.Union(area);
            Upload(area.Width, area, rows, texture);
        }

        texture.OnDeviceCopyCurrent();

        bool mipmaps = texture.Mipmaps && Framebuffer == 0;
        if (mipmaps && (!changed.IsEmpty || m_sampling?.Mipmaps != true))
        {
            Gl.GenerateMipmap(Flat);
        }

        if (m_sampling != (texture.Wrap, texture.Filter, mipmaps))
        {
            m_sampling = (texture.Wrap, texture.Filter, mipmaps);
            SetSampling(texture.Wrap, texture.Filter, mipmaps);
        }
    }

    /// <summary>Sends whole rows of the first level, bottom first, starting at a row; it uses the active unit.</summary>
    public void SendRows(Texture texture, int firstRow, ReadOnlySpan<byte> rows)
    {
        Gl.BindTexture(Flat, Handle);
        int count = rows.Length / (texture.Width * texture.BytesPerPixel);
        Upload(texture.Width, new PixelRect(0, firstRow, texture.Width, count), rows, texture);
    }

    /// <summary>
    /// Lets its texture make a new copy when it is next drawn, from the pixels or the packed picture that it keeps. A
    /// render texture is never let go: what was drawn into it lives only here; nor is one whose pixels only the device
    /// holds, which would have to be drawn again.
    /// </summary>
    /// <returns>Its texture, or null if it stays.</returns>
    public Texture? TryLetGo()
    {
        if (Framebuffer != 0 || !m_texture.TryGetTarget(out Texture? texture) || texture.DeviceCopy.Resource != this
            || texture.IsOnDeviceAlone)
        {
            return null;
        }

        texture.DeviceCopy.Resource = null;
        Dispose();
        return texture;
    }

    public override void Delete()
    {
        Gl.DeleteFramebuffer(Framebuffer);
        Gl.DeleteTexture(Handle);
        Gl.DeleteTexture(DepthHandle);
    }

    /// <summary>Of the first level alone, or of every level down to one pixel, as the first bind makes them.</summary>
    private static long PixelsOf(Texture texture, bool mipmaps)
    {
        (long width, long height) = (texture.Width, texture.Height);
        long pixels = width * height;
        while (mipmaps && (width > 1 || height > 1))
        {
            (width, height) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
            pixels += width * height;
        }

        return pixels;
    }

    private static GLEnum LayoutOf(Texture texture) => texture.Format == TextureFormat.Alpha ? GLEnum.Red : GLEnum.Rgba;

    private uint Create(Texture texture, InternalFormat format, GLEnum layout, GLEnum type, ReadOnlySpan<byte> pixels)
    {
        uint handle = Gl.GenTexture();
        Gl.BindTexture(Flat, handle);
        fixed (byte* data = pixels)
        {
            Gl.TexImage2D(Flat, 0, format, (uint)texture.Width, (uint)texture.Height, 0, layout, type, data);
        }

        return handle;
    }

    /// <summary>Makes the framebuffer, cleared, in the middle of whatever else is being drawn.</summary>
    private uint CreateFramebuffer()
    {
        const FramebufferTarget Draw = FramebufferTarget.DrawFramebuffer;
        uint before = (uint)Gl.GetInteger(GetPName.DrawFramebufferBinding);
        uint framebuffer = Gl.GenFramebuffer();
        Gl.BindFramebuffer(Draw, framebuffer);
        Gl.FramebufferTexture2D(Draw, FramebufferAttachment.ColorAttachment0, Flat, Handle, 0);
        Gl.FramebufferTexture2D(Draw, FramebufferAttachment.DepthStencilAttachment, Flat, DepthHandle, 0);
        Device.State.ClearColor(default, scissor: null);
        Gl.BindFramebuffer(Draw, before);
        return framebuffer;
    }

    /// <param name="rowLength">In pixels, of the rows that the area is cut from.</param>
    private void Upload(int rowLength, PixelRect area, ReadOnlySpan<byte> rows, Texture texture)
    {
        Gl.PixelStore(PixelStoreParameter.UnpackRowLength, rowLength);
        fixed (byte* data = rows)
        {
            (uint width, uint height) = ((uint)area.Width, (uint)area.Height);
            Gl.TexSubImage2D(Flat, 0, area.X, area.Y, width, height, LayoutOf(texture), GLEnum.UnsignedByte, data);
        }

        Gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }

    private void SetSampling(TextureWrap wrap, TextureFilter filter, bool mipmaps)
    {
        int edge = (int)(wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
        int near = (int)(filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear);
        Gl.TexParameter(Flat, TextureParameterName.TextureWrapS, edge);
        Gl.TexParameter(Flat, TextureParameterName.TextureWrapT, edge);
        Gl.TexParameter(Flat, TextureParameterName.TextureMagFilter, near);
        Gl.TexParameter(Flat, TextureParameterName.TextureMinFilter, mipmaps ? (int)GLEnum.LinearMipmapNearest : near);
    }
}
