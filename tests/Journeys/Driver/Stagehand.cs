using Solvaren.Desktop.Audio;
using Solvaren.Desktop.Windowing;
using Solvaren.Engine.Rendering;

namespace Solvaren.Journeys;

/// <summary>
/// Runs a journey's frames: in a window in real time, or on a stepped clock that draws only for a screenshot.
/// </summary>
internal sealed class Stagehand : IDisposable
{
    private readonly FramePacer? m_pacer;
    private readonly IDisposable? m_audio;
    private GameWindow? m_window;
    private IGraphicsDevice? m_hiddenDevice;

    public Stagehand(bool inWindow, int audioBufferFrames)
    {
        if (inWindow)
        {
            m_window = new GameWindow(Screen.Width, Screen.Height);
            m_audio = SdlAudioDevice.Open(audioBufferFrames);
            m_pacer = new FramePacer();
        }
    }

    /// <param name="begins">Called once the frame's time has come, where a window reads its events.</param>
    public void RunFrame(float seconds, Action? begins = null)
    {
        if (m_pacer is null)
        {
            // A stepped clock must not outrun the server, or every request would seem to time out.
            SpinWait.SpinUntil(() => !MainThread.IsAwaitingWork, TimeSpan.FromSeconds(seconds * 4));
            begins?.Invoke();
            GameLoop.Step(seconds);
        }
        else
        {
            m_window!.Present();
            seconds = m_pacer.WaitForNextFrame(Application.TargetFrameRate);
            begins?.Invoke();
            GameLoop.Step(seconds);
        }
    }

    public string SaveFrame(float seconds, string file, Action? begins)
    {
        if (m_pacer is null)
        {
            m_window ??= new GameWindow(Screen.Width, Screen.Height, visible: false);
            RenderPipeline.Device = m_hiddenDevice ??= RenderPipeline.Device;
        }

        RunFrame(seconds, begins);
        SafeFile.Write(file, RenderPipeline.Capture().EncodePng());
        if (m_pacer is null)
        {
            RenderPipeline.Device = null;
        }

        return file;
    }

    public void Dispose()
    {
        m_audio?.Dispose();
        m_window?.Dispose();
    }
}
