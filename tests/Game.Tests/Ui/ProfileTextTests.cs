using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Screens;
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

    /// <summary>The comment popups offer their own help, and only on the profile screen.</summary>
    [Theory]
    [InlineData(PopupChangeComment.ChangeCommentType.Comment, "PlayerProfile", 3700)]
    [InlineData(PopupChangeComment.ChangeCommentType.RhythmComment, "PlayerProfile", 3800)]
    [InlineData(PopupChangeComment.ChangeCommentType.Comment, "HomeMain", 0)]
    [InlineData(PopupChangeComment.ChangeCommentType.RhythmComment, "", 0)]
    public void A_comment_popup_offers_its_help_on_the_profile_screen(
        PopupChangeComment.ChangeCommentType type, string scene, int group) =>
        Assert.Equal((CSDEF.LOCAL.TUTORIAL_GROUPID)group, PopupChangeComment.HelpOf(type, scene) ?? 0);
}
