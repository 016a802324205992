using Solvaren.Engine.Ui;
using Solvaren.Game.Cutscenes;
using static Solvaren.Game.Screens.ButtonRow;

namespace Solvaren.Game.Screens;

/// <summary>
/// The show viewer's seek bar, under the song's name, with its follow switch at its right: dragged, it moves the
/// playhead; while it follows, it shows where the playhead is, and else stays where it was last moved to.
/// </summary>
internal sealed class ShowSeekBar
{
    private const float Top = 58;
    private const float Height = 18;
    private const float FollowWidth = 130;

    /// <summary>Where the bar's fill stands while it does not follow the playhead, as a share of the show.</summary>
    private float m_share;

    /// <param name="left">Where the bar begins.</param>
    /// <param name="room">The width that the bar and its switch may take.</param>
    /// <param name="seek">Moves the playhead to a time of the show, in seconds.</param>
    public void Draw(float left, float room, float time, float duration, Action<float> seek)
    {
        float length = MathF.Max(room - FollowWidth - Margin, KitCutHelper.SeekBarLimit);
        if (KitCutHelper.SeekBarValue != length)
        {
            KitCutHelper.SeekSetting(length, KitCutHelper.isSeekBarChase);
        }

        float shown = KitCutHelper.isSeekBarChase ? Share(time, duration) : m_share;
        float share = ImmediateGui.Slider(new Rect(left, Top, KitCutHelper.SeekBarValue, Height), shown);
        if (share != shown)
        {
            m_share = share;
            seek(share * duration);
        }

        var follow = new Rect(left + KitCutHelper.SeekBarValue + Margin, Top - 6, FollowWidth, Height + 12);
        if (ImmediateGui.Button(follow, KitCutHelper.isSeekBarChase ? "Follow: on" : "Follow: off"))
        {
            SetChase(!KitCutHelper.isSeekBarChase, time, duration);
        }
    }

    /// <summary>Makes the bar follow the playhead, or stay where the playhead is now.</summary>
    public void SetChase(bool isChase, float time, float duration)
    {
        m_share = Share(time, duration);
        KitCutHelper.SeekSetting(KitCutHelper.SeekBarValue, isChase);
    }

    private static float Share(float seconds, float duration) =>
        duration > 0f ? Math.Clamp(seconds / duration, 0f, 1f) : 0f;
}
