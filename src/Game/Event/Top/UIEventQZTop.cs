using System.Globalization;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// The top page of an event, in the first layout: its dates, the player's points, items and places, the state of
/// the event, and the ways to its rules, rankings and screens. The page asks for its data whenever it is shown.
/// </summary>
public partial class UIEventQZTop : Component
{
    private const string kDateFormat = "M/d H:mm";

    [Stored] internal int m_eventId;
    [Stored] internal TextLabel? m_eventName;

    /// <summary>Their authored texts are formats of two dates.</summary>
    [Stored] internal TextLabel? m_eventOpenDate;
    [Stored] internal TextLabel? m_eventCloseDate;

    /// <summary>Their authored texts are formats of month, day, hour, minute and second.</summary>
    [Stored] internal TextLabel[] m_eventOpenDateDesc = [];
    [Stored] internal TextLabel[] m_eventCloseDateDesc = [];
    [Stored] internal TextLabel[] m_eventResultStartDateDesc = [];
    [Stored] internal TextLabel[] m_eventResultEndDateDesc = [];

    [Stored] internal TextLabel? m_eventPointName;
    [Stored] internal TextLabel? m_eventPointNum;
    [Stored] internal TextLabel? m_eventPointTotalNum;
    [Stored] internal CreatePrefab? m_gachaItemIcon;
    [Stored] internal CreatePrefab? m_shopItemIcon;
    [Stored] internal TextLabel? m_gachaItemName;
    [Stored] internal TextLabel? m_gachaItemNum;
    [Stored] internal TextLabel? m_gachaTotalItemNum;
    [Stored] internal TextLabel? m_shopItemName;
    [Stored] internal TextLabel? m_shopItemNum;
    [Stored] internal TextLabel? m_shopTotalItemNum;

    /// <summary>One for each ranking of the event, in the order of its ranking ids; their texts are formats.</summary>
    [Stored] internal TextLabel[] m_nowRank = [];
    [Stored] internal TextLabel[] m_nowScore = [];
    [Stored] internal TextLabel[] m_rankBorder = [];

    [Stored] internal Sprite[] m_ruleSprite = [];
    [Stored] internal ShowToggleObject[] m_showToggleObjcts = [];
    [Stored] internal Image? m_bg;

    /// <summary>Covers the page while its data is on the way.</summary>
    [Stored] internal Image? m_bg2;
    [Stored] internal CommonPopupLoader? m_rulePopup;
    [Stored] internal CommonPopupLoader? m_rankingRewardPopup;
    [Stored] internal CommonPopupLoader m_rankingResult = null!;
    [Stored] internal PrefabLoader? m_ranking;
    [Stored] internal ButtonEx? m_inGameBtn;
    [Stored] internal Entity[] m_openEventObjects = [];
    [Stored] internal Entity[] m_countingEventObjects = [];
    [Stored] internal Entity[] m_closeEventObjects = [];

    protected LockObject m_lock = null!;
    protected EventQZRecord? m_masterData;
    protected int m_eventPoint;
    protected int m_eventPointTotal;
    protected int m_gachaItemTotal;
    protected int m_shopItemTotal;

    /// <summary>0 open, 1 ended and being tallied, 2 ended with results.</summary>
    protected int m_openState;
    protected int[] m_rankingRank = [];
    protected int[] m_rankingScore = [];
    protected string[] m_rankingBorderText = [];
    protected readonly List<RankingRewardData> m_rewardList = [];
    protected bool m_isCollecting;
    protected bool m_isBonusTime;

    // The formats, taken from the texts as they were authored, so that each fill starts from them.
    private string m_eventOpenDateText = "";
    private string m_eventCloseDateText = "";
    private string m_gachaItemNumText = "";
    private string m_gachaTotalItemNumText = "";
    private string m_shopItemNumText = "";
    private string m_shopTotalItemNumText = "";
    private string[] m_nowRankText = [];
    private string[] m_nowScoreText = [];
    private string[] m_rankBorderText = [];
    private readonly Dictionary<TextLabel, string> m_dateTexts = [];

    public enum ShowTiming
    {
        Open = 0,
        Count = 1,
        Result = 2,
        Open_Count = 3,
        Open_Result = 4,
        Count_Result = 5,
        BonusTime = 6,
    }

    public int eventId => m_eventId;

    protected int[] rankingIdList => m_masterData?.rankingIdList ?? [];

    /// <summary>Whether an object of this timing shows in a state: 0 open, 1 tallying, 2 results.</summary>
    public static bool IsShown(ShowTiming timing, int openState, bool bonus) => timing switch
    {
        ShowTiming.Open => openState == 0,
        ShowTiming.Count => openState == 1,
        ShowTiming.Result => openState == 2,
        ShowTiming.Open_Count => openState is 0 or 1,
        ShowTiming.Open_Result => openState is 0 or 2,
        ShowTiming.Count_Result => openState is 1 or 2,
        ShowTiming.BonusTime => openState == 0 && bonus,
        _ => false,
    };

    protected override void OnCreate()
    {
        m_lock = new LockObject(this);
        (m_eventOpenDateText, m_eventCloseDateText) = (TextOf(m_eventOpenDate), TextOf(m_eventCloseDate));
        (m_gachaItemNumText, m_gachaTotalItemNumText) = (TextOf(m_gachaItemNum), TextOf(m_gachaTotalItemNum));
        (m_shopItemNumText, m_shopTotalItemNumText) = (TextOf(m_shopItemNum), TextOf(m_shopTotalItemNum));
        m_nowRankText = Array.ConvertAll(m_nowRank, TextOf);
        m_nowScoreText = Array.ConvertAll(m_nowScore, TextOf);
        KeepTemplates();

        LoadBackgrounds();
        m_masterData = EventQZMaster.Get(m_eventId);
        ForgetEventBackScene();
    }

    protected override void OnEnable()
    {
        if (Work.isAuth)
        {
            m_bg2.SetShown(true);
            GetEventQZData();
        }
    }

    protected virtual void GetEventQZData() =>
        m_lock.Lock(ApiCommand.eventQZ.GetEventQZData(this, m_eventId, OnGetEventData));

    protected virtual void OnGetEventData(CommandResult? result, CommandError? error)
    {
        Work.Import(result);
        if (ErrorCheck.Check(result, error, CloseEventPage) != null)
        {
            return;
        }

        ImportAll(result!);
        m_openState = m_masterData?.isOpen != false ? 0 : m_isCollecting ? 1 : 2;
        SetUI();
        UpdateEventPlayerPrefs();
    }

    /// <summary>Reads the first dictionary of the answer's event data that belongs to this page's event.</summary>
    protected void ImportAll(CommandResult result)
    {
        foreach (ComValue value in result)
        {
            if (value.Key != "user_event_data")
            {
                continue;
            }

            foreach (CommandResult child in Children(value))
            {
                var own = child.GetChild($"{m_eventId}");
                if (ImportEventData(own ?? child))
                {
                    return;
                }
            }
        }
    }

    /// <summary>Whether the dictionary belongs to this page's event; the keys before "event_id" are read anyway.</summary>
    protected virtual bool ImportEventData(CommandResult data)
    {
        m_isCollecting = false;
        int rankings = rankingIdList.Length;
        (m_rankingRank, m_rankingScore, m_rankingBorderText) = (new int[rankings], new int[rankings], new string[rankings]);
        Array.Fill(m_rankingBorderText, "");
        m_rewardList.Clear();
        foreach (ComValue value in data)
        {
            switch (value.Key)
            {
                case "event_id" when value.GetInt() != m_eventId:
                    return false;
                case "event_point":
                    m_eventPoint = value.GetInt();
                    break;
                case "event_point_total":
                    m_eventPointTotal = value.GetInt();
                    break;
                case "shop_item_total":
                    m_shopItemTotal = value.GetInt();
                    break;
                case "gacha_item_total":
                    m_gachaItemTotal = value.GetInt();
                    break;
                case "ranking_data":
                    Array.ForEach(value.GetChildren(), ImportRankingData);
                    break;
                case "ranking_reward":
                    Array.ForEach(value.GetChildren(), ImportRankingReward);
                    break;
                default:
                    ImportLayoutKey(value);
                    break;
            }
        }

        if (m_rewardList.Count > 0)
        {
            foreach (var reward in m_rewardList.Where(reward => reward.rank == 0))
            {
                int index = Array.IndexOf(rankingIdList, reward.rankingId);
                reward.rank = index >= 0 ? m_rankingRank[index] : 0;
            }

            PopupRankingResult();
        }

        return true;
    }

    /// <summary>The key that only this layout reads.</summary>
    protected virtual void ImportLayoutKey(ComValue value)
    {
        if (value.Key == "is_bonus_time")
        {
            m_isBonusTime = value.GetBool();
        }
    }

    protected virtual void ImportRankingData(CommandResult entry)
    {
        var (rankingId, point, rank, status, border) = (0, 0, 0, 0, "");
        foreach (ComValue value in entry)
        {
            switch (value.Key)
            {
                case "ranking_id":
                    rankingId = value.GetInt();
                    break;
                case "point":
                    point = value.GetInt();
                    break;
                case "rank":
                    rank = value.GetInt();
                    break;
                case "reward_status":
                    status = value.GetInt();
                    break;
                case "border_text":
                    border = value.GetString();
                    break;
                case "is_collecting":
                    m_isCollecting = value.GetBool();
                    break;
            }
        }

        int index = Array.IndexOf(rankingIdList, rankingId);
        if (index >= 0 && index < m_rankingRank.Length)
        {
            (m_rankingRank[index], m_rankingScore[index], m_rankingBorderText[index]) = (rank, point, border);
        }

        m_isCollecting |= status < 2;
    }

    /// <summary>
    /// A reward of a ranking that has ended. Its "rank" is the place paid for; without one, the place that the page
    /// holds for that ranking is told.
    /// </summary>
    protected virtual void ImportRankingReward(CommandResult entry) => m_rewardList.Add(new RankingRewardData
    {
        rankingId = entry.GetInt("ranking_id"),
        rank = entry.GetInt("rank"),
        rewardIdList = entry.GetIntArray("reward_id_list"),
    });

    protected virtual void SetUI()
    {
        m_bg2.SetShown(false);
        var record = m_masterData;
        SetText(m_eventName, record?.eventName ?? "");
        if (record != null)
        {
            SetText(m_eventOpenDate, Format(m_eventOpenDateText, Short(record.startTime), Short(record.endTime)));
            SetText(m_eventCloseDate, Format(m_eventCloseDateText, Short(record.endTime), Short(record.disAppearDate)));
            SetDates(record);
        }

        SetText(m_eventPointName, record?.eventPointName ?? "");
        SetText(m_eventPointNum, Lang.Format(Lang.Unit.Point, m_eventPoint));
        SetText(m_eventPointTotalNum, Lang.Format(Lang.Unit.Point, m_eventPointTotal));
        SetItems(record);

        if (m_rankingRank.Length >= m_nowRank.Length)
        {
            for (int i = 0; i < m_nowRank.Length; i++)
            {
                m_nowRank[i].Text = Format(m_nowRankText[i], UIMethods.GetRankText(m_rankingRank[i]));
            }
        }

        if (m_rankingScore.Length >= m_nowScore.Length)
        {
            for (int i = 0; i < m_nowScore.Length; i++)
            {
                m_nowScore[i].Text = Format(m_nowScoreText[i], m_rankingScore[i]);
            }
        }

        SetBorders();
        Array.ForEach(m_openEventObjects, part => part.SetShown(m_openState == 0));
        Array.ForEach(m_countingEventObjects, part => part.SetShown(m_openState == 1));
        Array.ForEach(m_closeEventObjects, part => part.SetShown(m_openState == 2));
        SetToggles(m_isBonusTime);
        SetPlayButton();
    }

    protected void SetDates(EventQZRecord record)
    {
        SetDates(m_eventOpenDateDesc, record.startTime);
        SetDates(m_eventCloseDateDesc, record.endTime.AddSeconds(-1));
        SetDates(m_eventResultStartDateDesc, record.endTime);
        SetDates(m_eventResultEndDateDesc, record.disAppearDate.AddSeconds(-1));
    }

    /// <summary>Each border text is its authored format filled with the server's text, which is never a format.</summary>
    protected void SetBorders()
    {
        if (m_rankingBorderText.Length < m_rankBorder.Length)
        {
            return;
        }

        for (int i = 0; i < m_rankBorder.Length; i++)
        {
            m_rankBorder[i].Text = Format(m_rankBorderText[i], m_rankingBorderText[i]);
        }
    }

    protected void SetItems(EventQZRecord? record)
    {
        if (record == null)
        {
            return;
        }

        if (record.gachaLayoutId > 0)
        {
            SetItem(record.gachaItemId, m_gachaItemIcon, m_gachaItemName, m_gachaItemNum, m_gachaItemNumText);
            SetText(m_gachaTotalItemNum, Format(m_gachaTotalItemNumText, m_gachaItemTotal));
        }

        if (record.shopGroupId > 0)
        {
            SetItem(record.shopItemId, m_shopItemIcon, m_shopItemName, m_shopItemNum, m_shopItemNumText);
            SetText(m_shopTotalItemNum, Format(m_shopTotalItemNumText, m_shopItemTotal));
        }
    }

    protected void SetToggles(bool bonus)
    {
        foreach (var toggle in m_showToggleObjcts)
        {
            toggle.obj.SetShown(IsShown(toggle.showTiming, m_openState, bonus));
        }
    }

    protected void SetPlayButton()
    {
        if (m_inGameBtn != null)
        {
            m_inGameBtn.Interactable = m_openState == 0;
        }
    }

    protected static string TextOf(TextLabel? text) => text == null ? "" : text.Text;

    protected static void SetText(TextLabel? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }

    /// <summary>Fills a format that came from a template; one that is broken shows as it stands.</summary>
    protected static string Format(string format, params object[] args)
    {
        try
        {
            return string.Format(format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    private static string Short(DateTime time) => time.ToString(kDateFormat, CultureInfo.InvariantCulture);

    // The date texts keep their authored formats too, so that a later fill does not format a filled text.
    private void KeepTemplates()
    {
        m_rankBorderText = Array.ConvertAll(m_rankBorder, TextOf);
        foreach (var text in m_eventOpenDateDesc.Concat(m_eventCloseDateDesc)
                     .Concat(m_eventResultStartDateDesc).Concat(m_eventResultEndDateDesc))
        {
            m_dateTexts[text] = text.Text;
        }
    }

    private void SetDates(TextLabel[] texts, DateTime time)
    {
        foreach (var text in texts)
        {
            text.Text = Format(m_dateTexts.GetValueOrDefault(text, text.Text),
                time.Month, time.Day, time.Hour, time.Minute, time.Second);
        }
    }

    private static void SetItem(int itemId, CreatePrefab? icon, TextLabel? name, TextLabel? count, string format)
    {
        if (icon != null && icon.instance.OrNull()?.Get<ItemIcon>() is { } itemIcon)
        {
            itemIcon.SetMasterId(itemId);
            itemIcon.SetNumVisible(false);
        }

        var owned = Work.itemData.GetData(itemId);
        SetText(name, owned?.master?.name ?? ItemMaster.Get(itemId)?.name ?? "");
        SetText(count, Format(format, owned?.num ?? 0));
    }

    private void LoadBackgrounds()
    {
        foreach (var image in new[] { m_bg, m_bg2 })
        {
            if (image != null)
            {
                EventQZMaster.GetEventBG(m_eventId, this, sprite => image.OrNull()?.ShowLoaded(sprite));
            }
        }
    }

    private static void ForgetEventBackScene()
    {
        var home = Work.homeData;
        if (home.backSceneList.Count > 0 && home.backSceneList[^1] is HomeData.BackScene.EventToMission
                or HomeData.BackScene.EventToGacha or HomeData.BackScene.EventToShop or HomeData.BackScene.EventToStory)
        {
            home.RemoveBackScene(home.backSceneList[^1]);
        }
    }

    private static IEnumerable<CommandResult> Children(ComValue value)
    {
        if (value.GetChildren() is { Length: > 0 } list)
        {
            return list;
        }

        return value.GetChild() is { } one ? [one] : [];
    }

    public sealed class RankingRewardData
    {
        public int rankingId;
        public int rank;
        public int[] rewardIdList = [];
    }

    /// <summary>An object that shows in some states of the event only.</summary>
    public sealed class ShowToggleObject
    {
        [Stored] internal Entity obj = null!;
        [Stored] internal ShowTiming showTiming;
    }
}
