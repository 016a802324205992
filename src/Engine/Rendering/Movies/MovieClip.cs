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
    public void AddFrame(SKBitmap frame) =>
        Append(frame.Width, frame.Height, () => TextureCodec.Encode(frame, TextureEncoding.Jpeg));

    /// <summary>Appends a frame from a texture, such as what a camera drew; all frames must have one size.</summary>
    public void AddFrame(Texture frame) =>
        Append(frame.Width, frame.Height, () => TextureCodec.EncodeJpeg(frame.ReadPixels(), frame.Width, frame.Height));

    /// <summary>Writes the clip as a movie file: a bundle that holds it alone, replacing the file whole.</summary>
    /// <returns>The file's length in bytes.</returns>
    public long Save(string file)
    {
        byte[] bundle = BundleFormat.Write([BundleItem.Of(Path.GetFileNameWithoutExtension(file), this)]);
        SafeFile.Write(file, bundle);
        return bundle.Length;
    }

    /// <returns>False when the frame is damaged.</returns>
    internal bool Decode(int frame, Texture target)
    {
        bool isDecoded = TextureCodec.Decode(m_frames[frame], TextureEncoding.Jpeg, target.BytesPerPixel, target.Pixels);
        target.Apply();
        return isDecoded;
    }

    private void Append(int width, int height, Func<byte[]> encode)
    {
        if (FrameCount > 0 && (width, height) != (Width, Height))
        {
            throw new ArgumentException("The frames of a movie must all have one size.", "frame");
        }

        (Width, Height) = (width, height);
        m_frames.Add(encode());
    }
}
