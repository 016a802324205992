using Silk.NET.OpenGL;

namespace Solvaren.Desktop.OpenGl;

/// <summary>
/// OpenGL objects that belong to an asset. They go when it is destroyed, or else when it is collected; either may
/// happen on any thread, so the device deletes them at the start of its next frame.
/// </summary>
internal abstract class GlResource : IDisposable
{
    private readonly GlDevice m_device;

    protected GlResource(GlDevice device)
    {
        m_device = device;
        device.Created();
    }

    ~GlResource() => m_device.Retire(this);

    public GlDevice Device => m_device;

    protected GL Gl => m_device.Gl;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        m_device.Retire(this);
    }

    /// <summary>What it holds on the device, as far as it is worth counting.</summary>
    public virtual long Bytes => 0;

    public abstract void Delete();
}
