/*
 * Drives the replay as a state machine that OnUpdate steps once a frame, from Start through
 * CardIn, StartFont, CardAttack and ResultFont to End. m_timer holds the steps back, and cardIndex
 * counts first the cards coming in and then the turns. An attack runs as a routine beside the
 * states, and m_isCardAttackCompleted keeps the next step waiting for it. A touch merely hurries
 * the step under way through m_isSkip, while the skip button's AllSkip jumps to ResultFont. The
 * gauge, stage, voices and effects are left to four helpers made in the constructor.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// Replays an attack that the server computed: the six cards come onto the stage, attack in turn and fill the fes's
/// tension gauge, and a closing title tells whether the fes was won. It only shows; it sends and changes nothing.
/// </summary>
public sealed partial class RaidIngameController : Component
{
    /// <summary>
    /// Sizes the slot arrays. s_attackOrder must hold this many turns, since CardAttack looks one
    /// up for every index below it.
    /// </summary>
    public const int kSlotCount = 6;
    public const int kSlotLeader = 0;
    public const int kSlotGuest = 1;

    /// <summary>Attack levels: a critical hit, a card with the event's special bonus, and both.</summary>
    public const int kLevelCritical = 1;
    /// <summary>
    /// Special levels rank above a plain critical in LevelOf's maximum: hits of 1 and 10 give 10,
    /// which counts as special and not as critical.
    /// </summary>
    public const int kLevelSpecial = 10;
    public const int kLevelSpecialCritical = 11;

    // How long the start title stands before the first attack, and the wait that is set against it.
    private const float kStartFontWait = 2f;
    /// <summary>
    /// StartFont sets the timer to this, and the first attack comes once it passes
    /// m_waitCardAttackInterval: from -2 to 0.7, about 2.7 s after the title appears.
    /// </summary>
    private const float kStartFontHold = -2f;

    // The leader attacks first and the guest last.
    private static readonly int[] s_attackOrder = [0, 5, 2, 3, 4, 1];

    [Stored] internal string m_baseCommonResourcePath = "Event/EventRaidCommon/";
    /// <summary>
    /// Tried before the common path for the stage and the voice table, which fall back to the
    /// common one when nothing is found here.
    /// </summary>
    [Stored] internal string m_baseResourcePath = "Event/Event200020/";
    [Stored] internal string m_cardPrefabName = "EventRaidCommonRaidCardPrefab";
    [Stored] internal string m_numPrefabName = "EventRaidCommonEffect/EventRaidCommonNumRoot";
    [Stored] internal string m_preAttackEffectPrefabName1 = "EventRaidCommonEffect/EventRaidCommonPS_PreAttack1";
    [Stored] internal string m_attackEffectPrefabName1 = "EventRaidCommonEffect/EventRaidCommonPS_attack1";
    [Stored] internal string m_preAttackEffectPrefabName2 = "EventRaidCommonEffect/EventRaidCommonPS_PreAttack2";
    [Stored] internal string m_attackEffectPrefabName2 = "EventRaidCommonEffect/EventRaidCommonPS_attack2";
    [Stored] internal string m_stormPaperEffectPrefabName = "EventRaidCommonEffect/EventRaidCommonPS_StormPaperRaid";
    [Stored] internal string m_tokkoEffectPrefabName = "EventRaidCommonEffect/EventRaidCommonTokkoEffect";
    [Stored] internal string m_successEffectPrefabName = "EventRaidCommonEffect/EventRaidCommonPS_SuccessRaid";
    [Stored] internal string m_failureEffectPrefabName = "EventRaidCommonEffect/EventRaidCommonPS_starLiner";
    [Stored] internal string m_voiceLabelDataName = "EventRaidCommonVoiceLabelData";
    /// <summary>
    /// The number put in is the stage id plus one, so stage id 0 asks for
    /// EventRaidCommonStageBack_01.
    /// </summary>
    [Stored] internal string m_stageBackPrefabFormat = "EventRaidCommonStageBack_0{0}";
    [Stored] internal string m_stageFrontPrefabFormat = "EventRaidCommonStageFront_0{0}";
    [Stored] internal string m_stageLevelTextFormat = "会場Lv.{0}";

    // Seconds.
    [Stored] internal float waitTime = 0.5f;
    [Stored] internal float m_waitInCardInterval = 0.7f;
    /// <summary>
    /// Counted from the start of an attack, not its end. A routine that lasts longer holds the next
    /// attack back until it completes.
    /// </summary>
    [Stored] internal float m_waitCardAttackInterval = 0.7f;
    /// <summary>
    /// Counted from the frame of the last turn, not from the end of its attack, for which the
    /// closing waits as well.
    /// </summary>
    [Stored] internal float m_waitBeforeResultFont = 2.5f;
    /// <summary>
    /// Longer than the gauge's climb of 0.3 s, so that the climb has ended before the next hit is
    /// added to the tension shown. With a shorter wait, a hurried attack could add its points to a
    /// half-climbed value.
    /// </summary>
    [Stored] internal float m_waitDamageReactionTime = 0.7f;
    [Stored] internal float m_waitDamageNumTextAnimInterval = 0.1f;
    /// <summary>
    /// A share of the maximum: with a maximum of 10000, fever needs more than 8000.
    /// </summary>
    [Stored] internal float m_feverTensionRatioThreshold = 0.8f;

    [Stored] internal string m_seLabel_CheerCardIn = "SE_FES_KANSEI_LOOP_CARD_IN";
    [Stored] internal string m_seLabel_CardIn = "SE_FES_CARD_IN";
    [Stored] internal string m_seLabel_SpecialCardIn = "SE_FES_TOKKOU_EFX";
    [Stored] internal string m_seLabel_Start = "SE_FES_START";
    [Stored] internal string m_seLabel_BeforeAttack = "SE_FES_HIT_S";
    [Stored] internal string m_seLabel_BeforeCriticalAttack = "SE_FES_HIT_L";
    [Stored] internal string m_seLabel_Attack = "SE_FES_ATTACK_EFX_S";
    [Stored] internal string m_seLabel_CriticalAttack = "SE_FES_ATTACK_EFX_L";
    [Stored] internal string m_seLabel_CheerAfterAttack = "SE_FES_ATTACK_KANSEI_S";
    [Stored] internal string m_seLabel_CheerAfterCriticalAttack = "SE_FES_ATTACK_KANSEI_L";
    [Stored] internal string m_seLabel_Damage1st = "SE_FES_DAMAGE_1ST";
    [Stored] internal string m_seLabel_Damage = "SE_FES_DAMAGE_2ND_6TH";
    [Stored] internal string m_seLabel_CheerFever = "SE_FES_KANSEI_FEVER";
    [Stored] internal string m_seLabel_Fever = "SE_FES_FEVER_EFX";
    [Stored] internal string m_seLabel_CheerFinish = "SE_FES_KANSEI_FINISH";
    [Stored] internal string m_seLabel_CheerSuccess = "SE_FES_SUCCESS";
    [Stored] internal string m_seLabel_CheerFailure = "SE_FES_TO_BE_CONTINUED";

    [Stored] internal Transform inGameRoot = null!;
    /// <summary>
    /// Indexed by slot. SetUpCards moves these under the stage's back when that has a place for
    /// cards.
    /// </summary>
    [Stored] internal Transform[] cardRoot = [];
    [Stored] internal Transform m_stageBackRoot = null!;
    [Stored] internal Transform m_stageFrontRoot = null!;
    [Stored] internal Transform m_damageNumParent = null!;
    [Stored] internal RectTransform m_beamTarget = null!;
    [Stored] internal Canvas m_tensionAreaCanvas = null!;
    [Stored] internal TextLabel m_tensionText = null!;
    [Stored] internal InstantBarGauge m_tensionGauge = null!;
    [Stored] internal InstantBarGauge m_feverTensionGauge = null!;
    [Stored] internal Entity m_feverObj = null!;
    [Stored] internal Entity m_feverIcon = null!;
    [Stored] internal Animator m_fontAnim = null!;
    [Stored] internal Animator m_criticalAnim = null!;
    [Stored] internal ButtonEx m_skipButton = null!;
    [Stored] internal TextLabel m_stageNameText = null!;
    [Stored] internal TextLabel m_stageLevelText = null!;

    /// <summary>
    /// The five arrays from here on run in parallel. Their index is the slot, neither the server's
    /// pos nor the turn.
    /// </summary>
    private readonly int[] m_attackPoints = new int[kSlotCount];
    private readonly int[] m_attackLevels = new int[kSlotCount];
    /// <summary>
    /// Null marks a slot without a card, whose copy is hidden and whose turn passes.
    /// </summary>
    private readonly RaidData.FesAttackCard?[] m_slotCards = new RaidData.FesAttackCard?[kSlotCount];
    private readonly Entity?[] m_cards = new Entity?[kSlotCount];
    private readonly Animator?[] m_cardAnims = new Animator?[kSlotCount];

    /// <summary>
    /// Seconds towards the next step. StartFont sets it below zero to lengthen a wait, and a touch
    /// during CardIn keeps it from being set back.
    /// </summary>
    private float m_timer;
    /// <summary>
    /// A slot during CardIn, but a turn during CardAttack, where AttackSlot maps it to a slot.
    /// StartFont sets it back to 0 between the two.
    /// </summary>
    private int cardIndex;
    private AnimState m_currentAnimState;
    /// <summary>
    /// Holds a touch until the Start state, StartFont or the next attack clears it, so one touch
    /// can hurry several steps.
    /// </summary>
    private bool m_isSkip;
    private bool m_isCalledCardInSe;
    /// <summary>
    /// Starts true, so that the first turn has no earlier attack to wait for.
    /// </summary>
    private bool m_isCardAttackCompleted = true;
    private bool m_isWin;
    private bool m_isFeverSoundEffectDone;
    private bool m_isCriticalAnimEnabled = true;
    private RaidData.FesData? m_fesData;
    /// <summary>
    /// Null when the attack raised no tension or had no deck; the code that reads it then goes on
    /// with no cards and no voices.
    /// </summary>
    private RaidData.FesAttack? m_attackData;
    private readonly RaidTensionGauge m_gauge;
    private readonly RaidAttackStage m_stage;
    private readonly RaidAttackVoices m_voices;
    private readonly RaidAttackEffects m_effects;

    public enum AnimState
    {
        Start = 0,
        CardIn = 1,
        StartFont = 2,
        CardAttack = 3,
        ResultFont = 4,
        /// <summary>
        /// OnUpdate has no step for this state, so the replay rests here while the gauge is still
        /// checked and drawn.
        /// </summary>
        End = 5,
    }

    /// <summary>The state of the replay, for the battle page and for those who watch it.</summary>
    public AnimState currentAnimState => m_currentAnimState;

    /// <summary>The tension that the gauge shows now.</summary>
    public int currentTension => m_gauge.current;

    public bool isFever => m_gauge.isFever;

    public RaidIngameController()
    {
        (m_gauge, m_stage, m_voices) = (new RaidTensionGauge(this), new RaidAttackStage(this), new RaidAttackVoices(this));
        m_effects = new RaidAttackEffects(this, m_stage);
    }

    /// <summary>The slot of an attack's card: the unit's leader (pos 1) stands first, the guest (pos 0) second.</summary>
    public static int SlotOf(int pos) => pos switch
    {
        1 => kSlotLeader,
        0 => kSlotGuest,
        _ => pos,
    };

    /// <summary>The slot that makes the attack of a turn, 0 to 5.</summary>
    public static int AttackSlot(int turn) => s_attackOrder[turn];

    /// <summary>The points of one card: everything its hits added.</summary>
    public static int PointsOf(RaidData.FesAttackCard card) => card.attack_result.Sum(hit => hit.add_tension);

    /// <summary>The strongest effect among a card's hits, 0 for none.</summary>
    public static int LevelOf(RaidData.FesAttackCard card) =>
        card.attack_result.Count == 0 ? 0 : card.attack_result.Max(hit => hit.effect_type);

    /// <summary>
    /// Level 11 passes both this test and IsSpecial, while 0 passes neither.
    /// </summary>
    public static bool IsCritical(int level) => level is kLevelCritical or kLevelSpecialCritical;

    public static bool IsSpecial(int level) => level is kLevelSpecial or kLevelSpecialCritical;

    /// <summary>
    /// Whether fever turns on (true), off (false), or stays (null) as the ratio moves. It starts only by crossing the
    /// threshold upward; a ratio exactly at it is not fever.
    /// </summary>
    public static bool? FeverChange(float previous, float current, float threshold) =>
        previous <= threshold && threshold < current ? true
        : current <= threshold ? false
        : null;

    /// <summary>Ends the replay at once: the cards stand in place, and the closing begins on the next frame.</summary>
    public void AllSkip()
    {
        // Cards that have not come in yet are put in place too, since CardIn will not run for them
        // any more.
        for (int slot = 0; slot < kSlotCount; slot++)
        {
            if (m_cardAnims[slot].OrNull() is { } card)
            {
                card.SetInt("inCardNum", slot + 1);
                card.Play("cardwait00", 0);
            }
        }

        m_stage.backAnim.OrNull()?.Play("StageBackParentAnim00", 0);
        // This ends just the climb under way. The points of attacks not yet played are added by
        // Settle, in Closing.
        m_gauge.Complete();
        m_currentAnimState = AnimState.ResultFont;
        ChangeCornLightState(2);
        // One second past the wait, 3.5 against 2.5 by default, so that the next OnUpdate goes
        // straight to Closing.
        m_timer = m_waitBeforeResultFont + 1;
        // A running attack routine is not stopped here; its flag is set early so that the closing
        // need not wait for it.
        m_isCardAttackCompleted = true;
        m_skipButton.Clicked.RemoveAllListeners();
        // CardIn may no longer reach its own stop of this cheer, and the attack cheers are cut
        // without waiting for the routine.
        SoundManager.StopLabel(m_seLabel_CheerCardIn);
        SoundManager.StopLabel(m_seLabel_CheerAfterAttack);
        SoundManager.StopLabel(m_seLabel_CheerAfterCriticalAttack);
    }

    public void ChangeCornLightState(int state) => m_stage.ChangeCornLightState(state);

    public void SetConcertLightWaveActive(bool value) => m_stage.SetConcertLightWaveActive(value);

    protected override void OnEnable() => SetUp();

    protected override void OnUpdate()
    {
        // Judges the ratio that the last frame left. The previous ratio starts at 0, so a fes that
        // opens at 0.85 with a threshold of 0.8 goes into fever on the first frame, with its
        // sound.
        m_gauge.CheckFever();
        m_timer += Engine.Platform.Time.Delta;
        m_isSkip |= InputEvent.IsTouchBegin;
        switch (m_currentAnimState)
        {
            // Lasts a single frame, and a touch seen on that frame is dropped so that it does not
            // hurry the cards.
            case AnimState.Start:
                (m_currentAnimState, m_timer, m_isSkip) = (AnimState.CardIn, 0, false);
                break;
            // The limit on cardIndex keeps CardIn inside the slot arrays.
            case AnimState.CardIn when m_timer > m_waitInCardInterval && cardIndex < kSlotCount:
                CardIn();
                break;
            case AnimState.StartFont when m_timer > kStartFontWait:
                StartFont();
                break;
            case AnimState.CardAttack when m_timer > m_waitCardAttackInterval && m_isCardAttackCompleted:
                CardAttack();
                break;
            case AnimState.ResultFont when m_timer > m_waitBeforeResultFont && m_isCardAttackCompleted:
                Closing();
                break;
        }

        // Comes last, so that the gauge drawn includes what this frame's step changed, such as the
        // result that Settle puts in.
        m_gauge.Show();
    }

    /// <summary>
    /// The finishing cheer is stopped nowhere else, and the fever cheer's routine may not have come
    /// to its own stop yet.
    /// </summary>
    protected override void OnDisable()
    {
        SoundManager.StopLabel(m_seLabel_CheerFinish);
        SoundManager.StopLabel(m_seLabel_CheerFever);
    }

    protected override void OnDestroy() => m_gauge.Kill();

    private void CardIn()
    {
        if (cardIndex == 0)
        {
            SoundManager.Play(m_seLabel_CheerCardIn);
            // The deck's first card speaks. Without an attack the card is null, and Play stays
            // silent.
            m_voices.Play(RaidVoiceLabelData.PlayPhase.LeaderCardIn, m_attackData is { user_deck: [var first, ..] } ? first : null, 0);
        }

        if (!m_isCalledCardInSe)
        {
            m_isCalledCardInSe = true;
            SoundManager.Play(m_seLabel_CardIn);
            if (m_attackLevels[cardIndex] == kLevelSpecial)
            {
                SoundManager.Play(m_seLabel_SpecialCardIn);
            }
        }

        // The animator's number counts from 1, so slot 0 gives 1 and slot 5 gives 6.
        m_cardAnims[cardIndex].OrNull()?.SetInt("inCardNum", cardIndex + 1);

        // A touch lets the timer stand above the interval, so the rest come in one a frame, with no further sound.
        if (!m_isSkip)
        {
            (m_timer, m_isCalledCardInSe) = (0, false);
        }

        // The index is raised before the test: after slot 5 it is 6 and the state moves on. After
        // a touch the timer keeps its value, so the title comes sooner than its full 2 s.
        if (++cardIndex >= kSlotCount)
        {
            m_currentAnimState = AnimState.StartFont;
            SoundManager.StopLabel(m_seLabel_CheerCardIn);
        }
    }

    private void StartFont()
    {
        m_isSkip = false;
        m_fontAnim.Entity.SetActive(true);
        m_fontAnim.Play("fontAnim00");
        SoundManager.Play(m_seLabel_Start);
        m_currentAnimState = AnimState.CardAttack;
        ChangeCornLightState(1);
        (m_timer, cardIndex) = (kStartFontHold, 0);
    }

    private void CardAttack()
    {
        // Turn 1, for example, is slot 5, and turn 5 is the guest's slot 1.
        int slot = AttackSlot(cardIndex);

        // A slot without a card has nothing to replay: its turn passes and the next attack follows.
        if (m_slotCards[slot] != null)
        {
            (m_isCardAttackCompleted, m_isSkip) = (false, false);
            StartRoutine(yCardAttackEffect(slot));
            // An empty slot leaves the timer as it is, so the turn after it can come on the very
            // next frame.
            m_timer = 0;
        }

        // The state moves on while the last attack still plays; OnUpdate holds the closing until
        // the routine has set its flag.
        if (++cardIndex >= kSlotCount)
        {
            m_currentAnimState = AnimState.ResultFont;
            ChangeCornLightState(2);
            (m_timer, cardIndex) = (0, 0);
        }
    }

    private void Closing()
    {
        SoundManager.Play(m_seLabel_CheerFinish);
        m_skipButton.Clicked.RemoveAllListeners();
        m_skipButton.Entity.SetActive(false);
        // After a skip the gauge may stand short of the result, and this lifts it there.
        m_gauge.Settle();

        m_stage.Spawn(m_stage.Common(m_stormPaperEffectPrefabName), inGameRoot);
        // The leader is looked up by the server's pos, not by slot. Without a deck none is found,
        // and Play says nothing for a null card.
        var leader = RaidAttackVoices.CardOf(Array.Find(m_attackData?.user_deck.ToArray() ?? [], card => card.pos == 1));
        var phase = m_isWin ? RaidVoiceLabelData.PlayPhase.Success : RaidVoiceLabelData.PlayPhase.Failure;
        m_voices.Play(phase, leader, 0);
        SoundManager.Play(m_isWin ? m_seLabel_CheerSuccess : m_seLabel_CheerFailure);
        string closingEffect = m_isWin ? m_successEffectPrefabName : m_failureEffectPrefabName;
        m_stage.Spawn(m_stage.Common(closingEffect), inGameRoot);
        // A skip before StartFont leaves the title switched off, so it is switched on here as
        // well.
        m_fontAnim.Entity.SetActive(true);
        m_fontAnim.Play(m_isWin ? "fontAnim03" : "fontAnim02");
        SetConcertLightWaveActive(true);

        // The results' popups come over the stage.
        SetSortingOrders(11, 14);
        (m_currentAnimState, m_timer) = (AnimState.End, 0);
    }

    /// <summary>
    /// Both callers rank the tension area above the scene: 50 over 14 during the replay, 14 over 11
    /// at the closing. A scene with no canvas above it has just the tension area's order set.
    /// </summary>
    private void SetSortingOrders(int scene, int tensionArea)
    {
        if (Entity.GetInParent<Canvas>().OrNull() is { } canvas)
        {
            canvas.SortingOrder = scene;
        }

        m_tensionAreaCanvas.SortingOrder = tensionArea;
    }
}
