using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>One song on offer: its jacket, level, points, and the technique floor beside the player's own.</summary>
public sealed class UIEventQZBattleSelectMusicJacket : Component
{
    /// <summary>The battles' difficulties run from this one.</summary>
    private const int kFirstDifficulty = 2;

    /// <summary>How many difficulties a battle offers, each with a plain badge and one for the chosen song.</summary>
    private const int kDifficulties = 3;

    /// <summary>The plain badges of the difficulties, then the same for the chosen song.</summary>
    [Stored] internal BtnLabelChanger m_difficultyBadge = null!;
    [Stored] internal Image m_jacket = null!;
    [Stored] internal Entity[] m_attributeBadge = [];
    [Stored] internal Entity m_noDawnload = null!;
    [Stored] internal Entity[] m_selected = [];
    [Stored] internal TextLabel m_musicLevel = null!;
    [Stored] internal TextLabel m_eventPoint = null!;

    /// <summary>The first shows while the player's own technique is below the floor, the second otherwise.</summary>
    [Stored] internal Entity[] m_techBase = [];
    [Stored] internal TextLabel m_sysTechPoint = null!;
    [Stored] internal TextLabel m_techPoint = null!;
    /// <summary>The sizes of the chosen jacket and of the others, one size unless the layout sets them.</summary>
    [Stored] internal float m_selectedScele = 0.6f;
    [Stored] internal float m_unselectedScele = 0.6f;
    [Stored] internal int m_index;

    private int m_musicId;
    private int m_diffIndex;

    public Action<int>? onSelected { get; set; }

    public int musicId => m_musicId;

    public void SetMusic(EventQZBattleMusicData slot)
    {
        m_musicId = slot.masterId;
        bool empty = m_musicId == 0 || slot.difficultyData is null;
        Require<ButtonEx>().Interactable = !empty;
        if (empty)
        {
            m_jacket.Enabled = false;
            return;
        }

        var setting = slot.difficultyData!;
        m_musicLevel.Text = $"{slot.difficultyMaster?.musicLevel ?? 0}";
        m_eventPoint.Text = Lang.Format(Lang.Unit.Point, setting.eventPoint);
        m_sysTechPoint.Text = Lang.Format(Lang.Unit.TechniquePoint, setting.systemTechniquePoint);
        m_techPoint.Text = Lang.Format(Lang.Unit.TechniquePoint, setting.techniquePoint);
        m_jacket.Enabled = false;
        MusicMaster.GetJacketSprite(m_musicId, this, m_jacket.ShowLoaded);
        BattleSongView.ShowAttribute(m_attributeBadge, slot);
        m_diffIndex = slot.difficulty - kFirstDifficulty;
        UpdateDownloadBadge();
        m_techBase[0].SetShown(setting.isTechPointLower);
        m_techBase[1].SetShown(!setting.isTechPointLower);
    }

    public void SetSelected(bool selected)
    {
        Array.ForEach(m_selected, part => part.SetShown(selected));
        bool known = m_diffIndex >= 0 && m_diffIndex < kDifficulties;
        m_difficultyBadge.SetShown(known);
        if (known)
        {
            m_difficultyBadge.SetIndex(m_diffIndex + (selected ? kDifficulties : 0));
        }

        float scale = selected ? m_selectedScele : m_unselectedScele;
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    public void UpdateDownloadBadge() => m_noDawnload.SetShown(m_musicId != 0 && !MusicMaster.IsBundleDataDownload(m_musicId));

    /// <summary>An empty slot cannot be chosen.</summary>
    public void OnSelect()
    {
        if (m_musicId == 0)
        {
            return;
        }

        SetSelected(true);
        onSelected?.Invoke(m_index);
    }

    protected override void OnDestroy() => onSelected = null;
}
