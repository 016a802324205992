using Solvaren.Engine.Graphs;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Caller = Solvaren.Game.Home.StateActorSetTriggerCall.Target;
using CategoryType = Solvaren.Game.Master.HomeActorActionNormalMaster.CategoryType;
using Deck = Solvaren.Game.Home.StateActorIsDeckMemberPlus.DeckType;
using Kind = Solvaren.Game.Home.StateActorIsPosition.TypePosition;
using Look = Solvaren.Game.Home.StateActorSetLookAt.Type;
using Mode = Solvaren.Game.Home.StateActorChangeMode.Mode;
using Place = Solvaren.Game.Home.StateActorIsLocation.Type;
using Room = Solvaren.Game.Home.HomeBackgroundData.Trigger;
using Scene = Solvaren.Game.Home.StateActorIsPrevScene.Scene;
using Sender = Solvaren.Game.Home.StateActorSetTriggerBack.Target;
using Shown = Solvaren.Game.Home.StateActorIsMode.Mode;
using Spot = Solvaren.Game.Home.StateActorSetMoveLocation.Target;
using Trigger = Solvaren.Game.Home.HomeActorLink.Trigger;
using Turn = Solvaren.Game.Home.StateActorActionTurn.Type;

namespace Solvaren.Content.Home.Controllers;

/// <summary>
/// An idol's day in the home. Back from a battle that the player won, one of the battle unit shows a heart as she
/// wakes. Then she rests a while, turned the way her place faces, the others walking round her, then draws one of
/// her free actions: where she stands, or at another place that she walks to first (standing up first if she sits,
/// fading across the room to a far one). There she turns the way the action faces, sits down for one that needs a chair, and plays it: a short scene of her own, now and then pressing
/// the television's remote. One drawn at a way out of the room takes her past the camera, out of sight for a while,
/// and back in by one of the room's free ways out, drawn by chance. Or she draws a duet with another idol: she walks to her spot beside the room's meeting point and waits
/// there, untouchable, until the duet graph has played it and sends her back with "Begin". Resting on a spot that a
/// duet needs, "Begin" sends her to another. Put away with the home while she gets ready, plays an action, turns or
/// fades, she rests again when the room is back ("Begin" once more).
/// While another idol talks to the player she stays as she is. With nothing to draw she stays at most once in a row,
/// then turns to the camera for a moment, so that no rest lasts past 20 s.
/// Tapped while she rests or walks (not while she stands up or fades from place to place), she notices the camera,
/// gives up a duet role, sends back an idol left at the front, comes to a front spot as the camera turns to it, talks
/// to the player and goes back;
/// dressed anew since the player last saw her, she talks about her outfit instead.
/// Tapped again while her menu is open, she turns to the player where she is and answers, with a verdict from the
/// tenth time on. A talk to the end pleases her a little; one still talking when another is tapped breaks off. Sent back by force, she breaks off a talk or her way to the player and goes back; so does one who
/// talks at the front when the player goes back to the menus. When the player opens an idol's menu, those who rest
/// glance round at the player, turning only their shoulders if they sit.
/// The navigator keeps to her spot at the front: she greets the player when she has not for five hours (or shows
/// another outfit and asks whether to keep it), once she has come into sight, but not before the tutorial has ended
/// nor while a page of the home's help is due; she answers a tap with a word, breaks off when an idol of the room is tapped, and, as the home comes
/// back from another scene, fades back into sight, takes her spot again if she is off it, or remarks on a new outfit.
/// Made the navigator while she lives in the room, she walks to the navigator's spot (fading there from far) and turns
/// the way it faces; back to the menus, she takes her spot again. She does not answer while the player looks at an idol's menu or
/// another idol talks at the front.
/// </summary>
public static class ActorCtrlGraph
{
    public const string Path = HomeActorLink.kActorCtrlPath;

    public static BehaviourGraph Make() => new BehaviourGraph { Name = "ActorCtrl" }
        .Bool(BaseStateActor.kParamIsLock).Bool(IsFreeAction)
        .Bool(HomeActorLink.kParamNameIsNavi).Bool(HomeActorLink.kParamNameIsStartUp)
        .Int(HomeActorLink.kParamNameTalkMasterId)
        .State("Startup", new StateDebugCheck(), new StateActorTriggerTransition("NaviStartup", Trigger.Startup, isNaviTrue: true),
            new GoTo("Welcome", nameof(Trigger.Startup)))
        .State("Welcome", new StateActorIsSkipAwakeTalk("ActionStandby", boolValue: true),
            new StateActorIsPrevScene("ActionStandby", Scene.Battle), new StateActorIsBattleWin("ActionStandby"),
            new StateActorIsDeckMemberPlus("ActionStandby", Deck.Battle), new GoTo("Cheer"))
        .State("Cheer", new StateActorSetEmotionalSymbol(Heart), new GoTo("ActionStandby"))
        .State("Idle", new StateActorActionIdle(isMotion: true, isKeepSitting: true, isForcedArrow: true),
            new TimeTransitionPlus("Ready", 4, 10), Tap, TapEx, Cancel, Glance)
        .State("Ready", new StateActorIsTalkingAnyone("Stay", boolValue: true),
            new StateActorIsMoving("Move", boolValue: true), new StateActorIsPosition("ChooseSpot", Now, Kind.Outside),
            new StateActorIsPositionEmpty("LookAtCamera"), new GoTo("Lottery"))
        .State("Lottery", new StateActorSetLotteryAction("Stay", "ActionStandby", "MoveAction"))
        .State("Stay", new StateActorActionIdle(isMotion: true, isKeepSitting: true),
            new TimeTransitionPlus("LotteryOnward", 4, 10), Tap, TapEx, Cancel, Glance)
        .State("LotteryOnward", new StateActorSetLotteryAction("LookAtCamera", "ActionStandby", "MoveAction"))
        .State("MoveAction", new SetBool(IsFreeAction, true),
            new StateActorIsPosition("OutStandUp", Next, Kind.Outside), new GoTo("MoveStandby"))
        .State("ChooseSpot", new SetBool(IsFreeAction, false), new StateActorReserveWalkSpot("MoveStandby", "LookAtCamera"))
        .State("StepAside", new SetBool(IsFreeAction, false), new StateActorSetMoveLocation("MoveStandby", Spot.Near))
        .State("MoveStandby", new StateActorMoveStandby("ChooseWay"), Resume)
        .State("ChooseWay", new StateActorIsMoveDistanceOver("Fade", kFadeDistance, boolValue: true), new GoTo("Move"))
        .State("Move", new StateActorMove("Arrive"), Tap)
        .State("Fade", new StateActorMove("Arrive", isTeleport: true), Resume)
        .State("Arrive", Branch.If(IsFreeAction, true, "ActionStandby"), new GoTo("Idle"))
        .State("ActionStandby", new StateActorActionStandby("Free"), Resume)
        .State("Free", new SetBool(IsFreeAction, false), new StateActorActionFree("AfterFree", "AfterFree", "Duet"), Tap, Resume)
        .State("AfterFree", new StateActorIsPosition("Away", Now, Kind.Outside), new GoTo("Idle"))
        .State("LookAtCamera", new StateActorActionTurn("Hold", Turn.Camera), Resume)
        .State("Hold", new TimeTransitionPlus("TurnBack", 2, 4), Tap, TapEx, Cancel)
        .State("Glance", new StateActorActionNotice("GlanceHold"), ResumeGlance)
        .State("GlanceHold", new TimeTransitionPlus("GlanceBack", 2, 4), Tap, TapEx, Cancel)
        .State("GlanceBack", new StateActorActionNoticeEnd("TurnBack", duration: 0.3f), ResumeGlance)
        .State("TurnBack", new StateActorActionTurn("Idle", Turn.Default), Resume)
        .State("OutStandUp", new StateActorMoveStandby("OutWalk"), Resume)
        .State("OutWalk", new StateActorMove("ActionStandby"), Tap)
        .State("Away", new StateActorSetTransparency(isHide: true, 0.5f), new StateActorSetTriggerBackground(Room.room_out),
            new TimeTransitionPlus("ComeBack", 8, 14))
        .State("ComeBack", new StateActorSetLocationRandom(StateActorSetLocationRandom.Type.Exit),
            new StateActorSetTransparency(isHide: false, 0.5f), new StateActorSetTriggerBackground(Room.room_in),
            new StateActorIsLocation("ChooseSpot", Place.Exit, boolValue: true), new GoTo("Idle"))
        .State("Duet", new StateActorExtendIsTarget("Idle"), new GoTo("Idle", nameof(Trigger.Begin)))
        .State("Notice", new StateActorChangeMode(Mode.Watch), new StateActorSetTriggerCall(Caller.TalkingAnyone),
            new StateActorSetEmotionalSymbol(Surprised), new StateActorActionNotice("Noticed"), ForcedBack)
        .State("Noticed", new TimeTransitionPlus("ComeFront", 0.8f), ForcedBack)
        .State("ComeFront", new StateActorSetQuickRising(isQuick: true), new StateActorExtendSetRelease(),
            new StateActorSetTriggerBack(Sender.ActorOnFront), new StateActorSetMoveLocation("StandUpToCome", Spot.Front))
        .State("StandUpToCome", new StateActorMoveStandby("Come"), ForcedBack)
        .State("Come", new StateActorMove("FaceCamera"), ForcedBack)
        .State("FaceCamera", new StateActorSetLookAt(Look.Camera), new StateActorSetFocus(isFocus: true, isCharaMenu: true),
            new StateActorActionTurn("ChooseTalk", Turn.Camera),
            ForcedBack, Back)
        .State("ChooseTalk", new StateActorIsChangeDress("TalkDressed", boolValue: true), new GoTo("Talk"))
        .State("TalkDressed", new StateActorActionTalk("Pleased", CategoryType.AfterDressing), ForcedBack, Back,
            Called)
        .State("Talk", new StateActorActionTalk("Pleased"), ForcedBack, Back, Called)
        .State("Pleased", new StateActorSetEmotionPoint(1), new StateActorSetEmotionalSymbol(Heart), new GoTo("GoBack"))
        .State("BreakOff", new StateActorSetStatusClear(isVoiceStop: true), new GoTo("GoBack"))
        .State("NoticeAgain", new StateActorActionTurn("TalkAgain", Turn.Camera), ForcedBackInPlace)
        .State("TalkAgain", new StateActorActionTalkTapEx("TurnBack"), ForcedBackInPlace)
        .State("GoBack", new SetBool(IsFreeAction, false), new StateActorSetQuickRising(isQuick: false),
            new StateActorSetLookAt(Look.None),
            new StateActorSetTextClear(isForced: false), new StateActorSetMoveLocation("MoveStandby", Spot.Back))
        .State("NaviStartup", new StateActorIsFrontPosition("NaviCome"), new StateActorIsSkipAwakeTalk("NaviQuiet", boolValue: true),
            Branch.If(HomeActorLink.kParamNameIsStartUp, true, "NaviAppear"), new GoTo("NaviQuiet"))
        .State("NaviCome", new StateActorSetMoveLocation("NaviStandUp", Spot.Back))
        .State("NaviStandUp", new StateActorMoveStandby("NaviWay"), NaviCut, NaviCutBack, NaviCutForced)
        .State("NaviWay", new StateActorIsMoveDistanceOver("NaviFade", kFadeDistance, boolValue: true), new GoTo("NaviWalk"))
        .State("NaviWalk", new StateActorMove("NaviArrive"), NaviCut, NaviCutBack, NaviCutForced)
        .State("NaviFade", new StateActorMove("NaviArrive", isTeleport: true), NaviCut, NaviCutBack, NaviCutForced)
        .State("NaviArrive", new StateActorActionTurn("NaviQuiet", Turn.Default), NaviCut, NaviCutBack, NaviCutForced)
        .State("NaviQuiet", new StateActorActionIdle(isMotion: true, isKeepSitting: false),
            new StateActorSetTransparency(isHide: false, kFadeInSeconds), new GoTo("NaviRest"))
        .State("NaviAppear", new StateActorActionIdle(isMotion: true, isKeepSitting: false),
            new StateActorSetTransparency(isHide: false, kFadeInSeconds), new TimeTransitionPlus("NaviGreet", kGreetAfterSeconds),
            new GoTo("NaviGreet", nameof(Trigger.Begin)))
        .State("NaviGreet", new StateActorActionTalk("NaviRest", CategoryType.Startup), NaviTap, NaviCalled)
        .State("NaviRest", NaviTap, new GoTo("NaviBegin", nameof(Trigger.Begin)),
            new GoTo("NaviHome", nameof(Trigger.ModeNormal)), new GoTo("NaviHome", nameof(Trigger.ForcedBack)))
        .State("NaviTapped", new StateActorIsMode("NaviRest", Shown.Menu, boolValue: true),
            new StateActorIsFrontPositionAnyone("NaviRest", boolValue: true), new GoTo("NaviTalk"))
        .State("NaviTalk", new StateActorActionTalk("NaviRest"), NaviTap, NaviCalled)
        .State("NaviBegin", new StateActorSetTransparency(isHide: false, kFadeInSeconds),
            new StateActorIsFrontPosition("NaviHome"),
            new StateActorIsChangeDress("NaviDressed", boolValue: true), new GoTo("NaviRest"))
        .State("NaviDressed", new StateActorActionTalk("NaviRest", CategoryType.AfterDressing), NaviTap, NaviCalled)
        .State("NaviHome", new StateActorSetLocation(HomeLocationMaster.LOCATOR_NAVI), new GoTo("NaviRest"));

    private const StateActorIsPosition.CheckPosition Now = StateActorIsPosition.CheckPosition.Now;
    private const StateActorIsPosition.CheckPosition Next = StateActorIsPosition.CheckPosition.Before;

    /// <summary>She walks to a place to do what she drew there, rather than to rest or make way.</summary>
    private const string IsFreeAction = "IsFreeAction";

    /// <summary>Seconds in which the navigator comes into sight with the room, which her model left hidden.</summary>
    private const float kFadeInSeconds = 0.5f;

    /// <summary>Seconds after which she greets: her fade-in, and a moment for her first motion to begin it.</summary>
    private const float kGreetAfterSeconds = kFadeInSeconds + 0.2f;

    /// <summary>Metres beyond which she fades across the room rather than walk it.</summary>
    private const float kFadeDistance = 5.5f;

    /// <summary>The emotion symbols: a bolt as she notices the player, a heart when a talk has pleased her.</summary>
    private const int Surprised = 3;
    private const int Heart = 2;

    /// <summary>
    /// The navigator, tapped, answers with a word, whatever she was saying; but not while the player looks at an
    /// idol's menu or another idol talks at the front.
    /// </summary>
    private static StateActorTriggerTransition NaviTap => new("NaviTapped", Trigger.Tap, isNaviTrue: true);

    /// <summary>
    /// On her way to her spot, as an idol of the room made the navigator is, she is put on it at once when the home is
    /// put away, the player goes back to the menus or she is sent back by force.
    /// </summary>
    private static GoTo NaviCut => new("NaviHome", nameof(Trigger.Begin));

    private static GoTo NaviCutBack => new("NaviHome", nameof(Trigger.ModeNormal));

    private static GoTo NaviCutForced => new("NaviHome", nameof(Trigger.ForcedBack));

    /// <summary>The navigator breaks off as an idol of the room is tapped.</summary>
    private static GoTo NaviCalled => new("NaviRest", nameof(Trigger.Call));

    /// <summary>Tapped away from the front, she notices the player; a walk under way ends where she is.</summary>
    private static StateActorTriggerTransition Tap =>
        new("Notice", Trigger.Tap, isLockFalse: true, isFrontFalse: true);

    private static GoTo TapEx => new("NoticeAgain", nameof(Trigger.TapEx));

    /// <summary>
    /// Put away with the home while she gets ready, plays an action, turns or fades, she has lost what she waited
    /// for; back in the room, she rests and draws again. So does one who is woken for a duet meanwhile.
    /// </summary>
    private static GoTo Resume => new("Idle", nameof(Trigger.Begin));

    /// <summary>The same in a glance: she turns back first.</summary>
    private static GoTo ResumeGlance => new("GlanceBack", nameof(Trigger.Begin));

    /// <summary>Pushed off a spot that a duet needs while she rests there: she gets up and steps aside.</summary>
    private static GoTo Cancel => new("StepAside", nameof(Trigger.Begin));

    /// <summary>The player goes back to the menus while she talks at the front: she breaks off and goes back.</summary>
    private static GoTo Back => new("BreakOff", nameof(Trigger.Back));

    /// <summary>Another idol has been tapped while she still talks: she breaks off and goes back.</summary>
    private static GoTo Called => new("BreakOff", nameof(Trigger.Call));

    /// <summary>The player opens an idol's menu: resting, she glances round at the player.</summary>
    private static GoTo Glance => new("Glance", nameof(Trigger.ModeMenu));

    /// <summary>Sent away from the player at once (as the viewer becomes the cat): she breaks off and goes back.</summary>
    private static GoTo ForcedBack => new("GoBack", nameof(Trigger.ForcedBack));

    /// <summary>The same for an answer given where she stands: she turns back to what she was doing.</summary>
    private static GoTo ForcedBackInPlace => new("TurnBack", nameof(Trigger.ForcedBack));
}
