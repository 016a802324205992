/*
 * SetData stores the song, then requests its jacket and draws the lock; SetEmpty takes the same
 * path with null.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

/// <summary>A song's tile, on the same entity as the image of its jacket.</summary>
public sealed class MusicJacket : Component
{
    [Stored] internal Entity? m_lock;
    [Stored] internal TextLabel? m_lockText;

    private MusicRecord? m_musicData;

    /// <summary>Null while the tile is empty.</summary>
    public MusicData.Data? data { get; private set; }

    private Image jacket => Entity.Require<Image>();

    public void SetData(MusicData.Data? song)
    {
        data = song;
        // At Level2 the jacket gets null and stays disabled, although data still holds the song.
        CreateJacket(song?.lockLevel == LockLevel.Level2 ? null : song?.master);
        SetLock(song is { isOpenMusic: false });
    }

    public void SetEmpty() => SetData(null);

    public void CreateJacket(MusicRecord? music)
    {
        m_musicData = music;
        jacket.Enabled = false;
        if (music != null)
        {
            // A sprite that arrives after the tile was given other music is replaced by null.
            MusicMaster.GetJacketSprite(
                music.musicId, this, sprite => jacket.ShowLoaded(m_musicData == music ? sprite : null));
        }
    }

    public void SetLock(bool flg)
    {
        // This reads data, so SetData must store the song first; an empty tile shows no lock even
        // when flg is true.
        m_lock.SetShown(flg && data != null);
        m_lockText.SetText(data?.musicOpenTxt);
    }
}
