using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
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

    // The rows of the performance tables.
    private const int kStartPerformance = 0;
    private const int kNormlPerformanceEnd = 1;
    private const int kSSRPerformance = 1;
    private const int kSSRPerformanceEnd = 2;

    // Only the first ten cards of a draw are shown.
    private const int kShownCards = 10;

    private static readonly (int Group, int Node)[] normalPerformance = [(1, 0), (2, 0)];
    private static readonly (int Group, int Node)[] ssrPerformance = [(1, 1), (2, 1), (2, 0)];
    private static readonly (int Group, int Node)[] urPerformance = [(1, 2), (2, 1), (2, 0)];
    private static readonly (int Group, int Node)[] itemPerformance = [(2, 2)];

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
    private finishDel? m_finishDel;
    private GachaData m_currentGachaData = new();
    private int m_gachaIndex;
    private Step m_step;
    private bool m_isAllSkip;
    private RewardData m_RewardData = new();
    private RewardData m_viewRewardKindList = new();
    private RewardData m_omakeData = new();
    private int m_maxRare;
    private int m_stampCnt;
    private int m_add_gift_num;
    private int m_stamp_total;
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
        m_bgStage.ShowLoaded(ResourceManager.Load<Sprite>(kGachaPath + "/BgStage"));
        m_bgStageBlack.ShowLoaded(ResourceManager.Load<Sprite>(kGachaPath + "/BgStageBlack"));
        m_camUI.ShowLoaded(ResourceManager.Load<Sprite>(kGachaPath + "/CamUI"));
        Initialize();
        LoadSound();
        SoundManager.LoadAudioData(kCameraTapSE);

        m_isAllSkip = false;
        (m_finishDel, m_RewardData, m_viewRewardKindList, m_maxRare) = (del, rewardData, viewRewardDataList, maxRare);
        (m_stampCnt, m_add_gift_num, m_stamp_total, m_omakeData) = (stampCnt, add_gift_num, stamp_total, omakeData);
        GroupRewards(rewardData);
        BuildUnits();
        bool isFaked = MarkShownUnits(viewRewardDataList);
        LoadGachaChara();

        m_gachaIndex = m_gachaDataList.FindIndex(unit => unit.isView);
        m_gachaIndex = m_gachaIndex < 0 ? m_gachaDataList.Count : m_gachaIndex;
        m_currentGachaData = m_gachaDataList.ElementAtOrDefault(m_gachaIndex) ?? m_currentGachaData;
        cameraRarity = CameraRarity(isFaked);

        m_delegatesControl.Initialize(() => SetActiveSkipButton(true));
        ChangeCameraSilhouette(cameraRarity);
        ChangeGachaCharaSilhouette(m_gachaDataList);
        SetResourcesActive(false);
        m_commonBg.SetActive(false);
        SetActiveSkipButton(false);
        m_gachaCharaCamera.SetActive(false);
        m_dressImage.Entity.SetActive(false);
        m_resultCommonPopupLoader.SetActive(false);
        StartRoutine(yLoading());
    }

    /// <summary>Shows every unit at the given rarity first, whatever the draw; nothing calls it but a developer.</summary>
    public void DebugProbability(bool isExe, int probabilityRarity) =>
        (m_isDebugProbability, m_debugProbabilityRarity) = (true, probabilityRarity);

    public bool IsModelAppearCheck(GachaData unit) => unit.isView;

    public void OmakeEnd() => m_step = Step.StampInit;

    public void StampEnd() => m_step = Step.ResultInt;

    public void SetEnd() => m_finishDel?.Invoke();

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

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SoundManager.UnloadAudioData(kCameraTapSE);
        m_finishDel = null;
        m_gachaDataList.ForEach(unit => unit.ResourcesDelete());
        m_gachaDataList.Clear();
        foreach (Image? image in new[] { m_bgStage, m_bgStageBlack, m_camUI, m_bgGachaResult, m_gachaCharaResult, m_cardImage, m_cardFrame, m_rarlityFrame })
        {
            if (image != null)
            {
                image.Sprite = null;
            }
        }

        m_currentGachaData.charaModel.OrNull()?.Entity.Destroy();
        m_currentGachaData.charaModel = null;
    }

    private System.Collections.IEnumerator yLoading()
    {
        yield return WaitFor.Seconds(0.1f);
        m_step = Step.Init;
    }

    // A card opens a group, and the dresses and accessories after it join it. An item that came with a card is
    // kept with it too, so that the groups stay in step with the cards that are shown.
    private void GroupRewards(RewardData rewardData)
    {
        m_rewardDataList.Clear();
        foreach (RewardData.Data entry in rewardData)
        {
            if (entry.id == 0 && !(entry.id_list?.Any(id => id > 0) ?? false))
            {
                continue;
            }

            bool joins = entry.kind != CSDEF.REWARD.REWARD_KIND_CARD;
            if (joins && m_rewardDataList.Count > 0)
            {
                m_rewardDataList[^1].Add(entry);
            }
            else
            {
                var group = new RewardData();
                group.Add(entry);
                m_rewardDataList.Add(group);
            }
        }
    }

    private void BuildUnits()
    {
        m_gachaDataList.Clear();
        foreach (RewardData group in m_rewardDataList)
        {
            var unit = new GachaData();
            foreach (RewardData.Data entry in group)
            {
                switch (entry.kind)
                {
                    case CSDEF.REWARD.REWARD_KIND_CARD:
                        unit.SetCard(entry, this);
                        break;
                    case CSDEF.REWARD.REWARD_KIND_COSTUME:
                        (unit.dressId, unit.isDress) = (entry.id, true);
                        break;
                    case CSDEF.REWARD.REWARD_KIND_ACCESSORY:
                        (unit.acce_array, unit.isAccessory) = (entry.id_list ?? [], true);
                        break;
                }
            }

            (unit.parentTransfrom, unit.locator) = (Transform, m_locator);
            m_gachaDataList.Add(unit);
        }
    }

    // The first ten cards are shown, each paired with the unit of the same card in order; true when one is faked.
    private bool MarkShownUnits(RewardData viewRewardDataList)
    {
        bool isFaked = false;
        int searchFrom = 0;
        foreach (RewardData.Data view in viewRewardDataList.Take(kShownCards))
        {
            if (view.kind != CSDEF.REWARD.REWARD_KIND_CARD || CardMaster.Get(view.id) == null)
            {
                continue;
            }

            int index = m_gachaDataList.FindIndex(searchFrom, unit => unit.isCard && unit.cardId == view.id);
            if (index < 0)
            {
                continue;
            }

            searchFrom = index + 1;
            GachaData unit = m_gachaDataList[index];
            unit.isView = true;
            (unit.num, unit.over_item_id, unit.over_item_num, unit.lap_num) = (view.num, view.over_item_id, view.over_item_num, view.lap_num);
            unit.cardData = Work.cardDataList.GetData(unit.cardId);
            if (m_isDebugProbability)
            {
                isFaked |= unit.DebugProbabilitySetting(m_debugProbabilityRarity);
            }
            else if (unit.rarity != unit.force_rarity)
            {
                isFaked |= unit.ProbabilitySetting(dice);
            }
        }

        return isFaked;
    }

    private int CameraRarity(bool isFaked)
    {
        int highest = m_gachaDataList.Where(unit => unit.isView).Select(unit => unit.probabilityRarity).DefaultIfEmpty(1).Max();
        highest = Math.Max(highest, 1);
        if (!isFaked || GachaPerformanceMaster.instance.OrNull()?.GetFromRarity(highest) is not { } row)
        {
            return highest;
        }

        int roll = dice.Next(1, 101);
        return roll <= row.stepLow ? 2 : roll <= row.stepLow + row.stepMiddle ? 3 : 4;
    }

    /// <summary>One unit that the performance shows: a card and what came with it.</summary>
    public sealed partial class GachaData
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

        public void SetCard(RewardData.Data entry, EngineObject owner)
        {
            cardId = entry.id;
            if (CardMaster.Get(entry.id) is not { } card)
            {
                return;
            }

            (actorId, cardName, charaName) = (card.actorId, card.name, ActorMaster.Get(card.actorId)?.name ?? "");
            (rarity, probabilityRarity, isView, isCard, force_rarity) = (card.rarity, card.rarity, false, true, entry.force_rarity);
            CardMaster.GetCardImageSprite(cardId, owner, sprite =>
            {
                if (sprite != null)
                {
                    cardSprite = sprite;
                }
            });
        }

        /// <summary>Draws whether the card first shows as a lower rarity; true when it does.</summary>
        public bool ProbabilitySetting(Random dice)
        {
            if (GachaProbabilityMaster.instance.OrNull()?.GetFromRarity(rarity) is not { } row)
            {
                return false;
            }

            int shown = FakeRarity(row.stepLow, row.stepMiddle, force_rarity, dice.Next(1, 100));
            if (shown == 0)
            {
                return false;
            }

            probabilityRarity = shown;
            isProbability = shown < rarity;
            return isProbability;
        }

        /// <summary>The rarity that a roll from 1 to 99 shows the card as first; 0 for none.</summary>
        public static int FakeRarity(int stepLow, int stepMiddle, int forceRarity, int roll) =>
            roll <= stepLow ? (forceRarity > 2 ? 0 : 2)
            : roll <= stepLow + stepMiddle ? (forceRarity > 3 ? 0 : 3)
            : 0;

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
