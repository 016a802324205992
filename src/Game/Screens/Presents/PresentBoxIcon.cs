/*
 * Draws one present in a row of the box. UpdateItem asks m_box for the present at a position,
 * keeps it in m_present and shows one of three states: already received, to be taken before a
 * limit, or to be taken without one. SetReceive hands the kept present back to the box, which does
 * the taking.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>One present of the box: what it is, its message, and until when it keeps or when it was taken.</summary>
public sealed class PresentBoxIcon : Component, IOptimizeScrollItem
{
    /// <summary>
    /// A limit at or after this moment counts as none; one second earlier it is still printed as a
    /// date.
    /// </summary>
    private static readonly DateTime s_noLimit = new(2100, 1, 1);

    [Stored] internal Entity m_viewObject = null!;
    [Stored] internal TextLabel m_nameText = null!;
    [Stored] internal RewardIconBase m_rewardIcon = null!;
    [Stored] internal Entity m_receiveButton = null!;
    [Stored] internal Entity m_limitGroup = null!;
    [Stored] internal TextLabel m_limitText = null!;
    [Stored] internal TextLabel m_noLimitText = null!;
    [Stored] internal Entity m_receiveGroup = null!;
    [Stored] internal TextLabel m_receiveText = null!;
    [Stored] internal TextLabel m_bodyText = null!;
    [Stored] internal TextLabel m_createdText = null!;
    [Stored] internal PresentBoxPopup m_box = null!;

    private PresentData? m_present;

    public void UpdateItem(int itemCount)
    {
        m_present = m_box.GetListData(itemCount);
        // A position without a present hides the contents, and the null left in m_present makes
        // SetReceive do nothing.
        SetViewObject(m_present != null);
        if (m_present is not { } present)
        {
            return;
        }

        // Put back to the dated state first, because only the last branch below swaps the two
        // labels. A reused row would otherwise keep the state of a present without a limit.
        m_limitText.SetShown(true);
        m_noLimitText.SetShown(false);
        string format = Lang.Get(Lang.Present.LimitDate);
        bool received = present.IsReceived;
        // The received group excludes the limit group and the button, so a present that has been
        // taken offers no second tap.
        m_receiveGroup.SetActive(received);
        m_limitGroup.SetActive(!received);
        m_receiveButton.SetActive(!received);
        if (received)
        {
            m_receiveText.Text = Format(present.receiveTime, Lang.Get(Lang.Present.ReceiveDate));
        }
        else if (present.limitTime < s_noLimit)
        {
            m_limitText.Text = Format(present.limitTime, format);
        }
        else
        {
            m_noLimitText.SetShown(true);
            m_limitText.SetShown(false);
        }

        // The limit's pattern says "until", which a date of sending must not.
        m_createdText.Text = Format(present.created, Lang.Get(Lang.Present.ReceiveDate));
        m_rewardIcon.SetRewardIcon(present.kind, present.itemId, present.num);
        m_nameText.Text = RewardIconBase.GetRewardName(present.kind, present.itemId, false);
        // A present without a message gets an empty text, which also clears the one the row showed
        // before.
        m_bodyText.Text = present.body ?? "";
    }

    public void SetReceive()
    {
        if (m_present != null)
        {
            m_box.ReceivePresent(m_present);
        }
    }

    public void SetViewObject(bool flag) => m_viewObject.SetActive(flag);

    // The label is itself the pattern of the date.
    private static string Format(DateTime time, string pattern) => time.ToString(pattern, CultureInfo.InvariantCulture);
}
