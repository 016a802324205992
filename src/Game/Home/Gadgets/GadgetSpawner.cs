using Solvaren.Engine.Navigation;
using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>
/// Puts a gadget of the room at one of its starts, drawn by weight. Only the rooms of the first location that shows
/// a gadget of its kind after the home was entered have one, until the next scene: each kind keeps its own location.
/// </summary>
public abstract class GadgetSpawner<TSelf, TData> : Component
    where TSelf : GadgetSpawner<TSelf, TData>
    where TData : class
{
    private static int s_currentLocationId = -1;

    private bool m_isHooked;

    /// <summary>The start drawn for this room; null when the gadget stays away.</summary>
    protected TData? selectedData { get; private set; }

    /// <summary>The gadget's moving part, whose agent goes with it; null before it is placed.</summary>
    protected abstract Component? mover { get; }

    /// <summary>Starts or stops the gadget; the view starts it once the room is built.</summary>
    public void SetAgentEnabled(bool enabled)
    {
        if (mover.OrNull() is not { } moving)
        {
            return;
        }

        moving.Enabled = enabled;
        moving.Get<NavAgent>().OrNull()?.Enabled = enabled;
    }

    /// <summary>Draws one of the starts; null when none is drawn.</summary>
    protected abstract TData? DrawStart(out int countStarts);

    protected override void OnCreate()
    {
        int location = Work.homeData.locationId;
        if (s_currentLocationId >= 0 && s_currentLocationId != location)
        {
            return;
        }

        selectedData = DrawStart(out int countStarts);
        if (selectedData != null && countStarts > 0)
        {
            s_currentLocationId = location;
        }

        SceneManager.sceneChangedCallback += OnSceneChanged;
        m_isHooked = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_isHooked)
        {
            SceneManager.sceneChangedCallback -= OnSceneChanged;
        }
    }

    private static void OnSceneChanged(string sceneName) => s_currentLocationId = -1;
}
