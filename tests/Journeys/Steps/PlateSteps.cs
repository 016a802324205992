using Solvaren.Engine.Rendering;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>A unit filmed by one camera stands over the name plates that the page lays over the film.</summary>
public static class PlateSteps
{
    /// <summary>
    /// Each idol, a metre above her mark, stands over a plate: the film's middles, sorted, meet the plates' middles,
    /// sorted, to within a quarter of a plate.
    /// </summary>
    public static void StandOverPlates(this Journey j, Camera camera, IEnumerable<Transform> marks, IEnumerable<RectTransform> plates)
    {
        Rect film = LayoutSteps.ScreenBox(camera.Get<CameraRenderImageBuilder>()!.m_rawImage!.RectTransform);
        float[] idols =
        [
            .. marks
                .Select(mark => camera.WorldToViewportPoint(mark.Position + Vector3.UnitY).X)
                .Select(across => film.X + (across * film.Width)).Order(),
        ];
        Rect[] boxes = [.. plates.Select(LayoutSteps.ScreenBox)];
        float[] middles = [.. boxes.Select(plate => plate.Center.X).Order()];
        Assert.True(idols.Length == middles.Length, $"{idols.Length} marks for {middles.Length} plates.\n{j.Describe()}");
        for (int place = 0; place < idols.Length; place++)
        {
            Assert.True(
                MathF.Abs(idols[place] - middles[place]) < boxes[0].Width / 4,
                $"An idol at {idols[place]:0} stands off her plate at {middles[place]:0}, {Screen.Width} wide.");
        }
    }
}
