namespace Solvaren.Engine.Rendering;

/// <summary>Where the graphics device keeps its copy of a texture or of geometry, made when first drawn.</summary>
public sealed class DeviceCopy
{
    public IDisposable? Resource { get; set; }

    internal void Release()
    {
        Resource?.Dispose();
        Resource = null;
    }
}
