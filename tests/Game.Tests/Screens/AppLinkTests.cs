using Solvaren.Engine.Ui;
using Solvaren.Game.Screens;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Screens;

public sealed class AppLinkTests : DataFixture
{
    /// <summary>The button shows when its slot is ready and the server allows ads; the mark while entries are unread.</summary>
    [Theory]
    [InlineData(true, true, 0, true, false)]
    [InlineData(true, false, 3, false, true)]
    [InlineData(false, true, 1, false, true)]
    [InlineData(true, true, 2, true, true)]
    public void The_button_follows_its_slot_and_the_servers_ad_flag(
        bool slotReady, bool adsAllowed, int unread, bool buttonShown, bool markShown)
    {
        Import($"{{'system':{{'ad_sdk':{(adsAllowed ? "true" : "false")}}}}}");
        var root = Entity.CreateUi("Recommend");
        var button = Entity.CreateUi("Face", root.Transform).Add<Image>();
        var mark = Entity.CreateUi("Unread", root.Transform).Add<Image>();
        var recommend = root.Add<LinviaRecommend>();
        recommend.m_unreadGraphic = mark;

        recommend.OnCurrentAdVisible(slotReady);
        recommend.OnCurrentAdUnreadCount(unread);

        Assert.Equal((buttonShown, markShown), (button.Enabled, mark.Enabled));
    }
}
