using SkiaSharp;

namespace Solvaren.Engine.Rendering;

/// <summary>A silent movie: one JPEG picture a frame. A movie file is a bundle that holds one clip.</summary>
public sealed class MovieClip : Asset
{
    [Stored] private List<byte[]> m_frames = [];

    [field: Stored] public int Width { get; private set; }

    [field: Stored] public int Height { get; private set; }

    [field: Stored] public float FrameRate { get; set; } = 15f;

    public int FrameCount => m_frames.Count;

    /// <summary>Seconds.</summary>
    public float Length => FrameCount / FrameRate;

    internal bool IsPlayable => FrameCount > 0 && FrameRate > 0f && Math.Max(Width, Height) <= TextureCodec.MaxSide;

    /// <summary>Appends a frame. All frames must have the size of the first.</summary>
    public void AddFrame(SKBitmap frame)
    {
        if (FrameCount > 0 && (frame.Width, frame.Height) != (Width, Height))
        {
            throw new ArgumentException("The frames of a movie must all have one size.", nameof(frame));
        }

        (Width, Height) = (frame.Width, frame.Height);
        m_frames.Add(TextureCodec.Encode(frame, TextureEncoding.Jpeg));
    }

    /// <returns>False when the frame is damaged.</returns>
    internal bool Decode(int frame, Texture target)
    {
        using SKBitmap? bitmap = TextureCodec.DecodeFile(m_frames[frame]);
        bool isDecoded = bitmap is not null && TextureCodec.ToRows(bitmap).AsSpan().TryCopyTo(target.Pixels);
        target.Apply();
        return isDecoded;
    }
}
