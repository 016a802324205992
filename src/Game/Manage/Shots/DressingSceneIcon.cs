/*
 * Shows one saved scene record as a card and hands that record back when its look or load button
 * is pressed. SetParam stores the record and the load callback, then rebuilds the icons and texts
 * from the record's ids. It can be called again on the same card, because the accessory icons of
 * the previous call are destroyed first.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;
using static Solvaren.Game.Core.CSDEF.REWARD;

namespace Solvaren.Game.Manage;

/// <summary>One slot of an idol's saved scenes as a card: its outfit's icons, the names of its pose, face and backdrop.</summary>
public sealed class DressingSceneIcon : Component
{
    [Stored] internal Entity m_SaveButton = null!;
    [Stored] internal Entity m_LoadButton = null!;
    [Stored] internal TextLabel m_BGIdText = null!;
    [Stored] internal RewardIconBase m_DressBase = null!;

    /// <summary>The holder of one accessory's icon, whose child "IconPos" carries it.</summary>
    [Stored] internal Entity m_AcceBase = null!;
    [Stored] internal Transform m_AcceBaseParent = null!;
    [Stored] internal TextLabel m_PauseText = null!;
    [Stored] internal TextLabel m_FaceText = null!;

    /// <summary>
    /// The accessory holders made by the last SetParam, kept so that the next call can destroy
    /// them.
    /// </summary>
    private readonly List<Entity> m_AcceBaseList = [];
    private Action<RecommendShotData>? m_LoadDelegate;
    private RecommendShotData? m_RecommendShotData;

    /// <summary>
    /// Only stored here: the save and load buttons follow the argument of SetParam, so setting this
    /// later does not switch them.
    /// </summary>
    public bool isSave { get; set; }

    /// <summary>Given the slot's scene by the look button, where the card has one.</summary>
    public Action<RecommendShotData>? lookDelegate { get; set; }

    public RecommendShotData? record => m_RecommendShotData;

    public int accessoryIconCount => m_AcceBaseList.Count;

    public bool hasDressIcon => m_DressBase.Entity.ActiveSelf;

    public void SetParam(RecommendShotData record, Action<RecommendShotData>? loadDel, bool isSaveMode)
    {
        (m_RecommendShotData, m_LoadDelegate, isSave) = (record, loadDel, isSaveMode);
        m_SaveButton.SetActive(isSaveMode);
        m_LoadButton.SetActive(!isSaveMode);
        // A dress id of 0 or less means the scene has no outfit to show, and the icon is hidden
        // rather than set.
        m_DressBase.Entity.SetActive(record.dressId > 0);
        if (record.dressId > 0)
        {
            m_DressBase.SetItemIcon(REWARD_KIND_COSTUME, record.dressId, 1);
        }

        foreach (Entity holder in m_AcceBaseList)
        {
            holder.Destroy();
        }

        m_AcceBaseList.Clear();
        // Ids of 0 or less are empty places and get no holder: 12, 0, 7 gives two icons.
        foreach (int id in record.accessoryIdArray.Where(id => id > 0))
        {
            Entity holder = m_AcceBase.InstantiateUnder(m_AcceBaseParent);
            holder.FindChild<RewardIconBase>("IconPos").OrNull()?.SetItemIcon(REWARD_KIND_ACCESSORY, id, 1);
            // The copy is switched on explicitly, so the template it is made from may itself be
            // inactive.
            holder.SetActive(true);
            m_AcceBaseList.Add(holder);
        }

        // The record holds achievement ids, so each name is looked up by that id; an id with no
        // row shows the "none" text instead.
        m_PauseText.Text = StudioPoseFacialMaster.instance.GetFromGameAchievementId(record.actorMotionId)?.name
            ?? Lang.Get(Lang.Dressing.NoPause);
        m_FaceText.Text = StudioPoseFacialMaster.instance.GetFromGameAchievementId(record.actorFacialId)?.name
            ?? Lang.Get(Lang.Dressing.NoFace);
        m_BGIdText.Text = StudioScreenPanelMaster.instance.GetFromGameAchievementId(record.backPanelPaperId)?.name
            ?? Lang.Get(Lang.Dressing.NoBG);
    }

    /// <summary>The look button.</summary>
    public void Look()
    {
        // Until SetParam has run there is no record, and the button does nothing.
        if (m_RecommendShotData != null)
        {
            lookDelegate?.Invoke(m_RecommendShotData);
        }
    }

    /// <summary>The load button.</summary>
    public void Load()
    {
        if (m_RecommendShotData != null)
        {
            m_LoadDelegate?.Invoke(m_RecommendShotData);
        }
    }
}
