/*
 * Fills a song row in two passes: first the open or locked look, then, for an open song with a
 * bonusStatus of 0 or more, a coloured background and a title of its own. UpdateItem takes an
 * index, keeps it in m_row and fetches that song from m_uiSelectMusic. Choose later hands the kept
 * index back to scroll there, so a row filled only through SetMusicData still points at its
 * earlier index.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// One row of the song list, or the large one that shows the highlighted song. A song that favours a parameter wears
/// its colour.
/// </summary>
public sealed class UISelectMusicListItem : Component, IOptimizeScrollItem
{
    [Stored] internal UISelectMusic m_uiSelectMusic = null!;
    [Stored] internal Image m_bgImage = null!;
    [Stored] internal Sprite m_normalBGSprite = null!;
    [Stored] internal Sprite m_lockBGSprite = null!;

    // Vocal, dance and power.
    [Stored] internal Sprite m_ApSprite = null!;
    [Stored] internal Sprite m_ChSprite = null!;
    [Stored] internal Sprite m_VoSprite = null!;
    [Stored] internal Image m_thumbnail = null!;
    [Stored] internal TextLabel m_normalTitle = null!;
    [Stored] internal TextLabel m_lockTitle = null!;
    [Stored] internal TextLabel m_AttrMusicTitle = null!;
    [Stored] internal Entity m_lockMark = null!;
    [Stored] internal Entity m_newBadge = null!;
    [Stored] internal MusicRateBadge m_MusicRateBadge = null!;

    private int m_row;

    public void UpdateItem(int itemCount)
    {
        m_row = itemCount;
        SetMusicData(m_uiSelectMusic.getListData(itemCount));
    }

    public void SetMusicData(MusicData.Data data)
    {
        bool open = data.isOpenMusic;
        m_bgImage.Sprite = open ? m_normalBGSprite : m_lockBGSprite;
        m_normalTitle.SetShown(open);
        m_lockTitle.SetShown(!open);
        (open ? m_normalTitle : m_lockTitle).Text = data.name;
        m_lockMark.SetActive(!open);
        m_newBadge.SetActive(open && data.isNewMusic);
        MusicMaster.GetJacketSprite(data.masterId, this, m_thumbnail.ShowLoaded);

        int favoured = data.bonusStatus;
        bool rated = open && favoured >= 0;
        // A locked song, or one with a negative bonusStatus, passes 0 in place of its id.
        m_MusicRateBadge.SetMusicId(rated ? data.musicId : 0);
        m_AttrMusicTitle.SetShown(rated);
        // Must follow the open or locked choice above, because it replaces that choice's title and
        // background. For example, status 1 gives m_ChSprite, while 2 and above give m_VoSprite.
        if (rated)
        {
            m_AttrMusicTitle.Text = data.name;
            m_normalTitle.SetShown(false);
            m_bgImage.Sprite = favoured switch { 0 => m_ApSprite, 1 => m_ChSprite, _ => m_VoSprite };
        }
    }

    public void Choose() => m_uiSelectMusic.ScrollTo(m_row);
}
