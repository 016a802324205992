/*
 * Copies the download manager's progress to a label and a gauge on each update while a download
 * runs. File counts come separately through SetRequestCnt and appear with the next Show.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

/// <summary>Shows the progress of a song's download.</summary>
public sealed class PopupDownloading : Component
{
    /// <summary>Its authored text is the format: {0} per cent, {1} files done, {2} files in all.</summary>
    [Stored] internal TextLabel m_percent = null!;

    [Stored] internal InstantBarGauge m_gauge = null!;

    private string m_percentText = "";
    private int m_nowRequestCnt;
    private int m_maxRequestCnt;

    public void SetRequestCnt(int now, int max)
    {
        m_nowRequestCnt = now;
        m_maxRequestCnt = max;
    }

    protected override void OnCreate()
    {
        // The format has to be saved before Show, which overwrites the label it is read from.
        m_percentText = m_percent.Text;
        Show(0);
    }

    protected override void OnUpdate()
    {
        if (DownloadManager.IsRunningDownload)
        {
            Show(DownloadManager.instance.progress);
        }
    }

    private void Show(float progress)
    {
        // The cast drops the fraction, so a progress of 0.999 reads 99.
        m_percent.Text = string.Format(m_percentText, (int)(progress * 100), m_nowRequestCnt, m_maxRequestCnt);
        m_gauge.SetRatioFix(progress);
    }
}
