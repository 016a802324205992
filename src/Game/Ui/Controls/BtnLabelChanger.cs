/*
 * Keeps index within the label array and activates just that entity. NextIndex and PrevIndex may
 * step past either end because SetIndex wraps: with three labels, -1 becomes 2 and 3 becomes 0. An
 * empty array leaves index at 0.
 */
namespace Solvaren.Game.Ui;

/// <summary>Shows one of a button's labels at a time, in a cycle.</summary>
public class BtnLabelChanger : Component
{
    [Stored] internal Entity[] m_labelList = [];

    public int index { get; private set; }

    public void SetIndex(int num)
    {
        index = m_labelList.Length == 0 ? 0 : (int)MathEx.Repeat(num, m_labelList.Length);
        for (var i = 0; i < m_labelList.Length; i++)
        {
            m_labelList[i].SetActive(i == index);
        }
    }

    public void NextIndex() => SetIndex(index + 1);

    public void PrevIndex() => SetIndex(index - 1);

    protected override void OnCreate() => SetIndex(0);
}
