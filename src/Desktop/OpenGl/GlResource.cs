using Silk.NET.OpenGL;

namespace Solvaren.Desktop.OpenGl;

/// <summary>
/// OpenGL objects that belong to an asset. They go when it is destroyed, or else when it is collected; either may
/// happen on any thread, so the device deletes them at the start of its next frame.
/// </summary>
internal abstract class GlResource(GlDevice device) : IDisposable
{
    ~GlResource() => device.Retire(this);

    public GlDevice Device => device;

    protected GL Gl => device.Gl;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        device.Retire(this);
    }

    public abstract void Delete();
}
