using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>
/// Tests which screen the player came back to the home from, until the first talk in the home; the dressing room
/// is never told apart.
/// </summary>
public sealed class StateActorIsPrevScene : StateActorCondition
{
    [Stored] private Scene m_scene;

    private StateActorIsPrevScene()
    {
    }

    public StateActorIsPrevScene(string nextState, Scene scene, bool boolValue = false)
        : base(nextState, boolValue) => m_scene = scene;

    public enum Scene
    {
        Rozororuv,
        RhythmGame,
        DressingRoom,
        Album,
        Battle,
    }

    protected override bool? Test()
    {
        string? name = m_scene switch
        {
            Scene.Rozororuv => SceneNames.RhythmRozororuv,
            Scene.RhythmGame => SceneNames.RhythmMain,
            Scene.Album => SceneNames.Album,
            Scene.Battle => SceneNames.EventBattleMain,
            _ => null,
        };
        return name == null ? null : Work.homeData.prevSceneName == name;
    }
}
