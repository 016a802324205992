using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The developer's line over the end of a measurement: the value that it measured, as a number. It shows only when
/// the program was started for developers.
/// </summary>
public sealed class RhythmTimingAdjustFinishPopup : Component
{
    [Stored] internal TextLabel? m_timingAdjust;

    public void SetTimingAdjust(int timingAdjust)
    {
        if (m_timingAdjust.OrNull() is { } text)
        {
            text.Text = "タイミング調整の結果 = " + timingAdjust.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnStart()
    {
        if (!BuildSettings.Current.IsDeveloper)
        {
            Entity.SetActive(false);
        }
    }
}
