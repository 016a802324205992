/*
 * Passes steps to one thread through two semaphores, one to request a step and one to report its
 * end. Begin, Finish and Dispose belong to a single calling thread, since m_isBusy is unguarded;
 * the semaphores order access to m_deltaTime and m_failure. A step's exception is held until the
 * next Finish.
 */
namespace Solvaren.Game.Cutscenes;

/// <summary>Runs one step at a time on a background thread, and sleeps between steps.</summary>
internal sealed class StepWorker : IDisposable
{
    private const int kStopMilliseconds = 2000;

    private readonly SemaphoreSlim m_requested = new(0);
    private readonly SemaphoreSlim m_finished = new(0);
    private readonly Action<float> m_step;
    private readonly Thread m_thread;
    private volatile bool m_isThreadStop;
    private bool m_isBusy;
    private float m_deltaTime;
    private Exception? m_failure;

    public StepWorker(Action<float> step)
    {
        m_step = step;
        m_thread = new Thread(ThreadMain) { IsBackground = true, Name = "Cutscene" };
        m_thread.Start();
    }

    public void Begin(float deltaTime)
    {
        Finish();
        m_deltaTime = deltaTime;
        m_isBusy = true;
        m_requested.Release();
    }

    /// <summary>Waits for the step under way, if any, and logs what it threw.</summary>
    public void Finish()
    {
        if (!m_isBusy)
        {
            return;
        }

        m_finished.Wait();
        m_isBusy = false;
        if (m_failure != null)
        {
            Log.Error(m_failure.ToString());
            m_failure = null;
        }
    }

    public void Dispose()
    {
        Finish();
        // Set before the release, so that the woken thread sees it and leaves without running
        // another step.
        m_isThreadStop = true;
        m_requested.Release();
        m_thread.Join(kStopMilliseconds);
    }

    private void ThreadMain()
    {
        for (m_requested.Wait(); !m_isThreadStop; m_requested.Wait())
        {
            try
            {
                m_step(m_deltaTime);
            }
            catch (Exception failure)
            {
                m_failure = failure;
            }

            // Released after a failed step as well, or Finish would wait for ever.
            m_finished.Release();
        }
    }
}
