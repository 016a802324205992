/*
 * Shows one of an idol's three slots at a time, and loads from it or saves the scene in
 * Work.dressingData.recommendShotData into it. One SetParam asks the server and lets GetAPI fill
 * the list, while the other takes a list the caller has. Both routes end in Reset, which draws the
 * card and the view for m_shotIndex and does nothing until m_isInit is true. SetParam and Save
 * check m_lock before they send a request.
 */
using System.Globalization;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>
/// The body of the popup with an idol's three saved scenes, one tab a slot, the chosen one rebuilt above its card:
/// to load one into the studio or a page, or to save the studio's scene into one.
/// </summary>
public sealed class PopupDressingSceneList : Component
{
    public const int kSlotCount = 3;

    [Stored] internal Entity m_saveText = null!;
    [Stored] internal Entity m_loadText = null!;
    [Stored] internal DressingShotView m_DressingShot = null!;
    [Stored] internal DressingSceneIcon m_DressingSceneIcon = null!;
    [Stored] internal TabManager m_TabManager = null!;
    [Stored] internal CommonPopupLoader m_SaveCommonPopupLoader = null!;
    [Stored] internal Entity m_RawLoadingImage = null!;

    private readonly LockObject m_lock = new();
    private RecommendShotList m_RecommendShotList = new();
    private Action? m_loadDelegate;
    private Action<RecommendShotData>? m_loadDelegate2;
    private bool m_isSave;
    private bool m_isInit;
    /// <summary>
    /// Counts from 0 while slot numbers count from 1, so tab 0 is slot 1 and requests use
    /// m_shotIndex + 1.
    /// </summary>
    private int m_shotIndex;

    public int actorId { get; private set; }

    public bool isSave => m_isSave;

    public RecommendShotList shots => m_RecommendShotList;

    public DressingSceneIcon card => m_DressingSceneIcon;

    public DressingShotView view => m_DressingShot;

    /// <summary>The three slots, 1 to 3: a saved scene where there is one, else her default scene.</summary>
    public static RecommendShotList Slots(RecommendShotList saved, int actorId)
    {
        // Walks the numbers instead of the saved list, so gaps are filled and each scene lands at
        // its number minus one. With only slot 2 saved, the result is a default, the saved scene
        // and a default.
        var slots = new RecommendShotList();
        for (int number = 1; number <= kSlotCount; number++)
        {
            if (saved.Find(number) is { } shot)
            {
                slots.Add(shot);
            }
            else
            {
                var fresh = new RecommendShotData(number);
                fresh.SetDefault(actorId);
                slots.Add(fresh);
            }
        }

        return slots;
    }

    /// <summary>Asks the server for her scenes, to save into one or to load one.</summary>
    public void SetParam(int idol, Action? load, bool isSave)
    {
        (actorId, m_loadDelegate, m_isSave, m_isInit) = (idol, load, isSave, false);
        // m_isInit has just gone false, so a tab chosen before the reply only moves m_shotIndex,
        // and GetAPI then draws that slot.
        m_DressingShot.Close();
        m_saveText.SetActive(isSave);
        m_loadText.SetActive(!isSave);
        if (m_lock.isLocked || idol == 0)
        {
            return;
        }

        m_lock.Lock(ApiCommand.user.GetUserRecommendShot(this, idol, 0, GetAPI));
    }

    /// <summary>Shows scenes that the caller already has, to load one.</summary>
    public void SetParam(int idol, RecommendShotList list, Action<RecommendShotData>? shot)
    {
        (actorId, m_loadDelegate2, m_isSave) = (idol, shot, false);
        m_saveText.SetActive(false);
        m_loadText.SetActive(true);
        m_RecommendShotList = Slots(list, idol);
        m_isInit = true;
        Reset();
    }

    /// <summary>A tab was chosen.</summary>
    public void SetShotIndex()
    {
        m_shotIndex = m_TabManager.selectedIndex;
        Reset();
    }

    public void Save()
    {
        if (m_lock.isLocked || Work.dressingData.recommendShotData is not { } shot)
        {
            return;
        }

        // The slot comes from the chosen tab, not from the number the scene carries: with the
        // third tab open, index 2 saves as slot 3.
        m_lock.Lock(ApiCommand.user.SetUserRecommendShot(
            this, shot.actorId, m_shotIndex + 1, shot.dressId, shot.accessoryIdArray, shot.actorMotionId,
            shot.actorFacialId, shot.backPanelPaperId, shot.lookAt, shot.cameraSetting.ToJson(), EndSave));
    }

    /// <summary>The card's load button.</summary>
    public void Load(RecommendShotData given)
    {
        // If the list has nothing at this index, the card's own scene is used, overwritten in
        // place with the idol's defaults.
        RecommendShotData shot = m_RecommendShotList[m_shotIndex] ?? Default(given);
        DressingData.SetDressingShotObject(shot);
        m_DressingSceneIcon.SetParam(shot, null, m_isSave);
        Work.dressingData.recommendShotData = shot;
        // The callbacks run after the dressing data is filled, so they can read the chosen scene
        // from it, and before the popup closes.
        m_loadDelegate?.Invoke();
        m_loadDelegate2?.Invoke(shot);
        Require<UICloseCommonPopup>().ClosePopup();
    }

    protected override void OnLateUpdate()
    {
        // Reset raises the loading image, and the first late update that finds no async load
        // running takes it down. The test covers ResourceManager as a whole, not just this view's
        // loads.
        if (m_RawLoadingImage.ActiveSelf && !ResourceManager.IsRunningAsyncLoad)
        {
            m_RawLoadingImage.SetActive(false);
        }
    }

    protected override void OnDisable() => m_DressingShot.Close();

    private RecommendShotData Default(RecommendShotData shot)
    {
        shot.SetDefault(actorId);
        return shot;
    }

    private void GetAPI(CommandResult? result, CommandError? error)
    {
        // After a failed request m_isInit stays false, so the popup shows no slot and tabs draw
        // nothing.
        if (ErrorCheck.Check(result, error) != null || result == null)
        {
            return;
        }

        Work.Import(result);
        m_RecommendShotList = Slots(RecommendShotList.Read(result), actorId);
        m_isInit = true;
        Reset();
    }

    private void EndSave(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error) != null || result == null
            || Work.dressingData.recommendShotData is not { } saved)
        {
            return;
        }

        Work.Import(result);
        int number = m_shotIndex + 1;
        if (m_RecommendShotList.Find(number) is not { } slot)
        {
            slot = new RecommendShotData(number);
            m_RecommendShotList.Add(slot);
        }

        // Copies the saved scene into the slot, which keeps its own number. The accessory array is
        // a new one and the camera is copied by value, so later changes to either in the studio
        // don't reach the slot.
        slot.actorId = saved.actorId;
        (slot.dressId, slot.accessoryIdArray) = (saved.dressId, [.. saved.accessoryIdArray]);
        (slot.actorMotionId, slot.actorFacialId, slot.backPanelPaperId) =
            (saved.actorMotionId, saved.actorFacialId, saved.backPanelPaperId);
        slot.lookAt = saved.lookAt;
        saved.cameraSetting.CopyTo(slot.cameraSetting);
        m_SaveCommonPopupLoader.SetText(
            string.Format(CultureInfo.InvariantCulture, Lang.Get(Lang.Dressing.SavePRShot), number));
        m_SaveCommonPopupLoader.SetActive(true);
        m_SaveCommonPopupLoader.AddOderInlayer(1);
        Reset();
    }

    private void Reset()
    {
        if (!m_isInit)
        {
            return;
        }

        // A default made here is shown but not added to the list.
        RecommendShotData shot = m_RecommendShotList[m_shotIndex] ?? Default(new RecommendShotData(m_shotIndex + 1));
        m_DressingSceneIcon.SetParam(shot, Load, m_isSave);
        m_RawLoadingImage.SetActive(true);
        m_DressingShot.Show(shot);
        if (SceneManager.currentSceneName == SceneNames.PlayerProfile)
        {
            PopupTutorialDescription.Set(CSDEF.LOCAL.TUTORIAL_GROUPID.L_USER_PRSHOT);
        }
        else if (SceneManager.currentSceneName == SceneNames.DressingSceneShot)
        {
            PopupTutorialDescription.Set(CSDEF.LOCAL.TUTORIAL_GROUPID.L_PRSHOT_SAVE);
        }
    }
}
