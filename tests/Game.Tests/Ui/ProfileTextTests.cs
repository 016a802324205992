using Solvaren.Game.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Ui;

public sealed class ProfileTextTests
{
    /// <summary>At the end of editing a name or comment loses its line breaks and is cut to its limit.</summary>
    [Theory]
    [InlineData("Abcdefghijkl", BaseUser.NameLength, "Abcdefghij")]
    [InlineData("Starlit Hop", BaseUser.ProductionNameLength, "Starlit Hop")]
    [InlineData("Twenty-one characters", BaseUser.CommentLength, "Twenty-one character")]
    [InlineData("Sing\r\nwith\nme", BaseUser.CommentLength, "Singwithme")]
    [InlineData("Line\nbreaks first", BaseUser.NameLength, "Linebreaks")]
    public void A_text_is_put_on_one_line_and_cut_to_its_limit(string typed, int length, string kept) =>
        Assert.Equal(kept, ProfileTextPopup.Clipped(typed, length));
}
