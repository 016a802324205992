using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using static Solvaren.Game.Cutscenes.RozororuvLiveActorLocator;

namespace Solvaren.Game.Cutscenes;

/// <summary>Lets an author place a battle's further idols with markers.</summary>
public sealed class RozororuvLiveActorLocatorPrefab : Component
{
    /// <summary>The row height of the editing panel's copy and paste buttons, and the width of its buttons.</summary>
    public const float CopyPasteButtonHeight = 20.0f;
    public const float ButtonWidth = 180.0f;

    private const int kDefaultActorId = 53;
    private const int kDefaultBodyId = 20040101;

    [Stored] internal Entity m_defaultActorPrefab = null!;
    [Stored] internal List<ActorData> m_list = [];
    [Stored] internal RozororuvLiveActorLocator? m_locator;

    private CallbackFunction? m_func;

    public delegate void CallbackFunction();

    /// <summary>What <see cref="Initialize"/> was given, kept for the editing panel.</summary>
    public CallbackFunction? func => m_func;

    /// <summary>The same place, seen after the half turn that the loader gives a stage.</summary>
    public static Vector3 GetPosition(float x, float y, float z) => new(-x, y, -z);

    public static Vector3 GetRotation(float x, float y, float z) => new(x, y - 180f, z);

    /// <summary>Keeps the callback, builds the idol that stands in for the others, and loads how idols are composed.</summary>
    public void Initialize(CallbackFunction? func)
    {
        m_func = func;
        ActorConstructor.Create(m_defaultActorPrefab, ActorContext.Create(kDefaultActorId, kDefaultBodyId, [], isBuildAllBone: false));
        ActorComposeMaster.Load();
    }

    public void DeletePrefab()
    {
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            Transform.GetChild(i).Entity.DestroyNow();
        }
    }

    /// <summary>Moves the stage's idols to their markers, all but the centre and the chosen ones.</summary>
    public void CutsceneReflection()
    {
        ActorConstructor[] actors = World.Find("StActor_List")?.GetAllInChildren<ActorConstructor>() ?? [];
        foreach (ActorData placement in m_list)
        {
            if (placement.actorType is not (StageActorType.Center or StageActorType.Selection)
                && placement.actorRoot != null)
            {
                actors.ElementAtOrDefault(placement.index).OrNull()?.Transform.Position = placement.actorRoot.Position;
            }
        }
    }

    public sealed class ActorData : RozororuvLiveActorLocator.Data
    {
        [Stored] public Entity? actorPrefab;

        /// <summary>The marker.</summary>
        [Stored] public Transform? actorRoot;
    }
}
