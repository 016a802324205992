using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// What both layouts of a raid top do alike: they load the raid scene beside themselves, cover the screen until
/// their data is in, play the raid music, cross-fade the stage backgrounds, show an idol of the raid unit and hand
/// the raid pages their popups. Each top keeps one, and says only how its layout differs.
/// </summary>
public sealed class RaidTopCommon
{
    public const string kBgm = "BGM_SN_06";

    // A raid page that comes back within this many seconds of the last request shows what it has.
    private const double kRequestInterval = 300;
    private const int kGoalCategory = 5001;

    [Stored] internal Image? m_bgTop;
    [Stored] internal Image? m_bgStage1;
    [Stored] internal Image? m_bgStage1L;
    [Stored] internal Image? m_bgStage1R;
    [Stored] internal Image? m_bgStage2;
    [Stored] internal Image? m_bgStage2L;
    [Stored] internal Image? m_bgStage2R;
    [Stored] internal Image? m_bgStage3;
    [Stored] internal Image? m_bgStage3L;
    [Stored] internal Image? m_bgStage3R;
    [Stored] internal Image? m_bgStageFront;
    [Stored] internal CommonPopupLoader? m_popupCreate;
    [Stored] internal CommonPopupLoader? m_popupMember;
    [Stored] internal CommonPopupLoader? m_popupReward;
    [Stored] internal CommonPopupLoader? m_popupRewardFailed;
    [Stored] internal CommonPopupLoader? m_popupRewardEntry;
    [Stored] internal CommonPopupLoader? m_popupMission;
    [Stored] internal TextLabel? m_rewardNextNum;
    [Stored] internal Image? m_actor;

    // One running fade for each background layer, in the order of the images above.
    private readonly Tween?[] m_tweens = new Tween?[11];
    private FadeCamera? m_fadeCamera;
    private bool m_isFadeReady;
    private bool m_isSkipFade;
    private bool m_isStartup;
    private int m_displayActorId;
    private DateTime m_startTime;
    private MissionRecord[]? m_listMission;

    /// <summary>
    /// Called after each answer. One that is set after the first answer has been handled runs at once, so that a
    /// raid scene that loaded late still gets its first page.
    /// </summary>
    public Action? onStartupHandler
    {
        get;
        set
        {
            field = value;
            if (value != null && m_isStartup)
            {
                value();
            }
        }
    }

    public FadeCamera? fadeCamera
    {
        get
        {
            if (m_fadeCamera == null)
            {
                m_fadeCamera = FadeCamera.Load();
            }

            if (m_fadeCamera.OrNull() is { } camera && !m_isFadeReady)
            {
                m_isFadeReady = true;
                camera.ChangeMaskTexture(null);
                camera.ChangeColor(Color.Black);
                camera.ChangeDepth(10);
                camera.SetInputGuard(false);
                camera.isShowLoading = true;
            }

            return m_fadeCamera;
        }
    }

    public int displayActorId => m_displayActorId;

    public void Fade(bool isFadeOut, float duration)
    {
        if (m_isSkipFade || fadeCamera.OrNull() is not { } camera)
        {
            return;
        }

        if (isFadeOut)
        {
            camera.OnFadeOut(duration, null);
        }
        else
        {
            camera.OnFadeIn(duration, null);
        }
    }

    public void UpdateEventInfo() => m_isStartup = false;

    /// <summary>The start of either top: the raid scene loads beside it, the screen is covered, the music plays.</summary>
    public void Start(bool isOpen)
    {
        if (isOpen)
        {
            SceneManager.LoadSceneAdditive(SceneNames.Raid);
        }

        Fade(true, 0);
        SoundManager.StopAll(1f);
        SoundManager.Play(kBgm, -1f);
        if (m_actor != null)
        {
            m_actor.Enabled = false;
        }
    }

    /// <summary>
    /// Either layout's request for its data: none when the last was sent within the interval and has been answered,
    /// and the page only shows what it has.
    /// </summary>
    public void Request(Action updateUi, Action send)
    {
        var now = Time.DeviceNow;
        if (m_isStartup && (now - m_startTime).TotalSeconds <= kRequestInterval)
        {
            updateUi();
            return;
        }

        m_startTime = now;
        send();
    }

    /// <summary>The page shows the raid data's points and items.</summary>
    public static void ShowPoints(EventQZUserData data, Action setUi)
    {
        var raid = Work.raidData;
        (data.eventPoint, data.eventPointTotal) = (raid.eventPoint, raid.eventPointTotal);
        (data.gachaItemTotal, data.shopItemTotal) = (raid.gachaItemTotal, raid.shopItemTotal);
        setUi();
    }

    /// <summary>
    /// The raid request's answer, for either layout: an error closes the page; else the raid data and the page take
    /// the event's data, the page shows it as its layout does, the layout's rules go to the raid data and the pages
    /// may start.
    /// </summary>
    public void OnAnswer(CommandResult? result, CommandError? error, RaidTopAnswer page)
    {
        if (ErrorCheck.Check(result, error, page.closePage) != null)
        {
            return;
        }

        Work.Import(result);
        try
        {
            ImportEventData(result!, page.eventId, page.importPage);
            page.showPage();
            Ready(page.rules, page.owner);
        }
        catch (Exception failure)
        {
            // Whatever broke the handling of a good answer, the player is taken home rather than left on a black page.
            Log.Exception(failure);
            SceneManager.Load(SceneNames.HomeMain);
        }
    }

    private static void ImportEventData(CommandResult result, int eventId, Func<CommandResult, bool> importPage)
    {
        var raid = Work.raidData;
        raid.eventId = eventId;
        foreach (var entry in result.GetChildren("user_event_data"))
        {
            var data = entry.GetChild(eventId.ToString(System.Globalization.CultureInfo.InvariantCulture)) ?? entry;
            if (importPage(data))
            {
                raid.ImportEventData(data);
                break;
            }
        }
    }

    private void Ready(RaidRules rules, Component owner)
    {
        var raid = Work.raidData;
        (raid.isFirstFreeAttack, raid.isOwnerFirstFreeAttack, raid.isOwnerBonus) =
            (rules.isFirstFreeAttack, rules.isOwnerFirstFreeAttack, rules.isOwnerBonus);
        (raid.isAllFriendBonus, raid.isSellPotion) = (rules.isAllFriendBonus, rules.isSellPotion);
        Fade(false, 0.5f);
        ChangeBG(UIEventQZTopRaid.TypeBG.Top, owner);
        m_isSkipFade = true;
        m_isStartup = true;
        onStartupHandler?.Invoke();
    }

    /// <summary>Shows a chibi of a random idol of the raid unit.</summary>
    public void ChangeActor(Component owner)
    {
        m_displayActorId = 0;
        var deck = Work.raidData.mainDeck;
        if (deck.Count > 0)
        {
            m_displayActorId = deck[Random.Shared.Next(deck.Count)]?.actorId ?? 0;
        }

        if (m_actor == null)
        {
            return;
        }

        m_actor.Enabled = false;
        if (m_displayActorId >= 1)
        {
            ActorMaster.GetIconChibi(m_displayActorId, owner, sprite =>
            {
                if (sprite != null && m_actor != null)
                {
                    m_actor.Sprite = sprite;
                    m_actor.Enabled = true;
                }
            }, ActorMaster.ChibiKind.StageCostumeJump);
        }
    }

    /// <param name="owner">The top, whose end ends the fades.</param>
    public void ChangeBG(UIEventQZTopRaid.TypeBG type, Component owner)
    {
        FadeBg(type == UIEventQZTopRaid.TypeBG.Top, m_bgTop, 0, owner);
        Image?[][] stages =
        [
            [m_bgStage1, m_bgStage1L, m_bgStage1R],
            [m_bgStage2, m_bgStage2L, m_bgStage2R],
            [m_bgStage3, m_bgStage3L, m_bgStage3R],
        ];
        for (int stage = 0; stage < stages.Length; stage++)
        {
            bool isShown = type == UIEventQZTopRaid.TypeBG.Stage1 + stage;
            for (int layer = 0; layer < 3; layer++)
            {
                FadeBg(isShown, stages[stage][layer], 1 + stage * 3 + layer, owner);
            }
        }

        FadeBg(type >= UIEventQZTopRaid.TypeBG.Stage1, m_bgStageFront, 10, owner);
    }

    /// <summary>The points still wanted for the next reward of the event's missions, or a dash.</summary>
    public void UpdateNextReward()
    {
        int total = Work.raidData.eventPointTotal;
        int? value = null;
        if (EventQZMaster.Get(Work.raidData.eventId) is { isOpen: true } record)
        {
            m_listMission ??= [.. MissionMaster.GetAllFromMissionSeatId(record.missionSheetId).OrderBy(row => row.orderNo)];
            if (Array.Find(m_listMission, row => row.category == kGoalCategory && row.kind > total) is { } goal)
            {
                bool isTaken = Work.missionData.Get(goal.missionId) is { IsReceived: true } or { IsUnReceived: true };
                bool hasReward = RewardMaster.Get(goal.rewardId) is { reward.Length: > 0 };
                value = !isTaken && hasReward ? goal.kind - total : null;
            }
        }

        m_rewardNextNum.SetText(Lang.Format(Lang.Unit.Point, value?.ToString() ?? "-"));
    }

    public void Destroy()
    {
        foreach (var tween in m_tweens)
        {
            tween?.Kill();
        }

        if (World.Find(SceneNames.Raid) != null)
        {
            SceneManager.UnloadSceneAsync(SceneNames.Raid);
        }

        onStartupHandler = null;
    }

    private void FadeBg(bool appear, Image? image, int slot, Component owner)
    {
        m_tweens[slot]?.Kill();
        m_tweens[slot] = null;
        if (image == null)
        {
            return;
        }

        if (appear)
        {
            if (!image.Entity.ActiveSelf)
            {
                image.Color = Color.White with { A = 0 };
                image.Entity.SetActive(true);
            }

            m_tweens[slot] = Tweens.Float(image.Color.A, 1, 1, alpha => image.Color = image.Color with { A = alpha })
                .Linked(owner);
        }
        else if (image.Entity.ActiveSelf)
        {
            m_tweens[slot] = Tweens.Float(image.Color.A, 0, 1, alpha => image.Color = image.Color with { A = alpha })
                .Linked(owner)
                .OnComplete(() => image.Entity.SetActive(false));
        }
    }
}

/// <summary>What a raid top's layout gives the handling of its answer.</summary>
/// <param name="showPage">Shows the page from the data, in the layout's own way.</param>
public sealed record RaidTopAnswer(
    Component owner, int eventId, RaidRules rules, Action closePage, Func<CommandResult, bool> importPage, Action showPage);

/// <summary>The rules that a raid top's layout gives the raid pages.</summary>
public readonly record struct RaidRules(
    bool isFirstFreeAttack, bool isOwnerFirstFreeAttack, bool isOwnerBonus, bool isAllFriendBonus, bool isSellPotion);
