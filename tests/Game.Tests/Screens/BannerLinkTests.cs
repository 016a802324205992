using Solvaren.Game.Screens;

namespace Solvaren.Game.Tests.Screens;

public sealed class BannerLinkTests
{
    /// <summary>Only a web address opens, in the game's own viewer: a file or a program never starts.</summary>
    [Theory]
    [InlineData("https://example.org/campaign", true)]
    [InlineData("http://127.0.0.1:8080/qev/main/html/company/about.php", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("C:\\Windows\\System32\\calc.exe", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("html/company/about.php", false)]
    [InlineData("", false)]
    public void A_banner_opens_only_an_absolute_web_address(string link, bool opens) =>
        Assert.Equal(opens, UIBanner.IsWebAddress(link));

    /// <summary>A raid's banner is kind 90 or 91 and a battle event's 100 or 101; the kinds between are neither.</summary>
    [Theory]
    [InlineData(90, true, false)]
    [InlineData(91, true, false)]
    [InlineData(92, false, false)]
    [InlineData(99, false, false)]
    [InlineData(100, false, true)]
    [InlineData(101, false, true)]
    [InlineData(102, false, false)]
    [InlineData(0, false, false)]
    public void A_banners_kind_tells_a_raid_from_a_battle_event(int kind, bool raid, bool battle) =>
        Assert.Equal((raid, battle), (UIBanner.IsRaid(kind), UIBanner.IsEventBattle(kind)));
}
