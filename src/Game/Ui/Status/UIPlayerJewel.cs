/*
 * Writes the player's paid, free and total jewels into labels, on being enabled and on each item
 * data update until disabled.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>The player's jewels, kept up to date while it is shown.</summary>
public class UIPlayerJewel : Component
{
    [Stored] internal TextLabel? m_jewelNum;
    [Stored] internal TextLabel? m_paidJewel;
    [Stored] internal TextLabel? m_freeJewel;

    public void Reset() => Refresh();

    public void Refresh()
    {
        var user = Work.userData;
        m_jewelNum.SetText($"{user.stone + user.freeStone:#,0}");
        m_paidJewel.SetText($"{user.stone:#,0}");
        m_freeJewel.SetText($"{user.freeStone:#,0}");
    }

    protected override void OnEnable()
    {
        // Updates raised while the component was disabled have not reached it, so the labels are
        // redrawn before it listens again.
        Refresh();
        Work.itemData.updateListener += Refresh;
    }

    protected override void OnDisable() => Work.itemData.updateListener -= Refresh;
}
