using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using CategoryType = Solvaren.Game.Master.HomeActorActionNormalMaster.CategoryType;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;

namespace Solvaren.Game.Home;

/// <summary>
/// The idol who stands in the home, greets the player and answers a tap. Her model stands in the room, on its front
/// spot, so that the room's camera and lights take her as they take the others, and the idols walk round her; her tap
/// area follows her on the screen. Her model runs the idols' graph, down its navigator's branch, whose talk nodes
/// ask her for her words here. Without a model she is a picture, whose pose the talk chooses with its "home"
/// triggers, and who talks without a graph.
/// </summary>
public sealed class HomeNavigator : Component
{
    public const string kTalk = "home";
    public const string kLabelGreet = "**greet";
    public const string kLabelTap = "**tap";
    public const string kLabelDressed = "**dressed";
    public const string kLabelDressedAccessory = "**dressed_accessory";

    private const float kHop = 0.02f;
    private const float kHopSeconds = 0.3f;

    /// <summary>Metres of the floor that she keeps the walking idols off: her footprint and her height.</summary>
    private static readonly Vector3 s_footprint = new(0.5f, 1.6f, 0.5f);

    [Stored] internal Transform m_actorRoot = null!;
    [Stored] internal Image m_picture = null!;
    [Stored] internal SpeechBalloon m_balloon = null!;

    /// <summary>Where a tap on her lands: over her picture, or over her model wherever the camera shows her.</summary>
    [Stored] internal RectTransform m_tapArea = null!;

    private Entity? m_body;

    // Her model's tie to her graph; null without a model.
    private HomeActorLink? m_link;
    private Tween? m_hop;

    // The room whose front spot she stands on.
    private HomeBackgroundData? m_placedIn;

    private NavigatorTapArea? m_tapAreaFollow;

    private NavigatorTapArea tapArea => m_tapAreaFollow ??= new NavigatorTapArea(m_tapArea);

    // The idol shown, so that a home resumed from its cache knows whether another was chosen meanwhile; -1 before the first.
    private int m_shownActorId = -1;

    // The player has not tapped her since the home was shown, so what she says is said unasked.
    private bool m_isTapNothing = true;

    // Whether the room is shown alone under her words because she speaks unasked; a talk that follows in that mode
    // takes over the way back to the menus, as it replaces the talk whose end would have taken it.
    private bool m_isUnaskedExtra;

    /// <summary>Null while her model is being built.</summary>
    public HomeCharaSimple? actor { get; private set; }

    public static string GetPosePath(int actorId, string pose) => $"Home/Navigator/{pose}{actorId:D2}";

    /// <summary>
    /// A tap on her answers with one of her taps' talks; while she talks unasked it goes on with her talk, or, when
    /// that cannot go on, leaves her talk's mode for the mode before it.
    /// </summary>
    public void OnTap()
    {
        if (Work.homeData.homeMode == HomeMode.Extra)
        {
            if (!NextTalk())
            {
                HomeData home = Work.homeData;
                home.homeMode = home.homeOldMode == HomeMode.Watch ? HomeMode.Watch : HomeMode.Normal;
            }

            return;
        }

        m_isTapNothing = false;
        if (m_link != null)
        {
            m_link.SendTrigger(HomeActorLink.Trigger.Tap);
            m_link.tapActionHandler?.Invoke(m_link.data.chara.Transform.Position);
            return;
        }

        Talk(kLabelTap);
    }

    /// <summary>Her talk goes on, as a tap asks; false when it has nothing to go on with.</summary>
    public bool NextTalk() => actor.OrNull()?.scenarioCtrl.Next() ?? false;

    /// <summary>Her talk stops, as the player turns to watching the room.</summary>
    public void StopTalk() => actor.OrNull()?.scenarioCtrl.Reset(true);

    protected override void OnStart() => ShowNavigator();

    protected override void OnEnable()
    {
        m_isTapNothing = true;
        Work.homeData.naviActorChanged += ShowNavigator;
        if ((m_shownActorId >= 0 && m_shownActorId != Work.homeData.naviActorId) || isGreetingLeftOut)
        {
            ShowNavigator();
        }
        else if (m_link != null && actor.OrNull() is { } model)
        {
            // Her link notices a new outfit as her graph goes on, and her graph has her say so.
            model.ChangeDressHome();
        }
        else if (actor.OrNull() is { } chara)
        {
            ReactToOutfit(chara);
        }
    }

    protected override void OnDisable() => Work.homeData.naviActorChanged -= ShowNavigator;

    /// <summary>
    /// A greeting is due that she has not given since her model began its day (the tutorial was still on then, or five
    /// hours have passed): back in the home, she begins her day again, as in a home built anew.
    /// </summary>
    private bool isGreetingLeftOut => m_link != null && Work.homeData.isStartUpTalk && Work.IsTutorialEnd();

    protected override void OnDestroy()
    {
        Work.homeData.naviActorChanged -= ShowNavigator;
        view.OrNull()?.manager.RemoveNavi();
    }

    private void ShowNavigator()
    {
        // An idol the player does not have is no navigator: the one who stands there stays, and what she says.
        if (m_shownActorId >= 0 && Work.actorDataList.GetActorData(Work.homeData.naviActorId) == null)
        {
            return;
        }

        // A talk of hers that showed the room alone ends with her: the menus come back unless she speaks again.
        if (m_isUnaskedExtra)
        {
            EndExtra();
        }

        // The navigator before her stays in the room as one of its idols when it is hers.
        bool isChange = m_shownActorId != Work.homeData.naviActorId;
        if (!isChange || m_link == null || actor is not HomeChara before || view.OrNull()?.HandOverNavi(before) != true)
        {
            m_body.OrNull()?.DestroyNow();
        }

        view.OrNull()?.manager.RemoveNavi();
        (actor, m_link, m_body) = (null, null, null);
        m_shownActorId = Work.homeData.naviActorId;
        m_isTapNothing = true;
        m_picture.SetShown(false);
        if (Work.actorDataList.GetActorData(Work.homeData.naviActorId) is not { } idol)
        {
            view.OrNull()?.SetNaviLoading(false);
            return;
        }

        // One of the room's idols chosen becomes the navigator where she stands, and comes to the front; a navigator
        // still being built before her no longer holds the room dark.
        if (isChange && view.OrNull() is { } home && home.manager.GetActorData(idol.actorId) != null)
        {
            home.SetNaviLoading(false);
            if (home.TakeNaviFromRoom(idol.actorId) is { } fromRoom)
            {
                TakeOver(fromRoom);
                return;
            }
        }

        m_body = new Entity("Navigator", m_actorRoot) { Layer = HomeBackground.kLayer };
        m_placedIn = null;
        bool hasModel = ActorContext.HasModel(idol.actorId);

        // The room is dark while she is built, as it is while its own idols are.
        view.OrNull()?.SetNaviLoading(hasModel);
        if (!hasModel)
        {
            tapArea.Restore();
        }

        if (hasModel)
        {
            var data = ActorData.CreateData(idol.actorId, true);
            idol.CopyTo(data);
            if (view.OrNull()?.GetStartupDressing(data, out ActorContext? outfit) == true)
            {
                BaseChara.Load<HomeChara>(m_body, data, outfit!, OnLoadModel);
                return;
            }

            BaseChara.Load<HomeChara>(m_body, data, OnLoadModel);
            return;
        }

        // An idol without a model can still speak.
        var voice = m_body.Add<HomeCharaSimple>();
        idol.CopyTo(voice.actorData);
        voice.scenarioCtrl.outputSendTrigger = ShowPose;
        Greet(voice);
    }

    /// <summary>
    /// Back in the home, she wears what the player has chosen for her meanwhile, and says so when it is new to her;
    /// not after a photo, for which she only tried it on.
    /// </summary>
    private void ReactToOutfit(HomeCharaSimple chara)
    {
        Coordinate before = chara.actorData.homeCoordinate;
        (int dress, int[] accessories) = (before.costumeId, [.. before.accessoryId]);
        chara.ChangeDressHome();
        Coordinate after = chara.actorData.homeCoordinate;
        int reaction = HomeActorManager.GetReaction(after.costumeId, [.. after.accessoryId], dress, accessories);
        if (reaction >= 0 && SceneManager.prevSceneName != SceneNames.DressingSceneShot)
        {
            string label = reaction >= HomeActorManager.kCategoryAccessory ? kLabelDressedAccessory : kLabelDressed;
            StartRoutine(yTalkWhenReady(chara, label));
        }
    }

    private IEnumerator yTalkWhenReady(HomeCharaSimple chara, string label)
    {
        while (chara != null && ActorContext.HasModel(chara.actorData.actorId) && !chara.isReady)
        {
            yield return null;
        }

        TalkUnasked(label);
    }

    /// <summary>
    /// She takes over a model of the room, with its graph, which her talks now answer, and her tap area follows it;
    /// her graph brings her to her spot.
    /// </summary>
    private void TakeOver(HomeChara chara)
    {
        (m_body, actor, m_link) = (chara.Entity, chara, chara.Get<HomeActorLink>());
        m_placedIn = view.OrNull()?.background.OrNull()?.ctrlData.OrNull();
        chara.scenarioCtrl.outputText = m_balloon.Say;
        chara.scenarioCtrl.transformCamera = Work.homeData.cameraTrans;
        KeepFootprint(chara);
        if (m_link != null)
        {
            m_link.naviTalk = TalkOfGraph;
        }
    }

    /// <summary>
    /// Standing at her spot she keeps the walking idols off her footprint, her own walking off; on her way there, as
    /// an idol of the room chosen as the navigator is, she walks as they do.
    /// </summary>
    private void KeepFootprint(HomeCharaSimple chara)
    {
        bool isAtSpot = m_link.OrNull()?.data is not { } data
            || data is { isMoving: false, nextPositionId: < 0, positionId: HomeLocationMaster.LOCATOR_NAVI };
        NavObstacle keepOff = chara.Entity.GetOrAdd<NavObstacle>();
        if (keepOff.Size != s_footprint)
        {
            (keepOff.Size, keepOff.Center) = (s_footprint, new Vector3(0, s_footprint.Y / 2, 0));
        }

        if (m_link.OrNull()?.agent.OrNull() is { } walker && walker.Enabled == isAtSpot)
        {
            walker.Enabled = !isAtSpot;
        }

        if (keepOff.Enabled != isAtSpot)
        {
            keepOff.Enabled = isAtSpot;
        }
    }

    private void OnLoadModel(HomeChara chara)
    {
        chara.SetLayer(HomeBackground.kLayer);
        chara.transformCamera = chara.scenarioCtrl.transformCamera = Work.homeData.cameraTrans;
        KeepFootprint(chara);
        PlaceInRoom(chara);
        view.OrNull()?.SetNaviLoading(false);
        if (view.OrNull() is not { } home || ResourceManager.Load<BehaviourGraph>(HomeActorLink.kActorCtrlPath) is not { } graph)
        {
            Greet(chara);
            return;
        }

        (actor, chara.scenarioCtrl.outputText) = (chara, m_balloon.Say);
        m_link = home.manager.AddNavi(chara, graph, home.GetStartupTalk(chara.actorData.actorId));
        m_link.naviTalk = TalkOfGraph;
        m_link.tapActionHandler = home.OnTouchChara;
    }

    /// <summary>
    /// What she says when her graph has her talk: her greeting, or the talk the home chose to open with; her answer
    /// to a tap; or her words on a new outfit.
    /// </summary>
    /// <returns>False when she has nothing of the kind to say.</returns>
    private bool TalkOfGraph(int category, int talkMasterId, Action finish)
    {
        switch (category)
        {
            case (int)CategoryType.Startup:
                Greet(talkMasterId, finish);
                return true;
            case (int)CategoryType.Normal:
                Talk(kLabelTap, finish);
                return true;
            case >= HomeActorManager.kCategoryAccessory:
                TalkUnasked(kLabelDressedAccessory, finish);
                return true;
            case >= (int)CategoryType.AfterDressing:
                TalkUnasked(kLabelDressed, finish);
                return true;
            default:
                return false;
        }
    }

    protected override void OnLateUpdate()
    {
        if (actor.OrNull() is not { } chara || !ActorContext.HasModel(chara.actorData.actorId))
        {
            return;
        }

        // With a viewer on, the player stands at the front of the room themselves, where she would stand.
        if (chara.Entity.ActiveSelf == VrViewer.isOn)
        {
            chara.Entity.SetActive(!VrViewer.isOn);
        }

        PlaceInRoom(chara);
        KeepFootprint(chara);
        tapArea.Follow(chara);
    }

    /// <summary>She stands on the front spot of the room shown, turned as it says, once for each room.</summary>
    private void PlaceInRoom(HomeCharaSimple chara)
    {
        HomeBackgroundData? ground = view.OrNull()?.background.OrNull()?.ctrlData.OrNull();
        if (ground == null || ground == m_placedIn || ground.GetPoint(HomeLocationMaster.LOCATOR_NAVI) is not { } spot)
        {
            return;
        }

        m_placedIn = ground;
        chara.Transform.Position = spot.position;
        chara.Transform.Euler = spot.angles;
        chara.Get<NavObstacle>().OrNull()?.Refresh();

        // In another room, a way to her spot that was under way ends there.
        if (m_link.OrNull() is { data: { } data } link && (data.isMoving || data.nextPositionId >= 0))
        {
            (data.positionId, data.nextPositionId, data.isMoving) = (HomeLocationMaster.LOCATOR_NAVI, -1, false);
            link.SendTrigger(HomeActorLink.Trigger.ForcedBack);
        }
    }

    /// <summary>
    /// She greets the player; the first time in a while, perhaps in another outfit, asking whether to keep it.
    /// </summary>
    private void Greet(HomeCharaSimple chara)
    {
        (actor, chara.scenarioCtrl.outputText) = (chara, m_balloon.Say);
        Greet(view.OrNull()?.GetStartupTalk(chara.actorData.actorId) ?? 0, null);
    }

    /// <param name="talkMasterId">The talk the home chose for her to open with, showing another outfit; 0 for none.</param>
    private void Greet(int talkMasterId, Action? end)
    {
        if (Work.homeData.isStartUpTalk)
        {
            Work.homeData.UpdateStartUpTalk();
        }

        if (actor.OrNull() is { } chara && view.OrNull() is { } home && talkMasterId > 0
            && HomeActorActionNormalMaster.instance.Get(talkMasterId) is { } talk)
        {
            home.BindStartupTalk(chara.scenarioCtrl);
            TalkUnasked(finish => Speak((each, done) => each.LoadStartScenario(talk.miniScenarioId, talk.labelMain, null, done),
                finish), end);
            return;
        }

        TalkUnasked(kLabelGreet, end);
    }

    private static HomeCharaView? view => HomeCharaView.Exists() ? HomeCharaView.instance : null;

    private void TalkUnasked(string label, Action? end = null) => TalkUnasked(finish => Talk(label, finish), end);

    /// <summary>
    /// She speaks up unasked: while the home shows its menus and the player has not tapped her, the home turns to her
    /// talk's mode, which shows the room alone under her words, and back to the menus when she has done.
    /// </summary>
    /// <param name="end">Run when she has done, after the menus are back.</param>
    private void TalkUnasked(Action<Action?> talk, Action? end = null)
    {
        if (actor.OrNull() == null)
        {
            end?.Invoke();
            return;
        }

        HomeMode mode = Work.homeData.homeMode;
        bool isExtra = m_isTapNothing && (mode == HomeMode.Normal || (mode == HomeMode.Extra && m_isUnaskedExtra));
        if (isExtra)
        {
            Work.homeData.homeMode = HomeMode.Extra;
            m_isUnaskedExtra = true;
        }

        if (!isExtra)
        {
            talk(end);
            return;
        }

        talk(() =>
        {
            EndExtra();
            end?.Invoke();
        });
    }

    private void EndExtra()
    {
        m_isUnaskedExtra = false;
        if (Work.homeData.homeMode == HomeMode.Extra)
        {
            Work.homeData.homeMode = HomeMode.Normal;
        }
    }

    /// <summary>She speaks in the balloon that the room's idols share with her, so she names herself each time.</summary>
    private void Talk(string label, Action? finish = null) =>
        Speak((chara, end) => chara.LoadStartScenario(kTalk, label, null, end), finish);

    /// <summary>Starts a talk of hers, which is given the end to run when it is over.</summary>
    private void Speak(Action<HomeCharaSimple, Action> start, Action? finish)
    {
        if (actor.OrNull() is { } chara)
        {
            m_balloon.SetSpeaker(ActorMaster.Get(chara.actorData.actorId)?.name ?? "");
            start(chara, () =>
            {
                EndWords();
                finish?.Invoke();
            });
        }
    }

    /// <summary>
    /// Her last line goes with the end of her talk, so that no stale words hang over the room; unless an idol of the
    /// room is talking to the player meanwhile, whose words the balloon now shows.
    /// </summary>
    internal void EndWords()
    {
        if (view.OrNull()?.manager.list.Any(data => data.isTalk) != true)
        {
            m_balloon.Say("");
        }
    }

    private void ShowPose(string pose)
    {
        m_picture.Sprite = ResourceManager.Load<Sprite>(GetPosePath(Work.homeData.naviActorId, pose));
        m_picture.SetShown(m_picture.Sprite != null);
        m_hop?.Kill(complete: true);
        m_hop = m_picture.Transform.TweenPunchScale(new Vector3(0, kHop, 0), kHopSeconds, vibrato: 4);
    }
}
