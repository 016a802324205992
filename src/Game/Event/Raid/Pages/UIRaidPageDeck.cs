/*
 * Prepares an attack on the current fes with the unit at raidData.usedDeckIndex. UpdateDisplay
 * reads the raid data, estimates the gain, draws the gauges and settles the cost and whether the
 * unit is usable; UpdateButton then turns those fields into button states. OnUpdate keeps the
 * countdown and the buttons current between displays. A press hands the stamina cost to
 * decideAttackHandler, which carries out the attack. ChangeDeck and MoveToDeckEdit work on the
 * same shared index, which OnDestroy puts back to the player's normal selection.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// The unit page: choose the unit, see the gauge with the tension that it is expected to add, and attack for 1 or 3
/// stamina, or for none on a free first attack.
/// </summary>
public sealed class UIRaidPageDeck : UIRaidPage
{
    [Stored] internal ButtonEx? m_buttonAttack;
    [Stored] internal ButtonEx? m_buttonAttackSp;
    [Stored] internal SlideAnimation? m_slide;
    [Stored] internal UIRaidDeck? m_deck;
    [Stored] internal Entity? m_deckAlert;
    [Stored] internal Entity? m_deckInformation;
    [Stored] internal TextLabel? m_deckNo;
    [Stored] internal TextLabel? m_deckName;
    [Stored] internal TextLabel? m_textMusicName;
    [Stored] internal TextLabel? m_textFesLv;
    [Stored] internal Entity? m_iconTension1;
    [Stored] internal Entity? m_iconTension2;
    [Stored] internal TextLabel? m_textTension;
    [Stored] internal Transform? m_gauge;
    [Stored] internal Transform? m_gaugeDmg;
    [Stored] internal Transform? m_gaugeInc;
    [Stored] internal Transform? m_gaugeDmgInc;
    [Stored] internal Entity? m_time;
    [Stored] internal TextLabel? m_textTime;
    [Stored] internal Entity? m_badgeStamina;
    [Stored] internal Entity? m_badgeStaminaNone;

    private readonly RaidCountdown m_countdown = new();
    private RaidData.FesData? m_fesData;
    /// <summary>
    /// The cost of the normal attack: -1 until a display has settled it, 0 when the attack is free.
    /// </summary>
    private int m_useStamina = -1;
    /// <summary>
    /// The stamina that the buttons were last set for; -1 makes the next UpdateButton set them
    /// again.
    /// </summary>
    private int m_beforeStamina = -1;
    private bool m_isFirstAttack;
    private bool m_isEnableDeck;

    public Action<int>? decideAttackHandler { get; set; }

    /// <summary>The tension that a unit is expected to add to a fes, by its points and the fes's rates.</summary>
    public static int Estimate(DeckSet deck, FriendData? guest, RaidData.FesData fes)
    {
        // Without a guest, only the unit's own points count.
        long vocal = deck.vocalPoint + (guest?.leaderCard.vocalPoint ?? 0);
        long dance = deck.dancePoint + (guest?.leaderCard.dancePoint ?? 0);
        long power = deck.powerPoint + (guest?.leaderCard.powerPoint ?? 0);
        // Each rate is a whole number of extra shares of its points. Points of 10000, 5000 and
        // 5000 with rates 1, 0 and 0 give 20000 + 5000 + 5000 = 30000, and so an estimate of 300.
        long total = vocal * (1 + fes.vocal_rate) + dance * (1 + fes.dance_rate) + power * (1 + fes.power_rate);
        return (int)Math.Min(total / 100, int.MaxValue);
    }

    /// <summary>How full the gauge is expected to be after the attack, always a little more than it is.</summary>
    public static float ExpectedRatio(RaidData.FesData fes, int estimate)
    {
        float ratio = fes.ratioTension;
        if (estimate < 1 || fes.max_tension < 1)
        {
            // An unusable unit has the estimate 0 and ends here, which leaves the bar of the
            // expected gain without width.
            return 0f;
        }

        // Kept between 0.01 and 1, so even a tiny gain has a visible bar. A tension of 500 with an
        // estimate of 200 and a maximum of 1000 gives 0.7.
        float expected = Math.Max(Math.Min((float)(fes.tension + estimate) / fes.max_tension, 1f), 0.01f);
        // A gain too small to pass the current bar is pushed 0.01 beyond it: 0.30 expected at a
        // ratio of 0.30 becomes 0.31. From 0.99 up the value stays as it is.
        return expected <= ratio && expected < 0.99f ? ratio + 0.01f : expected;
    }

    public override void UpdateDisplay()
    {
        var raid = Work.raidData;
        var fes = raid.GetFesData();
        var deck = Work.userDeck.GetDeck(raid.usedDeckIndex);
        m_fesData = fes;
        m_countdown.Reset();
        UpdateTime(fes);
        // The guest was chosen earlier and is known here only by id; if the list no longer holds
        // it, guest is null and adds nothing.
        var guest = raid.guestList.FirstOrDefault(player => player.userID == RaidController.s_guestId);

        bool canUse = deck is { canUseLive: true };
        m_deckNo.SetText(deck?.entryNo.ToString(CultureInfo.InvariantCulture) ?? "");
        m_deckName.SetText(deck?.GetDeckName() ?? "");
        m_deckAlert.SetShown(!canUse);
        m_deckInformation.SetShown(canUse);
        m_deck.OrNull()?.Show();

        int estimate = canUse ? Estimate(deck!, guest, fes) : 0;
        m_textMusicName.SetText(fes.stageName);
        m_textFesLv.SetText(fes.fes_level.ToString(CultureInfo.InvariantCulture));
        float ratio = fes.ratioTension;
        float expected = ExpectedRatio(fes, estimate);
        // The current ratio picks the pair of bars, not the expected one, so an attack that would
        // reach the final phase still shows in the first pair.
        bool isFinal = ratio >= RaidController.kPercentFinal;
        ShowBar(m_gauge, ratio, !isFinal);
        ShowBar(m_gaugeInc, expected, !isFinal);
        ShowBar(m_gaugeDmg, ratio, isFinal);
        ShowBar(m_gaugeDmgInc, expected, isFinal);
        m_iconTension1.SetShown(!isFinal);
        m_iconTension2.SetShown(isFinal);
        m_textTension.SetText(UIRaidPage.TensionText(fes.tension, fes.max_tension));

        // Forgets the last stamina, because UpdateButton returns early when it is unchanged, yet
        // the unit or the free attack may have changed.
        m_beforeStamina = -1;
        // With isFirstFreeAttack the first attack on any fes is free. Otherwise it is free only on
        // the player's own fes, and only while isOwnerFirstFreeAttack holds.
        m_isFirstAttack = raid.isFirstFreeAttack
            ? fes.isFirstAttack
            : raid.isOwnerFirstFreeAttack && fes.isFirstAttack && fes.isOwner;
        m_useStamina = m_isFirstAttack ? 0 : RaidData.kStaminaAttack;
        m_isEnableDeck = canUse;
        UpdateButton();
    }

    public void UpdateTime(RaidData.FesData? fes) => m_countdown.Update(fes, m_time, m_textTime);

    public void UpdateButton()
    {
        int stamina = Work.raidData.stamina;
        if (stamina == m_beforeStamina)
        {
            return;
        }

        m_beforeStamina = stamina;
        if (m_buttonAttack != null)
        {
            // A free attack costs 0, so it stays possible with no stamina left.
            m_buttonAttack.Interactable = m_isEnableDeck && stamina >= m_useStamina;
        }

        if (m_buttonAttackSp != null)
        {
            m_buttonAttackSp.Interactable = stamina >= RaidData.kStaminaAttackSp && m_isEnableDeck;
            // While the first attack is free, the dearer attack is hidden.
            m_buttonAttackSp.Entity.SetActive(!m_isFirstAttack);
        }

        m_badgeStamina.SetShown(!m_isFirstAttack);
        m_badgeStaminaNone.SetShown(m_isFirstAttack);
    }

    /// <summary>The next or previous unit, wrapping around.</summary>
    public void ChangeDeck(int diff)
    {
        var raid = Work.raidData;
        // At least 1, since the remainder below would fail on a count of 0.
        int count = Math.Max(Work.userDeck.Count, 1);
        // The remainder of a negative number is negative, so count is added before the second one.
        // With 5 units, index 0 and diff -1: -1 + 5 = 4, the last unit.
        raid.usedDeckIndex = ((raid.usedDeckIndex + diff) % count + count) % count;
        // With a slide only the animation starts here. The index has already changed, but the page
        // shows the new unit only once UpdateDisplay runs again.
        if (m_slide == null)
        {
            SwitchViewData();
        }
        else if (diff >= 1)
        {
            m_slide.ToRight();
        }
        else
        {
            m_slide.ToLeft();
        }
    }

    /// <summary>Edits the unit on the unit screen, which brings the player straight back to this page.</summary>
    public void MoveToDeckEdit()
    {
        // The deck scene is told through homeData what to edit and where to return, so these must
        // be set before the load. The unit number is copied because OnDestroy overwrites
        // usedDeckIndex.
        var home = Work.homeData;
        home.moveParam = Work.raidData.eventId;
        home.returnFromDeckLink = HomeData.ReturnFromDeckLink.DeckSelect_Raid;
        home.otherScene = HomeData.OtherScene.Deck;
        home.editDeckNo = Work.raidData.usedDeckIndex;
        SceneManager.Load(SceneNames.Deck);
    }

    public void SwitchViewData()
    {
        UpdateDisplay();
        m_deck.OrNull()?.Show();
    }

    protected override void OnCreate()
    {
        var raid = Work.raidData;
        // A missing or unusable unit falls back to the first. That one is not checked here; if it
        // is unusable too, UpdateDisplay shows the alert and disables the attack.
        if (Work.userDeck.GetDeck(raid.usedDeckIndex) is not { canUseLive: true })
        {
            raid.usedDeckIndex = 0;
        }

        m_useStamina = -1;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Listen(m_buttonAttack, () =>
        {
            // Ignores a press before the first display has settled the cost; 0 passes, being the
            // free attack.
            if (m_useStamina >= 0)
            {
                decideAttackHandler?.Invoke(m_useStamina);
            }
        });
        Listen(m_buttonAttackSp, () => decideAttackHandler?.Invoke(RaidData.kStaminaAttackSp));
    }

    protected override void OnUpdate()
    {
        if (m_countdown.isUpdateTimer)
        {
            UpdateTime(m_fesData);
        }

        // Stamina can change while the page is open, so it is compared on every update; the
        // buttons are touched only when it differs.
        UpdateButton();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        decideAttackHandler = null;
        // A unit chosen for the raid does not outlast the page.
        Work.raidData.usedDeckIndex = Work.userDeck.selectDeckId;
    }

    private static void ShowBar(Transform? bar, float scale, bool isShown)
    {
        if (bar != null)
        {
            bar.LocalScale = new Vector3(scale, 1, 1);
            bar.Entity.SetActive(isShown);
        }
    }
}
