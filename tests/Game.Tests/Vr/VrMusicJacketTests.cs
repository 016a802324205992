/*
 * Checks when a song's jacket on the VR wall can be picked by looking at it, what its veil shows,
 * and when its popup opens. Each test gets a fresh tile from Jacket(), which builds the veil with
 * its icon and text, hands them to the component and runs one step. The veil serves two states,
 * locked and not downloaded, and either one stops the jacket from being a gaze target.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class VrMusicJacketTests : EngineFixture
{
    [Fact]
    public void A_locked_song_shows_its_lock_and_a_song_not_downloaded_says_so_and_neither_takes_the_look()
    {
        (VRMusicJacket jacket, Entity veil, Image icon, TextLabel text) = Jacket();
        Assert.True(jacket.isGazeTarget);
        Assert.False(veil.ActiveSelf);

        jacket.SetDataDownLoaded(false);
        Assert.True(veil.ActiveSelf && text.Enabled && !icon.Enabled);
        Assert.NotEqual("", text.Text);
        Assert.False(jacket.isGazeTarget);

        // Locked as well: the lock icon, and no word of the download.
        jacket.SetLock(true);
        Assert.True(veil.ActiveSelf && icon.Enabled && !text.Enabled);
        Assert.False(jacket.isGazeTarget);

        // Both reasons have to go before the veil lifts. SetEmpty then ends the gaze target by
        // itself, with the song neither locked nor missing its data.
        jacket.SetLock(false);
        jacket.SetDataDownLoaded(true);
        Assert.True(jacket.isGazeTarget && !veil.ActiveSelf);
        jacket.SetEmpty();
        Assert.False(jacket.isGazeTarget);
    }

    [Fact]
    public void The_popup_follows_the_last_wish_of_a_frame()
    {
        (VRMusicJacket jacket, _, _, _) = Jacket();
        // Both calls fall in one frame, so the later one wins and the popup stays shut after the
        // step.
        jacket.ShowPopup();
        jacket.HidePopup();
        Step();
        Assert.False(jacket.isShowPopup);
        jacket.ShowPopup();
        Step();
        Assert.True(jacket.isShowPopup);
        jacket.HidePopup();
        Step();
        Assert.False(jacket.isShowPopup);
    }

    private static (VRMusicJacket Jacket, Entity Veil, Image Icon, TextLabel Text) Jacket()
    {
        Entity tile = Entity.CreateUi("Jacket");
        tile.Add<Image>().RaycastTarget = true;
        Entity veil = Entity.CreateUi("Lock", tile.Transform);
        var icon = Entity.CreateUi("Icon", veil.Transform).Add<Image>();
        var text = Entity.CreateUi("Text", veil.Transform).Add<TextLabel>();
        var jacket = tile.Add<VRMusicJacket>();
        StoredType type = StoredType.Of(typeof(VRMusicJacket));
        // The parts are set by stored field name; First throws if a field is renamed, so these
        // strings must follow the component.
        type.Fields.First(field => field.Name == "m_lock").Set(jacket, veil);
        type.Fields.First(field => field.Name == "m_lockImage").Set(jacket, icon);
        type.Fields.First(field => field.Name == "m_lockText").Set(jacket, text);
        veil.SetActive(false);
        Step();
        return (jacket, veil, icon, text);
    }
}
