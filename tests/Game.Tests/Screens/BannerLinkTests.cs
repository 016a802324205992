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
}
