using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>The time left of a fes, which a list item and the detail page redraw only when a second has passed.</summary>
internal sealed class RaidCountdown
{
    private int m_beforeCountdown = -1;

    /// <summary>The fes still has a message to show, so the frame step goes on calling <see cref="Update"/>.</summary>
    public bool isUpdateTimer { get; private set; }

    public void Reset() => m_beforeCountdown = -1;

    public void Update(RaidData.FesData? fes, Entity? time, TextLabel? text)
    {
        if (fes != null)
        {
            int countdown = fes.countdown;
            if (countdown == m_beforeCountdown)
            {
                return;
            }

            m_beforeCountdown = countdown;
            if (fes.countdownMessage is { } message)
            {
                text.SetText(message);
                time.SetShown(true);
                isUpdateTimer = true;
                return;
            }
        }

        time.SetShown(false);
        isUpdateTimer = false;
    }
}
