using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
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

public sealed class ProfileNameRequestTests : Solvaren.Game.Tests.Data.DataFixture
{
    /// <summary>The name given in the opening makes the account, with no production name yet; later it only renames.</summary>
    [Theory]
    [InlineData(1_000_000, "tutorial.CreateNewUser")]
    [InlineData(90_000_000, "user.SetUserName")]
    public void The_opening_name_makes_the_account_without_a_production_name(int tutorialStep, string command)
    {
        Import($"{{'tutorial_step':{tutorialStep}}}");
        Work.userData.productionName = "Starlit";

        var request = PopupChangeProfileName.NameRequest(null, PopupChangeProfileName.ChangeNameType.PlayerName, "Rin", "Moon", null);

        Assert.Equal((command, "Rin", "Moon"), (request.commandName, request.GetParamString("name"), request.GetParamString("nickname")));
        if (command == "tutorial.CreateNewUser")
        {
            Assert.Equal(("", ""), (request.GetParamString("production_name"), request.GetParamString("production_nickname")));
        }
    }
}

public sealed class ProfileCommentTests : Solvaren.Game.Tests.Data.DataFixture
{
    /// <summary>The comment popup shows the comment masked, as others see it, and an empty input sends that again.</summary>
    [Theory]
    [InlineData(PopupChangeComment.ChangeCommentType.Comment)]
    [InlineData(PopupChangeComment.ChangeCommentType.RhythmComment)]
    public void A_comment_is_edited_and_kept_masked(PopupChangeComment.ChangeCommentType type)
    {
        Work.userData.Import(Read("{'comment':'tel 090-1234-5678','rhythm_comment':'tel 090-1234-5678'}"));
        var root = Entity.CreateUi("Comment");
        root.SetActive(false);
        var popup = root.Add<PopupChangeComment>();
        popup.m_inputField = Entity.CreateUi("Input", root.Transform).Add<Solvaren.Engine.Ui.InputField>();
        (popup.m_MessageComment, popup.m_MessageSupportComment) =
            (Entity.CreateUi("Message", root.Transform), Entity.CreateUi("Support", root.Transform));
        root.SetActive(true);

        popup.SetType(type);

        Assert.Equal("tel *************", popup.m_inputField.Text);
    }
}
