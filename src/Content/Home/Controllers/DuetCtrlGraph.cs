using Solvaren.Engine.Graphs;
using Solvaren.Game.Home;
using Target = Solvaren.Game.Home.HomeActorDuet.Target;
using Trigger = Solvaren.Game.Home.HomeExtendLink.Trigger;
using Turn = Solvaren.Game.Home.StateActorActionTurn.Type;

namespace Solvaren.Content.Home.Controllers;

/// <summary>
/// A duet of two idols: it waits for both to reach their spots, whoever comes first, and gives up when the other has
/// not come within 20 s. Then they stop what they do, face each other, play the duet's talk as many times as the duet
/// asks, and go back to their own days one after the other. The graph starts again at "Begin", whatever it waits
/// for, as when the home comes back from another scene with the idols gone on with their days.
/// </summary>
public static class DuetCtrlGraph
{
    public const string Path = HomeExtendLink.kDuetCtrlPath;

    public static BehaviourGraph Make() => new BehaviourGraph { Name = "DuetCtrl" }
        .Bool(HomeExtendLink.kParamNameIsLock).Bool(HomeExtendLink.kParamNameIsBlock)
        .Bool(HomeExtendLink.kParamNameIsReturnMain).Bool(HomeExtendLink.kParamNameIsReturnSide)
        .Int(HomeExtendLink.kParamNameLoopCount).Int(HomeExtendLink.kParamNameLoopCountMax)
        .State("Wait", Arrive("WaitSide", Trigger.ReturnMain), Arrive("WaitMain", Trigger.ReturnSide),
            Arrived(HomeExtendLink.kParamNameIsReturnMain, "WaitSide"),
            Arrived(HomeExtendLink.kParamNameIsReturnSide, "WaitMain"))
        .State("WaitSide", Both(Trigger.ReturnSide), Arrived(HomeExtendLink.kParamNameIsReturnSide, "Ready"),
            new TimeTransitionPlus("Finish", 20), Restart)
        .State("WaitMain", Both(Trigger.ReturnMain), Arrived(HomeExtendLink.kParamNameIsReturnMain, "Ready"),
            new TimeTransitionPlus("Finish", 20), Restart)
        .State("Ready", new StateExtendActionFinish("FaceSide", Target.None), Restart)
        .State("FaceSide", new StateExtendActionTurn("FaceMain", Target.Main, Turn.Default), Restart)
        .State("FaceMain", new StateExtendActionTurn("Talk", Target.Side, Turn.Default), Restart)
        .State("Talk", new StateExtendActionScenario("Again", "**main"), Restart)
        .State("Again", new StateExtendIsExistScenarioLabel("Finish", "**main"), new CountUp(HomeExtendLink.kParamNameLoopCount),
            Branch.If(HomeExtendLink.kParamNameLoopCount, Comparison.Less,
                FlexibleInt.From(HomeExtendLink.kParamNameLoopCountMax), "Talk"),
            new GoTo("Finish"))
        .State("Finish", new StateExtendSetStatusClear(), new StateExtendFinish("Wait"));

    private static StateExtendTriggerTransition Restart => new("Finish", Trigger.Begin, isLockFalse: true);

    private static StateExtendTriggerTransition Arrive(string next, Trigger trigger) => new(next, trigger);

    /// <summary>
    /// An idol who reaches her spot while the graph still sees the last duet off sends a trigger that no state takes:
    /// the waits also watch what her arrival has set, or the duet would stay chosen, and hold off every later one.
    /// </summary>
    private static Branch Arrived(string role, string next) => Branch.If(role, true, next, watching: true);

    private static StateExtendTriggerTransition Both(Trigger trigger) =>
        new("Ready", trigger, isReturnMainTrue: true, isReturnSideTrue: true);
}
