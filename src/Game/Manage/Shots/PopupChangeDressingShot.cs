using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>
/// The body of the popup that lays an idol's saved scenes side by side as slot cards, up to three: to load one, or,
/// in save mode, with a fresh slot after them and the scene being saved rebuilt beside them. A card's look button
/// rebuilds its scene in a check popup over this one.
/// </summary>
public sealed class PopupChangeDressingShot : Component
{
    [Stored] internal bool m_isSave;
    [Stored] internal DressingSceneIcon m_DressingSceneIcon = null!;
    [Stored] internal Transform m_LoadDressingSceneIconParent = null!;
    [Stored] internal Transform m_SaveDressingSceneIconParent = null!;

    /// <summary>The scene being saved, rebuilt; shown in save mode only.</summary>
    [Stored] internal DressingShotView m_DressingShot = null!;
    [Stored] internal Entity m_saveText = null!;
    [Stored] internal Entity m_loadText = null!;
    [Stored] internal Entity m_LoadScrollView = null!;
    [Stored] internal Entity m_SaveScrollView = null!;
    [Stored] internal Entity m_RawImage = null!;

    /// <summary>Rebuilds one slot's scene; its going calls <see cref="PopupEnd"/>.</summary>
    [Stored] internal CommonPopupLoader m_CheckCommonPopupLoader = null!;

    private readonly List<DressingSceneIcon> m_DressingSceneIconList = [];
    private RecommendShotList m_RecommendShotList = new();
    private Action<RecommendShotData>? m_loadDelegate;
    private bool m_isCheack;
    private bool m_isInit;

    public bool isSave => m_isSave;

    public int actorId { get; private set; }

    public IReadOnlyList<DressingSceneIcon> slots => m_DressingSceneIconList;

    public bool isCheack => m_isCheack;

    /// <summary>The check popup's own view of the slot's scene.</summary>
    private DressingShotView? checkView =>
        m_CheckCommonPopupLoader.addObject.OrNull()?.GetInChildren<DressingShotView>();

    /// <summary>
    /// The scenes of the slots: the saved ones, with one fresh scene after them in save mode, three at most; a slot
    /// without a saved scene holds a new empty one of its number.
    /// </summary>
    public static List<RecommendShotData> Slots(RecommendShotList saved, int actorId, bool isSave)
    {
        int count = Math.Min(saved.Count + (isSave ? 1 : 0), PopupDressingSceneList.kSlotCount);
        var slots = new List<RecommendShotData>(count);
        for (int i = 0; i < count; i++)
        {
            slots.Add(saved[i] ?? new RecommendShotData(i + 1) { actorId = actorId });
        }

        return slots;
    }

    /// <summary>Fills the popup with her saved scenes; the callback is given the slot chosen.</summary>
    public void SetParam(int actorId, RecommendShotList shotList, Action<RecommendShotData>? loadDelegate)
    {
        (this.actorId, m_RecommendShotList, m_loadDelegate, m_isInit) = (actorId, shotList, loadDelegate, true);
        Reset();
    }

    /// <summary>A card's choice: her scene becomes the dressing data's, and the page that asked is told.</summary>
    public void SaveCheackPopup(RecommendShotData shot)
    {
        DressingData.SetDressingShotObject(shot);
        m_loadDelegate?.Invoke(shot);
        UniversalPrefs.SetInt(UIMemberInfo.ShotPreferenceKey(actorId), shot.shotNo);
        Require<UICloseCommonPopup>().ClosePopup();
    }

    /// <summary>A card's look button: its scene rebuilt in the check popup, this popup hidden under it.</summary>
    public void GoCheackPopup(RecommendShotData shot)
    {
        if (m_isCheack)
        {
            return;
        }

        m_isCheack = true;
        m_DressingShot.Close();
        DressingData.SetDressingShotObject(shot);
        Shown(false);
        m_CheckCommonPopupLoader.SetActive(true);
        checkView.OrNull()?.Open();
    }

    /// <summary>The check popup has gone: this popup comes back as it was.</summary>
    public void PopupEnd()
    {
        m_isCheack = false;
        if (m_isSave && Work.dressingData.recommendShotData is { } saving)
        {
            m_DressingShot.Show(saving);
        }
        else
        {
            m_DressingShot.Close();
        }

        Shown(true);
    }

    protected override void OnDisable()
    {
        if (!m_isCheack)
        {
            m_DressingShot.Close();
        }
    }

    private void Reset()
    {
        if (!m_isInit)
        {
            return;
        }

        foreach (DressingSceneIcon made in m_DressingSceneIconList)
        {
            made.Entity.Destroy();
        }

        m_DressingSceneIconList.Clear();
        Transform parent = m_isSave ? m_SaveDressingSceneIconParent : m_LoadDressingSceneIconParent;
        foreach (RecommendShotData shot in Slots(m_RecommendShotList, actorId, m_isSave))
        {
            var card = m_DressingSceneIcon.Entity.Clone(parent).Require<DressingSceneIcon>();
            card.isSave = m_isSave;
            card.SetParam(shot, SaveCheackPopup, m_isSave);
            card.lookDelegate = GoCheackPopup;
            card.Entity.SetActive(true);
            m_DressingSceneIconList.Add(card);
        }

        m_DressingShot.Close();
        m_saveText.SetActive(m_isSave);
        m_loadText.SetActive(!m_isSave);
        m_LoadScrollView.SetActive(!m_isSave);
        m_SaveScrollView.SetActive(m_isSave);
        m_RawImage.SetActive(m_isSave);
        if (m_isSave && Work.dressingData.recommendShotData is { } saving)
        {
            m_DressingShot.Show(saving);
        }
    }

    /// <summary>Fades the whole popup, frame and all, without closing it.</summary>
    private void Shown(bool shown)
    {
        if (GetInParent<UICommonPopup>()?.Get<CanvasGroup>() is { } group)
        {
            group.Alpha = shown ? 1 : 0;
            group.BlocksRaycasts = shown;
        }
    }
}
