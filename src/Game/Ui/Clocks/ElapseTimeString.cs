/*
 * Turns the gap between a given time and Work.currentTime into one phrase, worded by the largest
 * unit that fits. The public Set methods pick the wording and end in Show, which keeps the phrase
 * in parseText as well as on the label. The text is worked out once per call, so a running
 * countdown needs repeated calls, as UIBoostContent makes in its late update.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>
/// Words how long ago something happened or how long it still lasts. Times are on the server's clock.
/// </summary>
public class ElapseTimeString : Component
{
    [Stored] internal TextLabel? m_timeString;

    /// <summary>The text of the last call.</summary>
    public string parseText { get; private set; } = "";

    /// <summary>
    /// A gap of 6 days 23 hours gives 6 days, as Days drops the rest. A login later than the
    /// current time matches none of the first three arms and reads as within the hour.
    /// </summary>
    public void SetLastLogin(DateTime lastLogin) => Show((Work.currentTime - lastLogin) switch
    {
        { Days: >= 7 } => Lang.Get(Lang.DateTime.LastLoginOverWeek),
        { Days: >= 1 } span => Lang.Format(Lang.DateTime.LastLoginOverDay, span.Days),
        { Hours: >= 1 } span => Lang.Format(Lang.DateTime.LastLoginOverHour, span.Hours),
        _ => Lang.Get(Lang.DateTime.LastLoginInHour),
    });

    public void SetAppealSkillDetail(DateTime expandTime) =>
        ShowAppealSkill(expandTime, span => Lang.Format(Lang.DateTime.AppealSkillOverMinutes, span.Minutes));

    public void SetAppealSkillBalloon(DateTime expandTime) => ShowAppealSkill(expandTime, Clock);

    public void SetTechnicScoreTime(DateTime scoreLifeTime) => ShowTimeLeft(
        scoreLifeTime,
        Lang.DateTime.TechnicScoreOverDay,
        Lang.DateTime.TechnicScoreOverHour,
        span => Lang.Format(Lang.DateTime.TechnicScoreInHour, span.Minutes, span.Seconds),
        Lang.DateTime.TechnicScoreInMinutes);

    public void SetFollowLockTime(DateTime followLockTime) => ShowTimeLeft(
        followLockTime,
        Lang.DateTime.FollowLockOverDay,
        Lang.DateTime.FollowLockOverHour,
        Clock,
        Lang.DateTime.FollowLockInMinutes);

    /// <summary>
    /// Leaves the hours out, so 1:05:09 would read 05:09; callers reach it only once whole hours
    /// have been ruled out.
    /// </summary>
    internal static string Clock(TimeSpan span) => $"{span.Minutes:D2}:{span.Seconds:D2}";

    private void ShowAppealSkill(DateTime end, Func<TimeSpan, string> minutes) => ShowTimeLeft(
        end,
        Lang.DateTime.AppealSkillOverDay,
        Lang.DateTime.AppealSkillOverHour,
        minutes,
        Lang.DateTime.AppealSkillInMinutes);

    /// <summary>
    /// An end that has passed gives negative parts, so it falls to the last arm and reads the same
    /// as under a minute left.
    /// </summary>
    private void ShowTimeLeft(
        DateTime end, Lang.DateTime days, Lang.DateTime hours, Func<TimeSpan, string> minutes, Lang.DateTime moments) =>
        Show((end - Work.currentTime) switch
        {
            { Days: >= 1 } span => Lang.Format(days, span.Days),
            { Hours: >= 1 } span => Lang.Format(hours, span.Hours),
            { Minutes: >= 1 } span => minutes(span),
            _ => Lang.Get(moments),
        });

    private void Show(string text)
    {
        parseText = text;
        m_timeString.SetText(text);
    }
}
