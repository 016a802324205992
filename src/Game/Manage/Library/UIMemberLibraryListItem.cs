/*
 * Draws one story from its progress entry and passes a tap on to the handler it was given. SetData
 * only stores the two and OnStart does the drawing, so SetData has to come before the row starts;
 * without data or a master record the row is left undrawn.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>A story of the library: open, it shows its number and title and plays at a tap; locked, how it opens.</summary>
public sealed class UIMemberLibraryListItem : Component
{
    [Stored] internal TextLabel NameText = null!;
    [Stored] internal ButtonEx GoButton = null!;
    [Stored] internal Entity NewBadge = null!;
    [Stored] internal RewardIconBase RewardIconBase = null!;
    [Stored] internal Entity m_unlocked = null!;
    [Stored] internal Entity m_recive = null!;
    [Stored] internal TextLabel m_titleNo = null!;
    [Stored] internal TextLabel m_title = null!;
    [Stored] internal TextLabel m_titleLock = null!;
    [Stored] internal TextLabel m_info = null!;

    private ScenarioSaveData.Data? m_data;
    private Action<ScenarioSaveData.Data>? m_onClick;

    /// <summary>
    /// Without data the comparison is null against Open, so an unfilled row counts as locked.
    /// </summary>
    public bool isLocked => m_data?.lockLevel != LockLevel.Open;

    public void SetData(ScenarioSaveData.Data data, Action<ScenarioSaveData.Data> onClick) =>
        (m_data, m_onClick) = (data, onClick);

    public int GetId() => m_data?.scenarioId ?? 0;

    protected override void OnStart()
    {
        if (m_data?.master is not { } record)
        {
            return;
        }

        ScenarioSaveData.Data data = m_data;
        bool locked = isLocked;
        NameText.Text = data.title;
        GoButton.Clicked.RemoveAllListeners();
        // The listener captures the local entry, so a tap passes the story drawn here, while
        // m_onClick is read only at the tap.
        GoButton.Clicked.AddListener(() => m_onClick?.Invoke(data));
        GoButton.Interactable = !locked;
        NewBadge.SetActive(data.isUnread);
        m_unlocked.SetActive(locked);
        m_titleNo.Entity.SetActive(!locked);
        // Ids from 1 up name a reward; 0 or less hides the icon.
        bool hasReward = record.firstRewardId >= 1;
        RewardIconBase.Entity.SetActive(hasReward);
        if (hasReward)
        {
            RewardIconBase.SetRewardIcon(record.firstRewardId);
        }

        // The mark needs a reward, a story already read and an open lock; an unread story with a
        // reward shows the icon alone.
        m_recive.SetActive(hasReward && !data.isUnread && !locked);
        m_titleNo.Text = locked ? "" : data.titleNo;
        m_title.Text = locked ? "" : data.titleMsg;
        // Its number and name on one line, as the story's whole title.
        m_titleLock.Text = locked ? data.title : "";
        m_info.Text = record.openTxt;
    }
}
