/*
 * Shows one story in the list and starts it when tapped. StoryListScreen clones a template row and
 * calls Set on each copy, which stores the id that OnTap later plays, so Set has to come first.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>One story of the list: its number and title, and whether it is new, read or locked.</summary>
public sealed class StoryListRow : Component
{
    [Stored] internal ButtonEx m_button = null!;
    [Stored] internal TextLabel m_number = null!;
    [Stored] internal TextLabel m_title = null!;
    [Stored] internal TextLabel m_note = null!;
    [Stored] internal Entity m_new = null!;
    [Stored] internal Entity m_read = null!;
    [Stored] internal Entity m_lock = null!;

    private int m_scenarioId;

    public void Set(ScenarioRecord record, ScenarioSaveData.Data? progress)
    {
        m_scenarioId = record.scenarioId;
        // A story without saved progress (null) counts as locked: its note shows openTxt and the
        // button is disabled.
        bool isOpen = progress is { lockLevel: LockLevel.Open };
        m_number.Text = record.titleNo;
        m_title.Text = record.titleMsg;
        m_note.Text = isOpen ? ScenarioListMaster.GetTypeName(record.storyType) : record.openTxt;
        // The new mark ignores the lock, whereas the read mark also needs the story open.
        m_new.SetShown(progress is { isUnread: true });
        m_read.SetShown(progress is { isUnread: false } && isOpen);
        m_lock.SetShown(!isOpen);
        m_button.Interactable = isOpen;
    }

    public void OnTap() => StoryListScreen.Play(m_scenarioId);
}
