/*
 * Shows a tab as lit or unlit with a badge, and reports a tap through a delegate. SetParam or
 * SetIdolMissionParam has to run first: they store the sheet id and the delegate and set
 * m_isIdolMisison, by which UpdateParam decides how to tell whether the tab is the selected one.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Screens;

/// <summary>A tab of the mission screen: one producer sheet, or the idols' sheets. Its badge counts rewards waiting.</summary>
public sealed class missionSeetTab : Component
{
    private const int kBadgeMax = 99;

    // Left off a sheet's name on its tab, in either language.
    private const string kSheetWord = "ミッション";

    [Stored] internal Entity m_onObj = null!;
    [Stored] internal TextLabel m_onText = null!;
    [Stored] internal Entity m_offObj = null!;
    [Stored] internal TextLabel m_offText = null!;
    [Stored] internal Entity m_badgeObj = null!;
    [Stored] internal TextLabel m_badgeText = null!;

    private TabDelegate? m_tabDelegate;
    private int m_missionSeetId;
    private bool m_isIdolMisison;

    public delegate void TabDelegate(int missionSheetId);

    public int missionSeetId => m_missionSeetId;

    public void SetParam(int sheetId, TabDelegate tabDelegate)
    {
        m_missionSeetId = sheetId;
        m_tabDelegate = tabDelegate;
        if (MissionSheetMaster.Get(sheetId) is { } sheet)
        {
            // "Daily Missions" becomes "Daily"; the blank belongs to the removed text, so none is
            // left at the end.
            m_onText.Text = m_offText.Text = sheet.description.Replace(kSheetWord, "").Replace(" Missions", "");
            m_isIdolMisison = false;
        }
    }

    public void SetIdolMissionParam(TabDelegate tabDelegate)
    {
        m_tabDelegate = tabDelegate;
        // The idol tab stands for no single sheet, so a tap on it passes 0 to the delegate.
        m_missionSeetId = 0;
        m_onText.Text = m_offText.Text = Lang.Fixed("メンバー");
        m_isIdolMisison = true;
    }

    public void UpdateParam(int selectedSheetId, int count)
    {
        if (!m_isIdolMisison)
        {
            Light(m_missionSeetId == selectedSheetId);
        }
        else if (MissionSheetMaster.Get(selectedSheetId) is { } selected)
        {
            // Lit for whichever idol sheet is selected. An id without a sheet leaves the lighting
            // as it was.
            Light(selected.missionType == CSDEF.MISSION.TYPE_IDOL);
        }

        m_badgeObj.SetActive(count >= 1);
        // 99 is written out and 100 becomes "99+"; at 0 the badge is hidden.
        m_badgeText.Text = count > kBadgeMax ? "99+" : $"{count}";
    }

    public void OnButton() => m_tabDelegate?.Invoke(m_missionSeetId);

    private void Light(bool on)
    {
        m_onObj.SetActive(on);
        m_offObj.SetActive(!on);
    }
}
