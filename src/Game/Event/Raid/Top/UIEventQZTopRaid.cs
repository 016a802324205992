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
/// The top of a raid event, in the first layout: it loads the raid scene beside itself, covers the screen until its
/// data is in, plays the raid music, cross-fades the stage backgrounds and shows an idol of the raid unit.
/// </summary>
public sealed class UIEventQZTopRaid : UIEventQZTop, IBaseEventQZTopRaid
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

    public enum TypeBG
    {
        Top = 0,
        Normal = 1,
        Stage1 = 2,
        Stage2 = 3,
        Stage3 = 4,
    }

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

    public int GetDisplayActorId() => m_displayActorId;

    public void UpdateUI()
    {
        var raid = Work.raidData;
        (m_data.eventPoint, m_data.eventPointTotal) = (raid.eventPoint, raid.eventPointTotal);
        (m_data.gachaItemTotal, m_data.shopItemTotal) = (raid.gachaItemTotal, raid.shopItemTotal);
        SetUI();
    }

    public void UpdateExtraUI() => UpdateNextReward();

    /// <summary>Shows a chibi of a random idol of the raid unit.</summary>
    public void ChangeActor()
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
            ActorMaster.GetIconChibi(m_displayActorId, this, sprite =>
            {
                if (sprite != null && m_actor != null)
                {
                    m_actor.Sprite = sprite;
                    m_actor.Enabled = true;
                }
            }, ActorMaster.ChibiKind.StageCostumeJump);
        }
    }

    public void ChangeBG(TypeBG type)
    {
        FadeBg(type == TypeBG.Top, m_bgTop, 0);
        Image?[][] stages =
        [
            [m_bgStage1, m_bgStage1L, m_bgStage1R],
            [m_bgStage2, m_bgStage2L, m_bgStage2R],
            [m_bgStage3, m_bgStage3L, m_bgStage3R],
        ];
        for (int stage = 0; stage < stages.Length; stage++)
        {
            bool isShown = type == TypeBG.Stage1 + stage;
            for (int layer = 0; layer < 3; layer++)
            {
                FadeBg(isShown, stages[stage][layer], 1 + stage * 3 + layer);
            }
        }

        FadeBg(type >= TypeBG.Stage1, m_bgStageFront, 10);
    }

    public CommonPopupLoader? GetCommonPopupLoaderCreate() => m_popupCreate;

    public CommonPopupLoader? GetCommonPopupLoaderMember() => m_popupMember;

    public CommonPopupLoader? GetCommonPopupLoaderReward() => m_popupReward;

    public CommonPopupLoader? GetCommonPopupLoaderRewardFailed() => m_popupRewardFailed;

    public CommonPopupLoader? GetCommonPopupLoaderRewardEntry() => m_popupRewardEntry;

    public CommonPopupLoader? GetCommonPopupLoaderMission() => m_popupMission;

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

    protected override void OnStart()
    {
        base.OnStart();
        if (m_masterData is { isOpen: true })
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

    protected override void GetEventQZData()
    {
        var now = Time.DeviceNow;
        if (m_isStartup && (now - m_startTime).TotalSeconds <= kRequestInterval)
        {
            UpdateUI();
            return;
        }

        m_startTime = now;
        m_lock.Lock(ApiCommand.eventQZ.GetEventQZDataRaid(this, m_eventId, OnGetEventData));
    }

    protected override void OnGetEventData(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error, CloseEventPage) != null)
        {
            return;
        }

        Work.Import(result);
        try
        {
            var raid = Work.raidData;
            raid.eventId = m_eventId;
            foreach (var entry in result!.GetChildren("user_event_data"))
            {
                var data = entry.GetChild(m_eventId.ToString(System.Globalization.CultureInfo.InvariantCulture)) ?? entry;
                if (m_data.ImportEventData(data))
                {
                    raid.ImportEventData(data);
                    break;
                }
            }

            UpdateUI();
            UpdateNextReward();
            UpdateEventPlayerPrefs();

            // The rules of the first layout.
            (raid.isFirstFreeAttack, raid.isOwnerFirstFreeAttack, raid.isOwnerBonus) = (true, true, true);
            (raid.isAllFriendBonus, raid.isSellPotion) = (false, true);
            Fade(false, 0.5f);
            ChangeBG(TypeBG.Top);
            m_isSkipFade = true;
            m_isStartup = true;
            onStartupHandler?.Invoke();
        }
        catch (Exception failure)
        {
            // Whatever broke the handling of a good answer, the player is taken home rather than left on a black page.
            Log.Exception(failure);
            SceneManager.Load(SceneNames.HomeMain);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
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

    private void FadeBg(bool appear, Image? image, int slot)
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
                .Linked(this);
        }
        else if (image.Entity.ActiveSelf)
        {
            m_tweens[slot] = Tweens.Float(image.Color.A, 0, 1, alpha => image.Color = image.Color with { A = alpha })
                .Linked(this)
                .OnComplete(() => image.Entity.SetActive(false));
        }
    }
}
