namespace Solvaren.Game.Idol;

/// <summary>
/// What steps the stage's idols while a stage show plays, in place of their own frame: the show's player, which hands
/// each hook the step's length in seconds. An idol built while one plays hooks on to it.
/// </summary>
public interface IStageActorDriver
{
    /// <summary>The show now playing, if any.</summary>
    static IStageActorDriver? current { get; set; }

    event Action<float>? updateStageActorFacialHandler;

    event Action<float>? updateStageActorHandler;

    event Action<float>? lateUpdateStageActorHandler;

    /// <summary>Raised on a worker thread, between the idols' update and their late update.</summary>
    event Action<float>? threadUpdateStageActorHandler;
}
