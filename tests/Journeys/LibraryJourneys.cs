/*
 * Checks an idol's album, the story library opened for one idol, and the replay of a story from
 * the events list. The album and the idol's library are both reached through PickFromTheMenu,
 * which goes home, opens a menu entry and taps the idol's icon; the events library is opened
 * straight from the menu. What the screens show is compared with the player's data in Work and
 * with the master tables.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Manage;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>An idol's album of cards, and the story library, from which a story is replayed.</summary>
public sealed class LibraryJourneys : JourneyTests
{
    [Fact]
    public void The_album_shows_every_card_of_the_idol_and_marks_those_owned() => Play(Album);

    [Fact]
    public void The_library_replays_a_read_story_and_opens_again_at_it() => Play(Library);

    [Fact]
    public void An_idols_library_shows_her_in_two_panels_and_only_her_stories() => Play(IdolLibrary);

    private static void IdolLibrary(Journey j)
    {
        int actorId = 0;
        // The callback stores the id in the local as well as returning it, because Work is read
        // after the home is reached, and the assertions below need the same idol.
        PickFromTheMenu(j, "BtnStory", "BtnIdolstory", () => actorId = Work.actorDataList.First()!.actorId);
        j.WaitForScene(SceneNames.Story);
        var library = j.WaitFor<UIMemberLibrary>();
        j.Watch(1.5f);
        j.Look("story-library-idol");
        Assert.True(library.m_ActorStatus.ActiveInHierarchy && library.m_ActorStatus2.ActiveInHierarchy);
        Assert.Equal(ActorMaster.Get(actorId)!.name, library.m_ActorText.Text);
        Assert.NotEmpty(library.rows);
        // The row's story id is looked up in the scenario master, so a row of another idol would
        // fail here even if its text looked right.
        Assert.All(library.rows, row => Assert.Equal(actorId, ScenarioListMaster.Get(row.GetId())!.actorId));

        // Another category hides both.
        j.Tap("BtnMenuArea");
        j.Tap("BtnStory");
        j.Tap("BtnGroupstory");
        // Asks for ActiveSelf, so the panels themselves must be switched off; being hidden along
        // with a parent is not enough.
        j.WaitUntil("the group's stories are listed", () => !library.m_ActorStatus.ActiveSelf && !library.m_ActorStatus2.ActiveSelf);
    }

    private static void Album(Journey j)
    {
        int actorId = 0;
        PickFromTheMenu(j, "BtnIdol", "BtnAlbum", () => actorId = Work.cardDataList.First().master!.actorId);
        j.WaitForScene(SceneNames.Album);
        var album = j.WaitFor<UIMemberAlbum>();
        j.Watch(1.5f);
        j.Look("album");

        Assert.Equal(actorId, album.actorId);
        // Several copies of a card count once: owned cards 5, 5 and 8 give two ids, and the
        // album's number must read "2".
        int[] owned = [.. Work.cardDataList.GetDataFromActor(actorId).Select(card => card.cardId).Distinct()];
        Assert.All(owned, id => Assert.Contains(id, album.cardIdList));
        Assert.Equal($"{owned.Length}", album.m_NumText.Text);
        // Icons with a master id of 0 stand for no card and are left out.
        CardIcon[] shown = [.. World.FindAll<CardIcon>().Where(icon => icon.Entity.ActiveInHierarchy && icon.masterId > 0)];
        // Both sides are sorted because the album's order is not under test. An owned card that is
        // missing, shown twice or not marked as owned makes the lists differ.
        Assert.Equal(owned.Order(), shown.Where(icon => icon.isPlayerCard).Select(icon => icon.masterId).Order());

        j.Tap(shown.First(icon => icon.isPlayerCard).Entity);
        j.Watch(1);
        j.Look("album-card");
    }

    private static void Library(Journey j)
    {
        j.ReachHome();
        j.Tap("BtnMenuArea");
        j.Tap("BtnStory");
        j.Tap("BtnEvents");
        j.WaitForScene(SceneNames.Story);
        var library = j.WaitFor<UIMemberLibrary>();
        j.Watch(1);
        j.Look("story-library");
        // Story 1 has to be open to be replayed. The checks after it want at least one locked row
        // in the same list, and no row at all for story 9001.
        UIMemberLibraryListItem prologue = library.rows.First(row => row.GetId() == 1);
        Assert.False(prologue.isLocked);
        Assert.Contains(library.rows, row => row.isLocked);
        Assert.DoesNotContain(library.rows, row => row.GetId() == 9001);

        j.Tap(prologue.GoButton.Entity);
        j.WaitForScene(SceneNames.ScenarioMain, patience: 30);
        j.Watch(2);
        j.Look("story-library-replay");
        // The named buttons lead through the story, its choices and its result. The scene's name
        // alone would not do, since the scene may still be loading.
        j.TapUntil("the library is back", () => SceneManager.currentSceneName == SceneNames.Story && !SceneManager.isLoading,
            "BtnSkip", "BtnDecide", "Choice0", "BtnResultNext");
        // Found anew, because the story scene was in between and the earlier object belonged to
        // the library that was left.
        library = j.WaitFor<UIMemberLibrary>();
        j.Watch(1);
        j.Look("story-library-back");
        // Having been replayed, the story must still stand at one reading, and its row must be in
        // the list on return.
        Assert.Equal(1, Work.scenario.GetData(1)!.readCount);
        Assert.Contains(library.rows, row => row.GetId() == 1);
    }

    /// <summary>Opens a page of the menu that asks for an idol first, and picks her.</summary>
    private static void PickFromTheMenu(Journey j, string sheet, string entry, Func<int> idol)
    {
        j.ReachHome();
        j.Tap("BtnMenuArea");
        j.Tap(sheet);
        j.Tap(entry);
        j.WaitFor<ActorIcon>();
        j.Watch(0.5f);
        // Called this late on purpose: the player's data is to be read after the home is reached,
        // not when the caller sets up the call.
        int actorId = idol();
        j.Tap(World.FindAll<ActorIcon>().First(icon => icon.Entity.ActiveInHierarchy && icon.masterId == actorId).Entity);
    }
}
