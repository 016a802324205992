/*
 * Fills the popup from one FesResult: SetParam draws the stage, gauge and share, starts a count-up
 * for each number, and passes the rows that BonusRows computes to SetBonus one at a time. Each
 * count-up plays a sound of its own, whose id stays in m_listSe until the tween completes or the
 * popup is disabled. The player's picture is separate: it stays hidden until ActorMaster hands
 * over a sprite for a randomly picked deck slot.
 */
using System.Globalization;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>What an ended fes paid: its gauge, the player's share, and the points row by row, counting up.</summary>
public sealed class PopupRaidReward : PopupRaid
{
    /// <summary>Frames at 30 a second of every count-up.</summary>
    public const int kCountUpFrame = 20;
    public const string kSoundCountup = "SE_SYS_COUNT_UP";
    private const int kBonusRows = 5;

    [Stored] internal TextLabel? m_textStageName;
    [Stored] internal TextLabel? m_textFesLv;
    [Stored] internal TextLabel? m_textTension;
    [Stored] internal TextLabel? m_textTensionOwner;
    [Stored] internal TextLabel? m_textPoint;
    [Stored] internal TextLabel[] m_textBonusName = [];
    [Stored] internal TextLabel[] m_textBonusPoint = [];
    [Stored] internal TextLabel? m_textTotal;
    [Stored] internal Image? m_stage1;
    [Stored] internal Image? m_stage2;
    [Stored] internal Sprite[] m_sprStage = [];
    [Stored] internal Transform? m_gauge;
    [Stored] internal Transform? m_gaugeDmg;
    [Stored] internal Entity? m_iconTension1;
    [Stored] internal Entity? m_iconTension2;
    [Stored] internal TextLabel? m_tensionPercent;
    [Stored] internal Image? m_actor;

    /// <summary>
    /// Ids of the count-up sounds that have started and not yet been stopped. PlayCountUp adds
    /// them; StopCountUp and OnDisable take them out.
    /// </summary>
    private readonly List<int> m_listSe = [];

    public void SetParam(RaidData.FesResult? result)
    {
        if (result == null)
        {
            return;
        }

        ShowActor(result.isWin);
        UIRaidItem.ShowStage(m_stage1, m_sprStage, result.stageId);
        UIRaidItem.ShowStage(m_stage2, m_sprStage, result.stageId);
        m_textStageName.SetText(result.stageName);
        m_textFesLv.SetText(result.fes_level.ToString(CultureInfo.InvariantCulture));
        // A total below 1 counts as not given, and the result's own tension is drawn against the
        // gauge maximum instead.
        int total = result.totalTansion < 1 ? result.tension : result.totalTansion;
        m_textTension.SetText(UIRaidPage.TensionText(total, result.max_tension));

        // Counts from the total before this fes to the new one: a total of 1200 with 300 added
        // runs from 900 to 1200. The floor of 0 keeps the start from going negative when more was
        // added than the total holds.
        CountUp(m_textTotal, Math.Max(0, result.event_point_total - result.add_event_point), result.event_point_total, "");
        CountUp(m_textPoint, 0, result.add_event_point, "");
        CountUp(m_textTensionOwner, 0, result.ownerTension, "");
        UIRaidPage.ShowTension(result.ratioTension, m_gauge, m_gaugeDmg, m_iconTension1, m_iconTension2);
        m_tensionPercent.SetText(ShareText(result.ownerTension, result.max_tension));

        var rows = BonusRows(result);
        // All five rows are written each time, so a row without a label gets an empty name, which
        // clears whatever an earlier result left there.
        for (int pos = 0; pos < rows.Length; pos++)
        {
            SetBonus(pos, rows[pos].Label is { } label ? GetLang(label) : "", rows[pos].Point);
        }
    }

    /// <summary>The player's part of the gauge, rounded up and past 100 % where she brought more than it held.</summary>
    internal static string ShareText(int ownerTension, int maxTension) =>
        $"({UIRaidPage.WholePercent(maxTension < 1 ? 0f : (float)ownerTension / maxTension)})";

    /// <summary>
    /// The five point rows from the top: the points without the bonuses (the member-count bonus stays in them), then
    /// each bonus that was paid, then rows without a name.
    /// </summary>
    internal static (Lang.EventRaid? Label, int Point)[] BonusRows(RaidData.FesResult result)
    {
        // What the four named bonuses don't account for: 500 added with bonuses of 50, 30, 0 and
        // 20 leaves 400. The rows shown therefore add up to add_event_point as long as no bonus is
        // negative.
        int basePoint = result.add_event_point - result.event_sp_bonus - result.promoter_bonus - result.friend_bonus
            - result.finish_bonus;
        (Lang.EventRaid Label, int Point, bool IsShown)[] bonuses =
        [
            (Lang.EventRaid.EventRaidBonusPromoter, result.promoter_bonus, result.promoter_bonus >= 1),
            (Lang.EventRaid.EventRaidBonusFriend, result.friend_bonus, result.friend_bonus >= 1),
            (Lang.EventRaid.EventRaidBonusFinish, result.finish_bonus, result.finish_bonus > 0),
            (Lang.EventRaid.EventRaidBonusSpecial, result.event_sp_bonus, result.event_sp_bonus > 0),
        ];
        // One base row and at most four bonuses fill exactly kBonusRows; another bonus needs a
        // larger kBonusRows, or pos runs past the array.
        var rows = new (Lang.EventRaid? Label, int Point)[kBonusRows];
        int pos = 0;
        rows[pos++] = (result.isWin ? Lang.EventRaid.EventRaidBonusTension : Lang.EventRaid.EventRaidBonusTimeUp,
            basePoint);
        // Paid bonuses close up without gaps. With only the promoter and special bonuses paid, the
        // rows are base, promoter, special, and two left at their default, whose null label marks
        // them as nameless.
        foreach (var (label, point, isShown) in bonuses)
        {
            if (isShown)
            {
                rows[pos++] = (label, point);
            }
        }

        return rows;
    }

    /// <summary>One row of points; a row without a name hides its value.</summary>
    public void SetBonus(int pos, string name, int point)
    {
        // Rows beyond the labels set up in either array are dropped silently, so a layout with
        // fewer than five rows still works.
        if (pos < 0 || pos >= m_textBonusName.Length || pos >= m_textBonusPoint.Length)
        {
            return;
        }

        m_textBonusName[pos].Text = name;
        var value = m_textBonusPoint[pos];
        value.SetShown(name.Length > 0);
        if (name.Length > 0)
        {
            CountUp(value, 0, point, "+");
        }
    }

    /// <summary>
    /// Every id returned here has to go back through StopCountUp, or it stays listed until the
    /// popup is disabled.
    /// </summary>
    public int PlayCountUp()
    {
        int id = SoundManager.Play(kSoundCountup);
        m_listSe.Add(id);
        return id;
    }

    public void StopCountUp(int id)
    {
        SoundManager.Stop(id);
        m_listSe.Remove(id);
    }

    /// <summary>A counted number as it is drawn: plain digits, after the plus sign of a bonus row.</summary>
    internal static string CountText(int value, string prefix) => prefix + value.ToString(CultureInfo.InvariantCulture);

    /// <summary>An empty text reads as a row of dashes.</summary>
    public static string GetLang(Lang.EventRaid code) => Lang.Get(code) is { Length: > 0 } text ? text : "-----";

    protected override void OnDisable()
    {
        // The close handler runs inside this call, so the next popup in a chain may be started
        // before the sounds here are stopped.
        base.OnDisable();
        // Stops the sounds directly and not through StopCountUp, which would remove from the list
        // while ForEach walks it and make it throw.
        m_listSe.ForEach(id => SoundManager.Stop(id));
        m_listSe.Clear();
    }

    private void CountUp(TextLabel? text, int from, int to, string prefix)
    {
        if (text == null)
        {
            return;
        }

        // The sound starts even when both ends are equal, and lasts as long as the tween: 20 / 30,
        // about 0.67 seconds.
        int sound = PlayCountUp();
        Tweens.Int(from, to, kCountUpFrame / 30f, value => text.Text = CountText(value, prefix))
            .Linked(this)
            .OnComplete(() => StopCountUp(sound));
    }

    private void ShowActor(bool isWin)
    {
        if (m_actor == null)
        {
            return;
        }

        // Hidden first, so that an empty deck, an actor id of 0 or a missing sprite doesn't leave
        // the previous picture showing.
        m_actor.Entity.SetActive(false);
        var deck = Work.raidData.mainDeck;
        int count = deck.Count;
        // The draw is over all slots, so an empty slot can be picked and then no actor is shown,
        // even if other slots are filled.
        int actorId = count > 0 ? deck[Random.Shared.Next(count)]?.actorId ?? 0 : 0;
        if (actorId > 0)
        {
            var kind = isWin ? ActorMaster.ChibiKind.StageCostumeJump : ActorMaster.ChibiKind.StageCostumeCry;
            ActorMaster.GetIconChibi(actorId, this, sprite =>
            {
                // The sprite may arrive after this method has returned, so the image is checked
                // again before it is touched.
                if (sprite != null && m_actor != null)
                {
                    m_actor.Sprite = sprite;
                    m_actor.Entity.SetActive(true);
                }
            }, kind);
        }
    }
}
