using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

/// <summary>A row from which an achievement is chosen by its name.</summary>
public sealed class AchievementIcon : Component
{
    [Stored] internal TextLabel m_NameText = null!;
    [Stored] internal Entity m_Equiped = null!;

    private int m_id;
    private NumberDelegate? m_decideDelegate;

    public delegate void NumberDelegate(int number, int id);

    /// <param name="master">Null for the row that chooses none.</param>
    public void SetParam(GameAchievementRecordcs? master, int setId, NumberDelegate? del)
    {
        m_id = master?.Key ?? 0;
        m_decideDelegate = del;
        m_NameText.Text = master == null ? Lang.Fixed("なし") : GameAchievementMaster.GetName(m_id);
        SetSelectId(setId);
    }

    public void SetSelectId(int selectId) => m_Equiped.SetActive(selectId == m_id);

    public void Decide() => m_decideDelegate?.Invoke(m_id, m_id);
}
