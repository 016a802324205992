using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

/// <summary>Shows a count of at most three digits.</summary>
public class ItemNumLimitter : Component
{
    private const int limitNum = 999;

    [Stored] internal TextLabel? m_numText;

    public string limitText { get; private set; } = "";

    public void SetNum(int num)
    {
        limitText = UIMethods.Capped(num, limitNum);
        m_numText.SetText(limitText);
    }
}
