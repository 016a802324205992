using Solvaren.Game.Core;
using Solvaren.Game.Screens;

namespace Solvaren.Game.Tests.Screens;

public sealed class FriendSearchTests
{
    private const string Own = "111-222-333";

    /// <summary>The typed text as it is sent, after cleaning, or why it is not.</summary>
    [Theory]
    [InlineData("123-456-789", null)]
    [InlineData("  123456789 ", null)]
    [InlineData("id 123-456789, please", null)] // the nine digits may stand anywhere
    [InlineData("111222333", Lang.Friend.ERROR_SEARCH_SELF)]
    [InlineData("111-222333", Lang.Friend.ERROR_SEARCH_SELF)]
    [InlineData("12345", Lang.Friend.ERROR_ID_INVALID)]
    [InlineData("123--456-789", Lang.Friend.ERROR_ID_INVALID)]
    [InlineData("    ", Lang.Friend.ERROR_SEARCH_ID_EMPTY)]
    [InlineData("", Lang.Friend.ERROR_SEARCH_ID_EMPTY)]
    public void A_search_needs_nine_digits_in_threes_and_not_the_players_own(string typed, Lang.Friend? refusal) =>
        Assert.Equal(refusal, UIFriendSearch.Refusal(typed.TrimEx(), Own));
}
