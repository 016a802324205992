/*
 * Checks two setters that put game data onto a panel: one for a deck member's name and cards, one
 * for a friend's card. Tables and imported records go in first, then the panel's fields are filled
 * by hand, partly with the parts and icons of CardIconTests, and the shown texts and ids are read
 * back.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Ui;

public sealed class SetterTests : DataFixture
{
    [Fact]
    public void A_place_without_a_member_empties_the_name_and_every_card_it_showed()
    {
        Table("ms_card", "[{'card_id':1,'actor_id':1},{'card_id':2,'actor_id':1}]");
        Import("""
            {'actor_list':[{'actor_id':1}],'card_list':[{'card_id':1},{'card_id':2}],
             'user_deck_list':[{'deck_no':1,'deck_list':[{'pos':1,'actor_id':1,'card_id_list':[1,2,0,0,0]}]}]}
            """);
        Work.userDeck.subCardSlotNum = 1;
        var panel = new Entity("Member");
        var setter = panel.Add<ActorEquipSetter>();
        setter.m_actorNameText = CardIconTests.Part(panel, "Name").Add<TextLabel>();
        setter.m_cardIcon = [CardIconTests.NewIcon(), CardIconTests.NewIcon()];
        string Shown() =>
            setter.m_actorNameText.Text + ":" + string.Join(',', setter.cardIcon.Select(icon => icon.masterId));
        setter.SetActor(0, 1);
        // Taken before the place is emptied: it must differ from :0,0, or the final check would
        // pass on a setter that had shown nothing.
        string member = Shown();

        setter.SetActorData(null);

        Assert.Equal((false, ":0,0"), (member == ":0,0", Shown()));
    }
    [Fact]
    public void Away_from_the_song_selection_a_friends_card_leaves_the_arrows_as_they_stood()
    {
        Table("ms_card", "[{'card_id':7,'actor_id':1}]");
        var friend = new FriendData(9);
        friend.Import(Read("{'user_id':9,'leader_card':{'card_id':7,'vocal':30}}"));
        var panel = new Entity("Friend");
        var setter = panel.Add<FriendDataSetter>();
        setter.m_vocal = CardIconTests.Part(panel, "Vocal").Add<TextLabel>();
        // Both arrows start active, so finding both on afterwards shows that neither was switched
        // off.
        setter.m_vocalArrowUp = CardIconTests.Part(panel, "Up");
        setter.m_vocalArrowDown = CardIconTests.Part(panel, "Down");

        setter.SetFriendData(friend);
        setter.SetCardData();

        Assert.Equal(
            ("30", true, true),
            (setter.m_vocal.Text, setter.m_vocalArrowUp.ActiveSelf, setter.m_vocalArrowDown.ActiveSelf));
    }
}
