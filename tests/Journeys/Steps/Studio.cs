/*
 * Builds idols through the game's own loader and photographs them in a grid. Load stands each one
 * in the next place along a line, and the caller then hands them to Figures or Faces. Both go
 * through Sheet, which puts up a temporary rig of cameras and a light, takes the screenshot and
 * removes the rig.
 */
using Solvaren.Content.Cast;
using Solvaren.Content.Talks;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;

namespace Solvaren.Journeys;

/// <summary>Idols built as the game builds them, on a plain backdrop in front of the running scene.</summary>
internal sealed class Studio(Journey j)
{
    private const int Layer = 20;
    /// <summary>
    /// A cell's camera stands 4 from its idol and sees no further than 6, so a neighbour 10 away
    /// stays out of the picture even when yaw turns the view along the line.
    /// </summary>
    private const float Spacing = 10;
    private const float Distance = 4;

    private int m_count;

    public HomeCharaSimple[] LoadCast() => [.. CastMember.All.Select(member => Load(member.Id))];

    /// <summary>In her stage dress.</summary>
    public HomeCharaSimple Load(int id)
    {
        HomeCharaSimple? idol = null;
        var data = new ActorData(id, true);
        data.homeCoordinate.costumeId = 100 + id;
        BaseChara.Load<HomeCharaSimple>(data, loaded => idol = loaded);
        j.WaitUntil($"idol {id} is built", () => idol != null);
        idol!.LoadMotion(Enum.GetValues<Gesture>().Cast<int>());
        Array.ForEach(Enum.GetValues<ActorMotionController.StandardMotion>(), idol.actorMotion!.LoadStandardMotion);
        j.WaitUntil($"idol {id} is ready", () => idol.isReady && !idol.IsLoading());
        idol.SetLayer(Layer);
        idol.SetPosition(Vector3.UnitX * Spacing * m_count++);
        idol.transformCamera = new Entity("Viewpoint", idol.Transform).Transform;
        idol.transformCamera.LocalPosition = new Vector3(0, 1.5f, Distance);
        idol.transformCamera.LocalEuler = new Vector3(0, 180, 0);
        idol.SetTransparency(false, 0);
        return idol;
    }

    public void Figures(string name, HomeCharaSimple[] idols, int columns, float yaw = 0) =>
        Sheet(name, idols, columns, 2.05f, yaw, idol => idol.Transform.Position + Vector3.UnitY * 0.95f);

    public void Faces(string name, HomeCharaSimple[] idols, int columns, float height = 0.56f, float yaw = 0) =>
        Sheet(name, idols, columns, height, yaw, idol => idol.transformChrHead!.Position + Vector3.UnitY * 0.14f);

    /// <summary>One picture with a cell for each idol, which shows <paramref name="height"/> metres of her.</summary>
    private void Sheet(
        string name, HomeCharaSimple[] idols, int columns, float height, float yaw, Func<BaseChara, Vector3> focus)
    {
        var rig = new Entity("Studio");
        // The half turn has yaw 0 look at her from the front; the sun, a child of the rig, turns
        // with the view.
        rig.Transform.LocalEuler = new Vector3(0, 180 + yaw, 0);
        var sun = new Entity("Sun", rig.Transform).Add<Light>();
        (sun.Kind, sun.CullingMask, sun.Transform.LocalEuler) = (LightKind.Directional, 1 << Layer, new(25, 30, 0));
        // Rounds up for a part-filled last row: 7 idols in 3 columns make (7 + 2) / 3 = 3 rows.
        int rows = (idols.Length + columns - 1) / columns;
        Camera Cell(Rect viewport, int depth, int mask)
        {
            var camera = new Entity("Cell", rig.Transform).Add<Camera>();
            (camera.Depth, camera.Clear, camera.CullingMask, camera.Viewport) =
                (depth, ClearMode.Color, mask, viewport);
            camera.BackgroundColor = new Color(0.78f, 0.8f, 0.92f, 1);
            return camera;
        }

        // Sees no layer and only clears the whole picture before the cells draw at depth 501, so
        // unfilled places show the backdrop too.
        Cell(new Rect(0, 0, 1, 1), 500, 0);
        foreach ((int i, HomeCharaSimple idol) in idols.Index())
        {
            // Viewports are measured from the bottom, so the first row goes on top: of 5 idols in
            // 3 columns, i = 4 gets x = 1/3 and y = 1 - 2/2 = 0.
            var viewport =
                new Rect((float)(i % columns) / columns, 1 - (i / columns + 1f) / rows, 1f / columns, 1f / rows);
            // The angle spans height at Distance: 0.56 at 4 gives 2 atan(0.07), about 8 degrees.
            Camera camera = Cell(viewport, 501, 1 << Layer);
            (camera.FieldOfView, camera.FarClip) = (2 * MathF.Atan(height / 2 / Distance) / MathEx.DegToRad, 6);
            camera.Transform.Position = focus(idol) - rig.Transform.Forward * Distance;
        }

        j.Screenshot("idols-" + name);
        rig.DestroyNow();
    }
}
