using Solvaren.Content.Stage;
using Solvaren.Game.Core;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Vr;

namespace Solvaren.Content.Vr;

/// <summary>
/// The scene of a music video in VR: its sequence, and the three places to stand in the hall, on risers before the
/// stage and at either side, each facing the stage. The stage itself comes with the stage scene that it adds.
/// </summary>
public sealed class VrMusicVideoScene : Recipe
{
    /// <summary>The places stand on risers over the hall's floor, so that the eyes clear the front of the stage.</summary>
    private const float RiserHeight = StagePlan.HallFloor + 0.7f;

    public override void Make(Output output)
    {
        var root = new Entity(SceneNames.VRRhythmMain);
        root.Add<SceneRoot>();
        root.Add<VRRhythmMVSeq>();
        Places(root);
        output.Scene(SceneNames.VRRhythmMain, root);
    }

    private static void Places(Entity root)
    {
        var places = new Entity(VRRhythmMVSeq.kWarpLocationsName, root.Transform) { Layer = VrRecipe.VrWorldLayer };
        var locator = places.Add<WarpLocator>();
        locator.m_humanDefaultStartMarker = Place(places, nameof(PlayerPos.StageFront), new(0, 8.6f), 180);
        Place(places, nameof(PlayerPos.StageRight), new(-6.6f, 6.2f), 140);
        Place(places, nameof(PlayerPos.StageLeft), new(6.6f, 6.2f), 220);
        places.SetActive(false);
    }

    /// <param name="floor">Across and along the hall's floor, in metres.</param>
    /// <param name="yaw">Which way the viewer faces there: towards the middle of the stage.</param>
    private static WarpMarker Place(Entity places, string position, Vector2 floor, float yaw)
    {
        WarpMarker marker = WarpMarkers.Marker(places, "Warp" + position, new(floor.X, RiserHeight, floor.Y));
        marker.Transform.LocalEuler = new Vector3(0, yaw, 0);
        marker.m_changeRotation = true;
        return marker;
    }
}
