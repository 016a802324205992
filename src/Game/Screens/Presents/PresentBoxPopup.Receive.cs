/*
 * Takes one present or a batch and shows the outcome. Both public entries go through StartReceive,
 * which blocks the buttons and then either credits the presents locally, when there is no session,
 * or filters them by the item caps and sends the serials. OnReceivePresent handles the answer of
 * either way, opens the matching popup and resets the list. The refused presents wait in
 * m_overPresentList between the filter and OnOverPresentPopup, which shows and then empties it.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

// Taking presents, the popup of what was taken and the popup of what could not be.
public sealed partial class PresentBoxPopup
{
    public void ReceivePresent(PresentData present)
    {
        // Nothing starts during the command block time, while a request holds m_lock, or for a
        // present already taken.
        if (Work.homeData.IsCommandBlockTime() || m_lock.isLocked || present.IsReceived)
        {
            return;
        }

        StartReceive(isOne: true, [present]);
    }

    public void ReceiveAllPresent()
    {
        if (Work.homeData.IsCommandBlockTime() || m_lock.isLocked || m_presentList.Count == 0)
        {
            return;
        }

        // Takes the first kReceiveNum presents of the list, or all of them if there are fewer.
        StartReceive(isOne: false, [.. m_presentList.Take(kReceiveNum)]);
    }

    /// <summary>The presents that can be taken; the rest go to the list of refused ones.</summary>
    public List<long> FilterOverPresent(IEnumerable<long> serials)
    {
        // A serial that is not in m_presentList gives null, which OfType drops, so it ends up
        // neither among the receivable nor among the refused.
        PresentData[] requested = [.. serials.Select(serial => m_presentList.Find(shown => shown.serialNo == serial))
            .OfType<PresentData>()];
        return FilterOverPresent(requested, Work.itemData.GetNum, CapOf, m_overPresentList);
    }

    /// <summary>
    /// The cap check. For each item present, what is owned and every requested present with that item id, whatever its
    /// kind, must fit under its cap; the sum is taken in 64 bits.
    /// </summary>
    internal static List<long> FilterOverPresent(
        IReadOnlyList<PresentData> requested, Func<int, int> owned, Func<int, long> capOf, List<long> over)
    {
        // The caller's list outlives the call, so refusals of an earlier attempt are removed
        // first.
        over.Clear();
        var receivable = new List<long>();
        foreach (PresentData present in requested)
        {
            if (present.kind != CSDEF.REWARD.REWARD_KIND_ITEM)
            {
                receivable.Add(present.serialNo);
                continue;
            }

            // With 90 owned, a cap of 100 and two presents of 6, the total is 102 for both, so
            // both are refused although one alone would fit. Exactly 100 passes. The cast inside
            // the sum matters, since a sum of int would throw on overflow.
            long total = owned(present.itemId) + requested
                .Where(other => other.itemId == present.itemId)
                .Sum(other => (long)other.num);
            (total > capOf(present.itemId) ? over : receivable).Add(present.serialNo);
        }

        return receivable;
    }

    /// <summary>After the result popup, and when nothing could be taken: the refused presents, if any.</summary>
    public void OnOverPresentPopup()
    {
        // Lifts the block that StartReceive set under the same name, so both must go on using
        // Entity.Name.
        ButtonEx.RemoveBlockList(Entity.Name);
        if (m_overPresentList.Count == 0)
        {
            // With nothing refused this is the end of the receiving, and the tutorial moves on
            // from here.
            NextTutorial();
            return;
        }

        m_overPopupLoader.SetActive(true);
        if (m_overPopupLoader.addObject.OrNull()?.Get<PopupPresentReceive>() is { } body)
        {
            body.SetText(Lang.Get(Lang.Present.OverPresentNum));
            foreach (long serial in m_overPresentList)
            {
                // A refused serial whose present is no longer in the list is passed over without
                // an icon.
                if (m_presentList.Find(present => present.serialNo == serial) is { } present)
                {
                    body.AddRewardIcon(RewardOf(present));
                }
            }
        }

        m_overPopupLoader.AddOderInlayer(1);
        // Emptied once shown, or the same refusals would come up again at the next call.
        m_overPresentList.Clear();
    }

    /// <summary>
    /// An item that ItemMaster does not know has no kind to match and gets the ordinary cap,
    /// ITEM_NUM_MAX.
    /// </summary>
    private static long CapOf(int itemId) =>
        ItemMaster.Get(itemId)?.kind is CSDEF.ITEM.KIND_SYSTEM or CSDEF.ITEM.KIND_EVENT_ITEM
            ? CSDEF.ITEM.ITEM_POINT_MAX
            : CSDEF.ITEM.ITEM_NUM_MAX;

    private static RewardData.Data RewardOf(PresentData present) =>
        new() { id = present.itemId, kind = present.kind, num = present.num };

    private void StartReceive(bool isOne, IReadOnlyList<PresentData> presents)
    {
        // Stays in force past the request; OnOverPresentPopup takes it away.
        ButtonEx.AddBlockList(Entity.Name);
        m_isOne = isOne;
        if (Work.GetTutorialStep() <= CSDEF.TUTORIAL.TUTORIAL_STEP_FIRST_MISSION)
        {
            Work.homeData.TutorialSubStep = HomeData.TUTORIAL_SUB_STEP.Present_WaitPopup;
        }

        if (!Work.isAuth)
        {
            // Without a session, taking all means every unread present and not just the batch
            // passed in. The empty result then goes through the usual handler, so the list is
            // reset as after a real answer.
            ReceiveLocally(isOne ? presents : m_presentDataList.GetUnreadList());
            OnReceivePresent(new CommandResult(), null);
            return;
        }

        // The call also fills m_overPresentList, which the check below and the answer handler rely
        // on.
        long[] receivable = [.. FilterOverPresent(presents.Select(present => present.serialNo))];
        if (IsTutorialEnd)
        {
            // If the caps refuse every present there is nothing to ask the server for, so the
            // popup of refusals opens directly.
            if (receivable.Length == 0 && m_overPresentList.Count > 0)
            {
                OnOverPresentPopup();
                return;
            }

            m_lock += ApiCommand.present.ReceivePresent(this, receivable, OnReceivePresent);
        }
        else
        {
            m_lock += ApiCommand.tutorial.ReceiveTutorialPresentArr(this, receivable, OnReceivePresent);
        }
    }

    private static void ReceiveLocally(IEnumerable<PresentData> presents)
    {
        // Without a session lesson points come as a present of their own kind.
        const int kLessonPointKind = 3;
        // Presents already received are skipped, so none is credited twice. A kind that is neither
        // lesson points nor an item is only marked as received.
        foreach (PresentData present in presents.Where(present => !present.IsReceived))
        {
            if (present.kind == kLessonPointKind)
            {
                Work.userData.lessonPoint += present.num;
            }
            else if (present.kind == CSDEF.REWARD.REWARD_KIND_ITEM)
            {
                Work.itemData.Add(present.itemId, present.num);
            }

            present.Received(Work.currentTime);
        }
    }

    private void OnReceivePresent(CommandResult? result, CommandError? error)
    {
        // The check's outcome is added to m_lock. If that leaves it locked, or there is no result,
        // nothing is imported and no popup opens.
        m_lock += ErrorCheck.Check(result, error, ErrorReset);
        if (m_lock.isLocked || result == null)
        {
            return;
        }

        Work.Import(result);
        var received = new PresentList();
        TakeReceived(m_presentDataList, received, result);

        // When something was taken its popup goes first, and the refusals stay in
        // m_overPresentList for OnOverPresentPopup. They are opened from here only if there is
        // nothing else to show.
        if (received.Count > 0)
        {
            ShowReceived(received);
        }
        else if (m_overPresentList.Count > 0)
        {
            OnOverPresentPopup();
        }

        m_setIconNum = 0;
        if (m_isOne)
        {
            m_scrollContent.ResetNoScrollReset();
        }

        ResetPresentList(0, kReceiveNum);
    }

    /// <summary>Takes the presents of a receive answer both into what is loaded and into a list of their own.</summary>
    internal static void TakeReceived(PresentList loaded, PresentList received, CommandResult answer)
    {
        // An answer without this part, such as the empty one used when there is no session,
        // changes neither list.
        if (!answer.TryGetChild("receive_result", out CommandResult? taken))
        {
            return;
        }

        // Each list goes into both targets: loaded takes over the new state of its presents, while
        // received holds only this answer's, for the popup and its count.
        foreach (string list in (string[])["card_list", "dress_list", "accesory_list", "present_list"])
        {
            CommandResult[] presents = taken.GetChildren(list);
            loaded.Import(presents);
            received.Import(presents);
        }
    }

    private void ShowReceived(PresentList received)
    {
        m_receivePopupLoader.SetActive(true);
        if (m_receivePopupLoader.addObject.OrNull()?.Get<PopupPresentReceive>() is { } body)
        {
            // Counts presents and not icons: three presents of the same costume read as 3 but show
            // one icon.
            body.SetText(Lang.Format(Lang.Present.Received, received.Count));
            var shown = new List<RewardData.Data>();
            foreach (PresentData present in received)
            {
                bool isOwnedOnce = present.kind is CSDEF.REWARD.REWARD_KIND_CARD or CSDEF.REWARD.REWARD_KIND_COSTUME
                    or CSDEF.REWARD.REWARD_KIND_ACCESSORY;
                // Compares id and kind together, since the same id may occur under two kinds.
                // Items are not merged, so two presents of one item get an icon each with its own
                // number.
                if (isOwnedOnce && shown.Any(reward => reward.id == present.itemId && reward.kind == present.kind))
                {
                    continue;
                }

                shown.Add(RewardOf(present));
                body.AddRewardIcon(shown[^1]);
            }
        }

        m_receivePopupLoader.AddOderInlayer(1);
    }
}
