namespace Solvaren.Engine.Rendering;

/// <summary>A texture that cameras and blits draw into. Its pixels exist only on the graphics device.</summary>
public sealed class RenderTexture : Texture
{
    private const int FramesToKeepIdle = 120;

    private static readonly List<RenderTexture> s_idle = [];

    private int m_idleFrames;

    public RenderTexture(int width, int height, bool hasDepth = true)
        : base(width, height)
    {
        HasDepth = hasDepth;
    }

    private RenderTexture()
        : base(1, 1)
    {
    }

    /// <summary>Whether it has the depth and stencil buffer that solid objects and UI masks need.</summary>
    [field: Stored] public bool HasDepth { get; private set; }

    /// <summary>Lends a target with undefined contents; give it back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(int width, int height, bool hasDepth = false)
    {
        for (int i = s_idle.Count - 1; i >= 0; i--)
        {
            RenderTexture idle = s_idle[i];
            if (idle != null && idle.Width == width && idle.Height == height && idle.HasDepth == hasDepth)
            {
                s_idle.RemoveAt(i);
                idle.Filter = TextureFilter.Bilinear;
                return idle;
            }
        }

        return new RenderTexture(width, height, hasDepth) { Name = "Temporary" };
    }

    public static void ReleaseTemporary(RenderTexture? texture)
    {
        if (texture != null && !s_idle.Contains(texture))
        {
            texture.m_idleFrames = 0;
            s_idle.Add(texture);
        }
    }

    /// <summary>Frees the lent targets that nobody has asked for lately, such as those of an earlier size.</summary>
    internal static void AgeTemporaries()
    {
        for (int i = s_idle.Count - 1; i >= 0; i--)
        {
            if (++s_idle[i].m_idleFrames > FramesToKeepIdle)
            {
                s_idle[i].DestroyNow();
                s_idle.RemoveAt(i);
            }
        }
    }
}
