/*
 * Adds ten text rows to the base menu when enabled, whose callbacks read their lines from a log
 * view that listens from enable until disable.
 */
using System.Globalization;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Screens;

/// <summary>The last ten messages of the log, oldest at the top; errors red, warnings yellow.</summary>
public sealed class DebugLogMenu : BaseDebugMenu
{
    private readonly int m_maxLogCnt = 10;
    private LogView? m_logList;

    protected override void OnEnable()
    {
        base.OnEnable();
        for (int i = 0; i < m_maxLogCnt; i++)
        {
            // The lambda needs its own copy: it would otherwise share the loop's variable and read
            // 10 once the loop ended.
            int line = i;
            AddDebugTextMenu("log" + i.ToString(CultureInfo.InvariantCulture), text => Show(text, line));
        }

        m_logList ??= new LogView(m_maxLogCnt);
        m_logList.Listen();
    }

    protected override void OnDisable() => m_logList?.Dispose();

    private void Show(TextLabel? text, int line)
    {
        if (text == null || m_logList == null)
        {
            return;
        }

        text.Text = line < m_logList.Lines.Count ? m_logList[line] + "\n" : "";
        Grow(text);
    }
}
