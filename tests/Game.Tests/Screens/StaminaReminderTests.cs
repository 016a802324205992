/*
 * Checks that pausing the application schedules a local notification for the moment the live
 * stamina is full. A fake push plugin collects the scheduled JSON, while the server time and the
 * user's stamina are imported to fix how far off that moment is. The plugin, the session and the
 * data are set before the manager is added and the pause is sent.
 */
using System.Text.RegularExpressions;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;

namespace Solvaren.Game.Tests.Screens;

public sealed class StaminaReminderTests : EngineFixture
{
    private readonly Notifications m_push = new();

    public override void Dispose()
    {
        // These are static, so they are cleared after each case, before the fixture is torn down.
        PhoneServices.Push = null;
        Work.sessionID = null;
        base.Dispose();
    }

    /// <summary>
    /// One point is missing and takes 2 seconds, so the stamina is full 2 seconds after the update
    /// time. An update at 08:59:59.500 leaves 1.5 seconds from 09:00:00 and gives an interval of 2;
    /// one at 08:59:58.500 leaves half a second and schedules nothing, as does a moment already
    /// past.
    /// </summary>
    [Theory]
    [InlineData("08:59:59.500", 2)]
    [InlineData("08:59:59.000", 1)]
    [InlineData("08:59:58.500", 0)]
    [InlineData("08:59:57.000", 0)]
    public void Pausing_asks_to_be_told_when_the_live_stamina_is_full_at_least_a_second_ahead(
        string updateTime, int expectedDelay)
    {
        // The manager reads its scene lists when it is made; nothing else is needed here.
        BuiltIn.Provide(SceneListSetting.kPath, new SceneListSetting());
        PhoneServices.Push = m_push;
        Work.sessionID = "S1";
        Work.Import("""{"server_time":"2030-04-01 09:00:00"}""");
        Work.userData.Import(CommandResult.FromJson($$"""
            {"stamina": 49, "max_stamina": 50, "stamina_recover_cycle": 2,
             "stamina_update_time": "2030-04-01 {{updateTime}}"}
            """));
        new Entity("Application").Add<ApplicationManager>();

        // The comparison below covers both calls, so it also shows that resuming schedules no
        // second notification.
        Application.NotifyPause(true);
        Application.NotifyPause(false);

        string[] expected = expectedDelay == 0 ? [] : [$"\"interval\":{expectedDelay}"];
        Assert.Equal(expected, m_push.scheduled.Select(json => Regex.Match(json, "\"interval\":\\d+").Value));
    }

    private sealed class Notifications : IPushPlugin
    {
        public readonly List<string> scheduled = [];

        public void SetNotificationReceiver(Action<string> receiver)
        {
        }

        public void RegisterDeviceToken(string json, Action<string> answer) => answer("{}");

        public void SendNotification(string json)
        {
        }

        public void SetLocalNotification(string json) => scheduled.Add(json);

        public void CancelLocalNotification(string json)
        {
        }
    }
}
