/*
 * Builds a ScenarioController on an inactive entity and fills its private camera fields by
 * reflection, so that derived tests can drive stage objects without running a story. The
 * constructor runs before a derived one, which may then use m_controller and m_cameras. Dispose
 * clears the story's resources and the static facial tables before the base teardown, so a derived
 * Dispose must end by calling it.
 */
using System.Reflection;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;
using Solvaren.Game.Tests.Idol;
using CameraType = Solvaren.Game.Scenario.ScenarioController.CameraType;

namespace Solvaren.Game.Tests.Scenario.Player;

/// <summary>A story scene that never starts: only its cameras and its stage objects are used.</summary>
public abstract class StoryStageFixture : IdolFixture
{
    protected readonly ScenarioController m_controller;
    protected readonly Dictionary<CameraType, Camera> m_cameras = [];

    protected StoryStageFixture()
    {
        var scene = new Entity("story");
        // Has to come before Add, so that the controller is never on an active entity and does not
        // start.
        scene.SetActive(false);
        m_controller = scene.Add<ScenarioController>();
        foreach (CameraType type in Enum.GetValues<CameraType>().Where(type => type is >= 0 and < CameraType.Max))
        {
            var camera = new Entity($"{type}Camera").Add<Camera>();
            // Cameras begin switched off, which lets a test see that a tag turned one on.
            camera.Entity.SetActive(false);
            camera.Orthographic = type is CameraType.Background or CameraType.Front2;
            camera.OrthographicSize = 1f;
            Field(CameraField(type)).SetValue(m_controller, camera);
            m_cameras[type] = camera;
        }

        // A story's idol begins with her standard face, which these empty tables leave unchosen.
        ActorFacialPersonMaster.Set(ActorFacialPersonMaster.Create([]));
        ActorFacialPersonDictionaryMaster.Set(ActorFacialPersonDictionaryMaster.Create([]));
        ActorFacialGroupMaster.Set(ActorFacialGroupMaster.Create([]));
    }

    public override void Dispose()
    {
        Work.playScenario.ClearResource();
        ActorFacialPersonMaster.Set(null);
        ActorFacialPersonDictionaryMaster.Set(null);
        ActorFacialGroupMaster.Set(null);
        base.Dispose();
    }

    protected static T Tag<T>(params (string Key, string Value)[] terms)
        where T : BaseScenarioComponent, new()
    {
        var tag = new T();
        tag.Init("line", terms.Select(term => KeyValuePair.Create(term.Key, term.Value)));
        return tag;
    }

    /// <summary>
    /// Finds non-public instance fields only; a renamed field gives null here and fails when the
    /// test runs.
    /// </summary>
    protected static FieldInfo Field(string name) =>
        typeof(ScenarioController).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>
    /// Front becomes "m_frontCamera" by the last rule, but Front2 would become "m_front2Camera", so
    /// the second cameras are spelled out.
    /// </summary>
    private static string CameraField(CameraType type) => type switch
    {
        CameraType.Front2 => "m_frontCamera2",
        CameraType.Middle2 => "m_middleCamera2",
        CameraType.Back2 => "m_backCamera2",
        _ => $"m_{char.ToLowerInvariant(type.ToString()[0])}{type.ToString()[1..]}Camera",
    };
}
