using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>One song on the data page: its jacket, title and strongest attribute, and a box to choose it.</summary>
public sealed class UIDataManageLiveItem : Component
{
    /// <summary>The song that the tutorial plays is always kept.</summary>
    public const int kKeptMusicId = 9;

    [Stored] internal Image m_jacket = null!;

    /// <summary>0 vocal, 1 dance, 2 power.</summary>
    [Stored] internal Entity[] m_attributeBadge = [];
    [Stored] internal TextLabel m_musicTitle = null!;
    [Stored] internal ToggleEx m_check = null!;

    private MusicData.Data? m_musicData;

    public bool isOn => m_check.IsOn;

    public int musicId => m_musicData?.masterId ?? 0;

    public void SetMusicData(MusicData.Data song)
    {
        m_musicData = song;
        m_musicTitle.Text = song.name;
        m_jacket.Enabled = false;
        MusicMaster.GetJacketSprite(song.masterId, this, m_jacket.ShowLoaded);
        for (int i = 0; i < m_attributeBadge.Length; i++)
        {
            m_attributeBadge[i].SetActive(i == song.bonusStatus);
        }

        m_check.Interactable = song.masterId != kKeptMusicId;
    }
}
