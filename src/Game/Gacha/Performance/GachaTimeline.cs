/*
 * Runs the show that follows a draw, as a step machine driven by the frame update. StartGacha
 * groups the rewards, builds one GachaData for each unit, marks which are shown, picks the first
 * and the opening shot's colour, then starts a short wait that ends by setting Step.Init. From
 * then on OnUpdate calls StepCheck, which works on m_step, m_gachaIndex and m_currentGachaData.
 * OmakeEnd and StampEnd push the step on when their stage is over, and SetEnd tells the caller
 * that the performance is finished.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

/// <summary>
/// The performance of a draw: an opening shot that waits for a tap, then for each card a timeline chosen by its
/// rarity (the line scene with the idol for SSR and UR), a closing scene that loops until a tap, and at the end the
/// bonus, the stamp sheet and the result.
/// </summary>
public sealed partial class GachaTimeline : TimelineController
{
    public const string kGachaPath = "GachaTimeline";
    public const int MOTION_SSR_INTRO = 1005;
    public const string kCameraTapSE = "SE_GACHA_TAP";

    /// <summary>Seconds from the start of a draw to its first step, while the pictures load.</summary>
    private const float kLoadingSeconds = 0.1f;

    [Stored] internal Entity m_skipButton = null!;
    [Stored] internal Entity m_screenTap = null!;
    [Stored] internal Entity m_commonBg = null!;
    [Stored] internal CommonPopupLoader m_omakePopup = null!;
    [Stored] internal CommonPopupLoader m_stampPopup = null!;
    [Stored] internal CommonPopupLoader m_resultCommonPopupLoader = null!;
    [Stored] internal DelegateControl m_delegatesControl = null!;

    private readonly List<GachaData> m_gachaDataList = [];
    private readonly List<RewardData> m_rewardDataList = [];
    private readonly SkipData m_skipData = new();
    /// <summary>
    /// Held from StartGacha until OnDestroy clears it, so SetEnd does nothing on a timeline that
    /// was not started or is already destroyed.
    /// </summary>
    private finishDel? m_finishDel;
    private GachaData m_currentGachaData = new();
    /// <summary>
    /// Position in m_gachaDataList of the unit being performed; equal to the list's Count when no
    /// unit is to be shown.
    /// </summary>
    private int m_gachaIndex;
    /// <summary>
    /// Stays None until yLoading sets Init, so StepCheck can run on early frames before the draw is
    /// ready.
    /// </summary>
    private Step m_step;
    private bool m_isAllSkip;
    private readonly GachaClosingPopups m_closing;
    private bool m_isDebugProbability;
    private int m_debugProbabilityRarity = 1;

    public delegate void finishDel();

    public enum Step
    {
        None,
        Init,
        Setting,
        Camera,
        GachaCheck,
        Serif,
        Focus,
        Get,
        LoopEnd,
        End,
        OmakeInit,
        Omake,
        StampInit,
        Stamp,
        ResultInt,
        Result,
    }

    public Step step => m_step;

    /// <summary>
    /// Gives the live list rather than a copy, so it is empty once OnDestroy has run.
    /// </summary>
    public IReadOnlyList<GachaData> gachaDataList => m_gachaDataList;

    public GachaData currentGachaData => m_currentGachaData;

    /// <summary>The rarity that the opening shot is coloured by.</summary>
    public int cameraRarity { get; private set; } = 1;

    /// <summary>What draws the rarity fake-outs; the same every time in a test.</summary>
    public Random dice { get; set; } = Random.Shared;

    public void StartGacha(
        RewardData rewardData,
        finishDel? del,
        RewardData viewRewardDataList,
        int maxRare,
        int stampCnt,
        int add_gift_num,
        int stamp_total,
        RewardData omakeData)
    {
        m_card.LoadStage();
        Initialize();
        LoadSound();
        SoundManager.LoadAudioData(kCameraTapSE);

        m_isAllSkip = false;
        m_finishDel = del;
        // Kept for the bonus, stamp and result stages, which come after the cards and need the
        // same figures.
        m_closing.Store(rewardData, viewRewardDataList, maxRare, stampCnt, add_gift_num, stamp_total, omakeData);
        // The order matters: Group fills m_rewardDataList, Build turns that into units, and
        // MarkShown then needs those units to exist. The search for the first shown unit and the
        // camera colour below rest on the marks.
        GachaDrawUnits.Group(rewardData, m_rewardDataList);
        GachaDrawUnits.Build(m_rewardDataList, m_gachaDataList, this, Transform, m_locator);
        bool isFaked = GachaDrawUnits.MarkShown(
            m_gachaDataList, viewRewardDataList, dice, m_isDebugProbability ? m_debugProbabilityRarity : null);
        LoadGachaChara();

        int first = GachaDrawUnits.NextShown(m_gachaDataList, 0);
        // With three units of which just the last is shown, first is 2 and so is the index. With
        // none shown, first is negative, the index becomes 3, ElementAtOrDefault finds nothing and
        // the current unit stays as it was.
        m_gachaIndex = first < 0 ? m_gachaDataList.Count : first;
        m_currentGachaData = m_gachaDataList.ElementAtOrDefault(m_gachaIndex) ?? m_currentGachaData;
        cameraRarity = GachaDrawUnits.CameraRarity(m_gachaDataList, isFaked, dice);

        // The skip button is hidden a few lines below; this callback brings it back when the
        // delegate control calls it.
        m_delegatesControl.Initialize(() => SetActiveSkipButton(true));
        ChangeCameraSilhouette(cameraRarity);
        ChangeGachaCharaSilhouette(m_gachaDataList);
        SetResourcesActive(false);
        m_commonBg.SetActive(false);
        SetActiveSkipButton(false);
        m_gachaCharaCamera.SetActive(false);
        m_dressImage.Entity.SetActive(false);
        m_resultCommonPopupLoader.SetActive(false);
        // Started last, so that the units, the camera rarity and the hidden parts are all in place
        // before the first step.
        StartRoutine(yLoading());
    }

    /// <summary>Shows every unit at the given rarity first, whatever the draw; nothing calls it but a developer.</summary>
    public void DebugProbability(bool isExe, int probabilityRarity) =>
        (m_isDebugProbability, m_debugProbabilityRarity) = (true, probabilityRarity);

    public bool IsModelAppearCheck(GachaData unit) => unit.isView;

    public void OmakeEnd() => m_step = Step.StampInit;

    public void StampEnd() => m_step = Step.ResultInt;

    /// <summary>
    /// The callback may destroy this timeline, as GachaDrawFlow does, so nothing should be done
    /// here after it.
    /// </summary>
    public void SetEnd() => m_finishDel?.Invoke();

    /// <summary>
    /// Keeps the skip flag and the button's visibility equal; setting one without the other would
    /// let them drift apart.
    /// </summary>
    public void SetActiveSkipButton(bool flag)
    {
        m_skipData.isAllSklip = flag;
        m_skipButton.SetActive(flag);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        StepCheck();
    }

    /// <summary>
    /// Unloads the tap sound that StartGacha loaded and drops the units' pictures. ResourcesDelete
    /// leaves charaModel alone, so the current unit's model is destroyed here through
    /// m_currentGachaData, which still refers to it after the list is cleared.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        SoundManager.UnloadAudioData(kCameraTapSE);
        m_finishDel = null;
        m_gachaDataList.ForEach(unit => unit.ResourcesDelete());
        m_gachaDataList.Clear();
        m_card.Clear();
        m_currentGachaData.charaModel.OrNull()?.Entity.Destroy();
        m_currentGachaData.charaModel = null;
    }

    private System.Collections.IEnumerator yLoading()
    {
        yield return WaitFor.Seconds(kLoadingSeconds);
        m_step = Step.Init;
    }

    /// <summary>One unit that the performance shows: a card and what came with it.</summary>
    public sealed class GachaData
    {
        public int rarity;
        public Sprite? cardSprite;
        public int cardId;
        public int actorId;
        public int dressId;
        public bool isView;
        public string cardName = "";
        public string charaName = "";
        public CardData? cardData;
        public int num;
        public int lap_num;
        public int over_item_id;
        public int over_item_num;
        public bool isProbability;
        /// <summary>
        /// The rarity that the card first shows as; it counts as a fake-out when isProbability is
        /// true.
        /// </summary>
        public int probabilityRarity;
        public int force_rarity;
        public bool isCard;
        public bool isDress;
        public bool isAccessory;
        public string loadScenario = "";
        public string loadlabelMain = "";
        public int[] acce_array = [];
        public HomeCharaSimple? charaModel;
        public ActorData? actorData;
        public Transform? parentTransfrom;
        public Transform? locator;

        /// <summary>Draws whether the card first shows as a lower rarity; true when it does.</summary>
        public bool ProbabilitySetting(Random dice)
        {
            // Without a master row for this rarity there are no odds to roll against, so the
            // fields stay untouched and the card shows as it is.
            if (GachaProbabilityMaster.instance.OrNull()?.GetFromRarity(rarity) is not { } row)
            {
                return false;
            }

            // The upper bound of Next is exclusive, so the roll runs from 1 to kFakeRollEnd - 1.
            int shown = GachaDrawUnits.FakeRarity(row.stepLow, row.stepMiddle, force_rarity, dice.Next(1, GachaDrawUnits.kFakeRollEnd));
            if (shown == 0)
            {
                return false;
            }

            probabilityRarity = shown;
            // A card of rarity 4 shown as 2 is a fake-out; shown as 4 it stores probabilityRarity
            // 4 but returns false.
            isProbability = shown < rarity;
            return isProbability;
        }

        /// <summary>
        /// Takes the given rarity without a roll, but just when it is lower than the real one: a
        /// unit of rarity 3 accepts 1 and refuses 3.
        /// </summary>
        public bool DebugProbabilitySetting(int shownRarity)
        {
            if (shownRarity >= rarity)
            {
                return false;
            }

            (probabilityRarity, isProbability) = (shownRarity, true);
            return true;
        }

        public void ResourcesDelete() => (cardSprite, cardData) = (null, null);
    }

    public sealed class SkipData
    {
        public bool isAllSklip;
    }
}
