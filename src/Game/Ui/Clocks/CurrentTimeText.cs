/*
 * Compares hour and minute with the last time drawn and rewrites the label only when they differ;
 * a null m_prevTime makes the first update draw.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>Shows the server's time on a 12-hour clock.</summary>
public class CurrentTimeText : Component
{
    [Stored] internal TextLabel? m_richText;

    private DateTime? m_prevTime;

    protected override void OnLateUpdate()
    {
        var now = Work.currentTime;
        if (now.Hour != m_prevTime?.Hour || now.Minute != m_prevTime?.Minute)
        {
            m_richText.SetText(now.ToString("h:mm"));
            m_prevTime = now;
        }
    }
}
