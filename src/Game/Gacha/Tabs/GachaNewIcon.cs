using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

/// <summary>
/// The gacha tickets that the player owns, on a button that leads to the gacha: the home's own count when it sent one,
/// else the tickets of every kind counted from her items. Up to 999, and "999+" in a smaller size beyond.
/// </summary>
public sealed class GachaNewIcon : HomeBadge
{
    private const int kCountMax = 999;
    private const float kOverShrink = 2;

    private static readonly int[] s_ticketKinds =
    [
        CSDEF.ITEM.KIND_GACHA_TICKET, CSDEF.ITEM.KIND_GACHA_TICKET_10_SHOT, CSDEF.ITEM.KIND_GACHA_TICKET_DRESS,
        CSDEF.ITEM.KIND_GACHA_TICKET_ACCESSORY,
    ];

    private float m_firstSize;

    protected override int count => Count(
        Work.homeData.badgeCount.gacha, kind => Work.itemData.GetDataFromAction(kind).Sum(item => item.num));

    /// <param name="badge">The home's count of the gacha; below 0 when it sent none.</param>
    /// <param name="ownedOfKind">How many items of a kind the player owns.</param>
    internal static int Count(int badge, Func<int, int> ownedOfKind) =>
        badge >= 0 ? badge : s_ticketKinds.Sum(ownedOfKind);

    /// <returns>The text of a count, and its size from the size that the text was made with.</returns>
    internal static (string Text, float Size) Label(int number, float firstSize) =>
        number > kCountMax ? ("999+", firstSize - kOverShrink) : ($"{number}", firstSize);

    /// <summary>Marks the badge out of date, so that it counts again after the next frame.</summary>
    public void Refresh() => isChaeckActive = false;

    protected override void OnStart()
    {
        base.OnStart();
        m_firstSize = m_countText.OrNull()?.FontSize ?? 0;
    }

    protected override void Subscribe(Action refresh) => Work.itemData.updateListener += refresh;

    protected override void Unsubscribe(Action refresh) => Work.itemData.updateListener -= refresh;

    protected override void ShowCount(TextLabel text, int number)
    {
        (text.Text, float size) = Label(number, m_firstSize);
        if (m_firstSize > 0)
        {
            text.FontSize = size;
        }
    }
}
