/*
 * Follows one song through the data page: downloaded, deleted, and downloaded again from the song
 * page. ManageData picks the first song that can be ticked and tracks it by its id while it passes
 * from the download list to the delete list. The flag isBundleDataDownload in Work.musicData tells
 * at each stage whether the data is there, and the rows of the page must agree with it.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Manage;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>The data page downloads a song ahead, deletes it, and the song page brings it back when it is chosen.</summary>
public sealed class DataJourneys : JourneyTests
{
    [Fact]
    public void A_song_downloaded_and_deleted_on_the_data_page_downloads_again_when_chosen() => Play(ManageData);

    private static void Open(Journey j)
    {
        j.Tap("BtnMenuArea");
        j.Tap("BtnOther");
        j.Tap("Data");
        j.WaitForScene(SceneNames.DataManagement);
        j.Watch(1);
    }

    /// <summary>
    /// Single throws when the song has no row or more than one, so call this once the list is known
    /// to hold it.
    /// </summary>
    private static UIDataManageLiveItem Row(UIDataManagement page, int musicId) =>
        page.itemList.OfType<UIDataManageLiveItem>().Single(row => row.musicId == musicId);

    private static void ManageData(Journey j)
    {
        j.ReachHome();
        Open(j);
        var page = j.WaitFor<UIDataManagement>();
        j.WaitUntil("the songs are listed", () => page.itemList.Count > 0);
        j.Look("data-download");
        // With nothing ticked there is nothing to decide; the button must wake once a row is
        // ticked.
        Assert.False(page.m_decideBtn.Interactable);
        var song = page.itemList.OfType<UIDataManageLiveItem>().First(row => row.m_check.Interactable);
        // The id outlasts the row, which leaves the download list once the song is there.
        int musicId = song.musicId;
        Assert.False(Work.musicData.GetData(musicId)!.isBundleDataDownload);
        // The kept song must not be on offer here, and further down it must be missing from the
        // delete list.
        Assert.DoesNotContain(page.itemList.OfType<UIDataManageLiveItem>(), row => row.musicId == UIDataManageLiveItem.kKeptMusicId && row.m_check.Interactable);

        j.Tap(song.m_check.Entity);
        Assert.True(page.m_decideBtn.Interactable);
        j.Tap("BtnDecide");
        j.WaitFor<UICommonPopup>();
        j.Look("data-download-confirm");
        j.Tap("Start");
        // The flag alone is not enough: the loading screen must also be gone before the page is
        // tapped again.
        j.WaitUntil("the song is on the device", () => !LoadingScreen.isLoading && Work.musicData.GetData(musicId)!.isBundleDataDownload);
        j.WaitUntil("it leaves the download list", () => page.itemList.OfType<UIDataManageLiveItem>().All(row => row.musicId != musicId));

        j.Tap("Delete");
        j.WaitUntil("the delete list is up", () => page.itemList.OfType<UIDataManageLiveItem>().Any(row => row.musicId == musicId));
        j.Watch(0.5f);
        j.Look("data-delete");
        Assert.DoesNotContain(page.itemList.OfType<UIDataManageLiveItem>(), row => row.musicId == UIDataManageLiveItem.kKeptMusicId);
        j.Tap(Row(page, musicId).m_check.Entity);
        j.Tap("BtnDecide");
        j.WaitFor<UICommonPopup>();
        j.Look("data-delete-confirm");
        j.Tap("Delete now");
        j.WaitUntil("the song's data is gone", () => !Work.musicData.GetData(musicId)!.isBundleDataDownload);
        // Checked without a further wait, so the row must be gone as soon as the flag falls.
        Assert.DoesNotContain(page.itemList.OfType<UIDataManageLiveItem>(), row => row.musicId == musicId);

        j.Tap("Super lives");
        j.Watch(0.5f);
        j.Look("data-super-lives");
        // A ticked box passes if it is locked; what fails is a box that is ticked and can still be
        // changed.
        Assert.All(page.itemList.OfType<UIDataManageRozororuvItem>(), row => Assert.False(row.m_check[0].Interactable && row.m_check[0].IsOn));

        j.Tap("Home");
        j.WaitForScene(SceneNames.HomeMain);
        j.ChooseSong(musicId);
        // Choosing the song is the only step since its deletion that can have set the flag again.
        Assert.True(Work.musicData.GetData(musicId)!.isBundleDataDownload);
        j.Look("data-song-again");
    }
}
