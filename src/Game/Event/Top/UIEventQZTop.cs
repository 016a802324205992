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
    protected EventQZUserData m_data = null!;

    /// <summary>0 open, 1 ended and being tallied, 2 ended with results.</summary>
    protected int m_openState;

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

    /// <summary>The second layout reads the rate of a time bonus; the first, whether one runs.</summary>
    protected virtual bool isSecondLayout => false;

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
        // The second layout writes the bare place and score, whatever its texts were authored with.
        m_nowRankText = Array.ConvertAll(m_nowRank, text => isSecondLayout ? "{0}" : TextOf(text));
        m_nowScoreText = Array.ConvertAll(m_nowScore, text => isSecondLayout ? "{0}" : TextOf(text));
        KeepTemplates();

        LoadBackgrounds();
        m_masterData = EventQZMaster.Get(m_eventId);
        m_data = new EventQZUserData(m_eventId, rankingIdList, readsBonusRate: isSecondLayout);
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

    protected virtual void OnGetEventData(CommandResult? result, CommandError? error) =>
        ImportEventAnswer(result, error);

    /// <summary>Fills the page from an answer; false when it was an error, which a popup tells of.</summary>
    protected bool ImportEventAnswer(CommandResult? result, CommandError? error)
    {
        Work.Import(result);
        if (ErrorCheck.Check(result, error, CloseEventPage) != null)
        {
            return false;
        }

        // Rewards read before another event's id are that event's, and are not told.
        if (m_data.ImportAll(result!) && m_data.rewardList.Count > 0)
        {
            PopupRankingResult();
        }

        m_openState = m_masterData?.isOpen != false ? 0 : m_data.isCollecting ? 1 : 2;
        SetUI();
        UpdateEventPlayerPrefs();
        return true;
    }

    /// <summary>
    /// Takes one dictionary of event data, and tells the ranking rewards that it brought when it is the page's event.
    /// </summary>
    /// <returns>Whether the dictionary belongs to the page's event.</returns>
    protected bool ImportEventData(CommandResult data)
    {
        if (!m_data.ImportEventData(data))
        {
            return false;
        }

        if (m_data.rewardList.Count > 0)
        {
            PopupRankingResult();
        }

        return true;
    }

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
        SetText(m_eventPointNum, Lang.Format(Lang.Unit.Point, m_data.eventPoint));
        SetText(m_eventPointTotalNum, Lang.Format(Lang.Unit.Point, m_data.eventPointTotal));
        SetItems(record);

        if (m_data.rankingRank.Length >= m_nowRank.Length)
        {
            for (int i = 0; i < m_nowRank.Length; i++)
            {
                m_nowRank[i].Text = Format(m_nowRankText[i], UIMethods.GetRankText(m_data.rankingRank[i]));
            }
        }

        if (m_data.rankingScore.Length >= m_nowScore.Length)
        {
            for (int i = 0; i < m_nowScore.Length; i++)
            {
                m_nowScore[i].Text = Format(m_nowScoreText[i], m_data.rankingScore[i]);
            }
        }

        SetBorders();
        Array.ForEach(m_openEventObjects, part => part.SetShown(m_openState == 0));
        Array.ForEach(m_countingEventObjects, part => part.SetShown(m_openState == 1));
        Array.ForEach(m_closeEventObjects, part => part.SetShown(m_openState == 2));
        SetToggles(isSecondLayout ? m_data.bonusTimeRate > 0 : m_data.isBonusTime);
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
        if (m_data.rankingBorderText.Length < m_rankBorder.Length)
        {
            return;
        }

        for (int i = 0; i < m_rankBorder.Length; i++)
        {
            m_rankBorder[i].Text = Format(m_rankBorderText[i], m_data.rankingBorderText[i]);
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
            SetText(m_gachaTotalItemNum, Format(m_gachaTotalItemNumText, m_data.gachaItemTotal));
        }

        if (record.shopGroupId > 0)
        {
            SetItem(record.shopItemId, m_shopItemIcon, m_shopItemName, m_shopItemNum, m_shopItemNumText);
            SetText(m_shopTotalItemNum, Format(m_shopTotalItemNumText, m_data.shopItemTotal));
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
            m_inGameBtn.Interactable = m_openState == 0 && SceneGate.Allows(m_inGameBtn);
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

    /// <summary>An object that shows in some states of the event only.</summary>
    public sealed class ShowToggleObject
    {
        [Stored] internal Entity obj = null!;
        [Stored] internal ShowTiming showTiming;
    }
}
