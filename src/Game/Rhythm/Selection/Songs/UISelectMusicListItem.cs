using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>One row of the song list, or the large one that shows the highlighted song.</summary>
public sealed class UISelectMusicListItem : Component, IOptimizeScrollItem
{
    [Stored] internal UISelectMusic m_uiSelectMusic = null!;
    [Stored] internal Image m_thumbnail = null!;
    [Stored] internal TextLabel m_title = null!;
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
        m_title.Text = data.name;
        m_lockMark.SetActive(!data.isOpenMusic);
        m_newBadge.SetActive(data.isOpenMusic && data.isNewMusic);
        m_MusicRateBadge.SetMusicId(data.isOpenMusic ? data.musicId : 0);
        MusicMaster.GetJacketSprite(data.masterId, this, m_thumbnail.ShowLoaded);
    }

    public void Choose() => m_uiSelectMusic.ScrollTo(m_row);
}
