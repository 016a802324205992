using System.Runtime.InteropServices;
using Texture = Solvaren.Engine.Rendering.Texture;

namespace Solvaren.Desktop.OpenGl;

/// <summary>
/// The copy of a packed picture made ahead of its first draw: its pixels are decoded on another thread into memory of
/// their own, which goes as soon as the rows are sent, and the rows go to the device a part in each frame.
/// </summary>
internal sealed unsafe class GlUpload
{
    private readonly GlDevice m_device;
    private readonly nint m_pixels;
    private readonly int m_bytes;
    private readonly Task<bool> m_decoding;
    private GlTexture? m_copy;
    private int m_sentRows;
    private bool m_isFreed;

    public GlUpload(GlDevice device, Texture texture)
    {
        (m_device, Texture) = (device, texture);
        m_bytes = texture.Width * texture.Height * texture.BytesPerPixel;
        m_pixels = (nint)NativeMemory.Alloc((nuint)m_bytes);
        (nint pixels, int bytes) = (m_pixels, m_bytes);
        m_decoding = Task.Run(() => texture.DecodeInto(new Span<byte>((void*)pixels, bytes)));
    }

    public Texture Texture { get; }

    /// <summary>
    /// Sends what is ready of the rows, within a number of bytes, on the active unit; once the last of them is sent,
    /// the copy becomes the texture's.
    /// </summary>
    /// <returns>The copy once it is whole, or null while rows are left or the pixels are still being decoded.</returns>
    public GlTexture? Send(ref long bytesLeft)
    {
        if (!m_decoding.IsCompleted)
        {
            return null;
        }

        m_copy ??= new GlTexture(m_device, Texture, withPixels: false);
        int rowBytes = Texture.Width * Texture.BytesPerPixel;
        int rows = (int)Math.Clamp(bytesLeft / rowBytes, 1, Texture.Height - m_sentRows);
        var pixels = new ReadOnlySpan<byte>((void*)m_pixels, m_bytes);
        m_copy.SendRows(Texture, m_sentRows, pixels.Slice(m_sentRows * rowBytes, rows * rowBytes));
        (m_sentRows, bytesLeft) = (m_sentRows + rows, bytesLeft - ((long)rows * rowBytes));
        if (m_sentRows < Texture.Height)
        {
            return null;
        }

        if (!m_decoding.Result)
        {
            Log.Error($"The picture '{Texture.Name}' is damaged.");
        }

        GlTexture copy = m_copy;
        m_copy = null;
        Free();
        return copy;
    }

    /// <summary>Gives up on the copy, and on the pixels once they are no longer being decoded.</summary>
    /// <returns>False while they are, so that it is asked again.</returns>
    public bool Abandon()
    {
        m_copy?.Dispose();
        m_copy = null;
        if (!m_decoding.IsCompleted)
        {
            return false;
        }

        Free();
        return true;
    }

    private void Free()
    {
        if (!m_isFreed)
        {
            m_isFreed = true;
            NativeMemory.Free((void*)m_pixels);
        }
    }
}
