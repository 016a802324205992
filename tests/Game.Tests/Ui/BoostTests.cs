using System.Globalization;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Ui;

public sealed class BoostTests
{
    [Theory]
    [InlineData("150.00:00:00", "あと")]
    [InlineData("2.03:00:00", "あと2日")]
    [InlineData("05:59:00", "あと5時間")]
    [InlineData("00:59:05", "あと59:05")]
    [InlineData("00:00:00", "あと00:00")]
    [InlineData("-00:00:01", "<color=red>時間切れ</color>")]
    [InlineData("-01:00:00", "<color=red>時間切れ</color>")]
    public void TheTimeLeftIsGivenInItsLargestUnit(string left, string text) =>
        Assert.Equal(text, UIBoostText.Describe(TimeSpan.Parse(left, CultureInfo.InvariantCulture)));
}
