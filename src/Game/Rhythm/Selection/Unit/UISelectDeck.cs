using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The unit page: the chosen deck measured against the song, and the button that starts the live.</summary>
public sealed class UISelectDeck : SelectionPage
{
    /// <summary>The unit shown, by its index in the player's list of units.</summary>
    public static int s_rhythmDeckIndex
    {
        get => Work.homeData.rhythmDeckIndex;
        set => Work.homeData.rhythmDeckIndex = value;
    }

    // What a score border is divided by to give the power that reaches it.
    private const float kBorderDivisorS = 19f;
    private const float kBorderDivisorDxs = 6.3f;

    [Stored] internal UIBackStage m_backStage = null!;
    [Stored] internal DeckStatusSetter m_deckSetter = null!;
    [Stored] internal DeckStatusSetter m_detail = null!;

    /// <summary>From left to right, as they stand on stage.</summary>
    [Stored] internal ActorEquipSetter[] m_members = [];

    /// <summary>In the same order; each has an <see cref="ActorStatusSetter"/> beside it.</summary>
    [Stored] internal ActorEquipSetter[] m_actorDetail = [];
    [Stored] internal Entity m_deckDetail = null!;
    [Stored] internal Entity m_openDetailBtn = null!;
    [Stored] internal Entity m_actorPreview = null!;
    [Stored] internal Entity m_badgeLeader = null!;
    [Stored] internal Entity m_skillBoostBtn = null!;
    [Stored] internal Entity m_2dOnlyBadge = null!;

    /// <summary>The mark of a song played in front of its stage show.</summary>
    [Stored] internal Entity m_normalBadge = null!;

    /// <summary>Warns that the song will play over a picture, whatever the options ask.</summary>
    [Stored] internal Entity m_2dOnlyAlert = null!;

    // Stacked: each bar holds those before it.
    [Stored] internal InstantBarGauge m_voGauge = null!;
    [Stored] internal InstantBarGauge m_daGauge = null!;
    [Stored] internal InstantBarGauge m_pwGauge = null!;
    [Stored] internal InstantBarGauge m_friendGauge = null!;
    [Stored] internal FriendDataSetter m_guestDetail = null!;
    [Stored] internal ButtonEx m_nextBtn = null!;
    [Stored] internal BtnLabelChanger m_difficulty = null!;
    [Stored] internal TextLabel m_musicTitle = null!;
    [Stored] internal Entity m_deckAlert = null!;
    [Stored] internal Entity m_deckChange = null!;
    [Stored] internal Entity[] m_mvHideUI = [];
    [Stored] internal MusicRateBadge m_MusicRateBadge = null!;
    [Stored] internal UISelectDeckAutoPlay m_autoPanel = null!;

    private readonly LockObject m_lock = new();

    private static DeckSet deck => Work.userDeck.GetDeck(s_rhythmDeckIndex)!;

    public void Reset()
    {
        m_musicTitle.Text = live.selectMusicData!.name;
        m_MusicRateBadge.SetMusicId(live.selectMusicId);
        m_deckSetter.SetDeckParam(s_rhythmDeckIndex, -1, -1, -1, 0, 0, 0);
        m_detail.SetDeckParam(s_rhythmDeckIndex, -1, -1, -1, 0, 0, 0);
        bool is2DOnly = live.selectMusicMaster is { is2DOnly: true };
        (bool normal, bool flat) = SongBadges(is2DOnly, TypedPoints.ratedSong);
        m_normalBadge.SetActive(normal);
        m_2dOnlyBadge.SetActive(flat);
        m_2dOnlyAlert.SetActive(is2DOnly);
        m_skillBoostBtn.SetActive(Work.actorDataList.Any(idol => idol.IsAppealSkill()));
        m_badgeLeader.SetActive(deck.canUseLive);
        m_deckAlert.SetActive(!deck.canUseLive);
        m_nextBtn.Interactable = deck.canUseLive;
        foreach ((int place, int position) in ConstantSettings.instance.deckMemberOrder.Index())
        {
            DeckData? member = deck.GetData(position);
            m_members[place].SetActorData(member);
            m_actorDetail[place].SetActorData(member);
            m_actorDetail[place].Require<ActorStatusSetter>().SetActorData(member);
        }

        if (deck.canUseLive)
        {
            LeaderBadge.Place(m_badgeLeader, deck.leaderPos, m_members);
        }

        ShowDetail(false);
        m_backStage.Reset();
        m_autoPanel.SetAutoInfo();
        if (!live.isMusicVideoMode)
        {
            m_difficulty.SetIndex(live.selectDifficulty - 1);
            ShowGauges();
            if (live.guest != null)
            {
                m_guestDetail.SetFriendData(live.guest);
                m_guestDetail.SetCardData();
            }
        }
    }

    public void ChangeDeck(int diff)
    {
        int count = Work.userDeck.Count;
        s_rhythmDeckIndex = ((s_rhythmDeckIndex + diff) % count + count) % count;
        SlideAnimation slide = Require<SlideAnimation>();
        (diff < 1 ? (Action)slide.ToLeft : slide.ToRight)();
        m_backStage.HideActor();
    }

    public void ShowDetail(bool flg)
    {
        m_deckDetail.SetActive(flg);
        m_openDetailBtn.SetActive(!flg && deck.canUseLive);
        m_actorPreview.SetActive(!flg);
    }

    public void OnBackBtn()
    {
        if (m_deckDetail.ActiveSelf)
        {
            ShowDetail(false);
        }
        else
        {
            Back();
        }
    }

    public void MoveToDeckEdit()
    {
        Work.homeData.returnFromDeckLink = HomeData.ReturnFromDeckLink.DeckSelect;
        Work.homeData.otherScene = HomeData.OtherScene.Deck;
        Work.homeData.editDeckNo = s_rhythmDeckIndex;
        SceneManager.Load(SceneNames.Deck);
    }

    public void SwitchViewData() => Reset();

    public void OnNextBtn()
    {
        if (!deck.canUseLive || m_lock.isLocked)
        {
            return;
        }

        if (live.isMusicVideoMode)
        {
            ConfirmMVLive();
        }
        else
        {
            ConfirmLive(m_autoPanel.isAuto);
        }
    }

    /// <summary>Starts the live with this deck, once the server has it as the selected one.</summary>
    /// <param name="isSkip">The live plays itself.</param>
    public void ConfirmLive(bool isSkip)
    {
        live.isSkip = isSkip;
        if (s_rhythmDeckIndex == Work.userDeck.selectDeckId)
        {
            Begin();
        }
        else
        {
            m_lock.Lock(ApiCommand.deck.SetSelectDeck(this, deck.entryNo, OnSetUserDeck));
        }
    }

    /// <summary>A music video takes no guest, does not play itself and is not seen in the headset.</summary>
    public void ConfirmMVLive()
    {
        live.guest = null;
        live.isVRMode = false;
        ConfirmLive(isSkip: false);
    }

    protected override void OnCreate()
    {
        if (Work.userDeck.GetDeck(s_rhythmDeckIndex) is not { canUseLive: true })
        {
            s_rhythmDeckIndex = 0;
        }
    }

    protected override void OnEnable()
    {
        ShowBackdrop();
        Array.ForEach(m_mvHideUI, part => part.SetActive(!live.isMusicVideoMode));
        m_deckChange.SetActive(Work.IsTutorialFlag(CSDEF.TUTORIAL.TUTORIAL_FLAG_DECK)
            || Work.homeData.IsEndTutorialFirstBoot(CSDEF.LOCAL.TUTORIAL_GROUPID.L_DECK)
            || Work.userDeck.Count(each => each.canUseLive) > 1);
        m_autoPanel.RecallChoice();
        Reset();
    }

    protected override void OnStart() => PopupTutorialDescription.Set(CSDEF.LOCAL.TUTORIAL_GROUPID.L_SELECT_DECK);

    protected override void OnDestroy() => s_rhythmDeckIndex = Work.userDeck.selectDeckId;

    /// <summary>The power at which the bars are full: the song's border over its level's factor and a divisor.</summary>
    public static int GaugeMaximum(int pointBorder, float coefficient, OptionData.RhythmDeckBorder option)
    {
        float divisor = option == OptionData.RhythmDeckBorder.DXS ? kBorderDivisorDxs : kBorderDivisorS;
        return MathEx.FloorToInt(pointBorder / coefficient / divisor);
    }

    /// <summary>Without the factor of the song's level the border is 0.</summary>
    private static int GaugeMaximum() =>
        live.selectDifficultyMaster is MusicRecord.Setting setting
        && MusicLevelScoreCoefficientMaster.instance.Get(setting.musicLevel) is { } row
            ? GaugeMaximum(setting.pointBorder, row.coefficient, Work.option.rhythmDeckBorder)
            : 0;

    /// <summary>
    /// The stage show's mark or the 2D one, as the song is played; neither beside a rate badge, which a song with any
    /// rate of 0 or more shows in their place.
    /// </summary>
    internal static (bool normal, bool flat) SongBadges(bool is2DOnly, MusicData.Data? ratedSong)
    {
        // A song favours a type once any of its rates is 0 or more.
        bool isRated = ratedSong is { bonusStatus: >= 0 };
        return (!is2DOnly && !isRated, is2DOnly && !isRated);
    }

    private void ShowGauges()
    {
        int max = GaugeMaximum();
        TypedPoints own = new TypedPoints(deck.vocalPoint, deck.dancePoint, deck.powerPoint).ForSelectedSong();
        int guest = live.guest == null ? 0 : TypedPoints.Of(live.guest.leaderCard).ForSelectedSong().total;
        m_voGauge.SetRatioFix(own.vocal, max);
        m_daGauge.SetRatioFix(own.vocal + own.dance, max);
        m_pwGauge.SetRatioFix(own.total, max);
        m_friendGauge.SetRatioFix(own.total + guest, max);
    }

    private void OnSetUserDeck(CommandResult? result, CommandError? error)
    {
        Work.Import(result);
        if (ErrorCheck.Check(result, error) == null)
        {
            Begin();
        }
    }

    private void Begin()
    {
        live.selectDifficultyData?.beforeSkip = live.isSkip;
        (live.isMusicVideoMode ? (Action)sequence.StartMV : sequence.StartLive)();
    }
}
