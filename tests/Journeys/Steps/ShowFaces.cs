using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Journeys;

/// <summary>
/// Pictures of a live's play screen over the faces of the idols in the show behind it. The show never rests, so its
/// faces are looked at as they dance and as the camera moves, frame by frame.
/// </summary>
internal static class ShowFaces
{
    /// <summary>Where the pictures under the root that are on show stand over a face that the window shows now.</summary>
    /// <returns>One line for each picture over a face.</returns>
    public static IEnumerable<string> Under(Component root)
    {
        if (!root.Entity.ActiveInHierarchy)
        {
            yield break;
        }

        (Image Picture, Rect Box)[] pictures = [.. OnShow(root)];
        foreach ((string idol, Rect face, _, _, Transform mesh, Camera camera) in LayoutSteps.Faces())
        {
            if (LayoutSteps.IsTurnedAway(mesh, LayoutSteps.FindHead(mesh)!, camera))
            {
                continue;
            }

            foreach ((Image picture, Rect box) in pictures)
            {
                if (box.Overlaps(face) && LayoutSteps.HiddenShare(face, picture, box) >= LayoutSteps.HiddenFace)
                {
                    yield return $"{picture.Entity.Name} over the face of {idol[(idol.IndexOf("StActor", StringComparison.Ordinal) is >= 0 and var at ? at : 0)..]}, {face.Height:F0} high at y {face.Y:F0}";
                }
            }
        }
    }

    /// <summary>
    /// Where the pictures under the root that are on show lay their ink over the ink of one under the other root, looked
    /// at on a grid of points over the boxes that they share.
    /// </summary>
    public static IEnumerable<string> Over(Component root, Component under)
    {
        const int across = 8;
        (Image Picture, Rect Box)[] pictures = [.. OnShow(root)];
        foreach ((Image lower, Rect box) in OnShow(under))
        {
            foreach ((Image picture, Rect over) in pictures.Where(picture => picture.Box.Overlaps(box)))
            {
                Rect shared = over.Intersect(box);
                bool inkOnInk = Enumerable.Range(0, across * across)
                    .Select(point => shared.Min + (shared.Size * new Vector2(
                        (point % across + 0.5f) / across, (point / across + 0.5f) / across)))
                    .Any(point => LayoutSteps.IsSolidAt(picture, point) && LayoutSteps.IsSolidAt(lower, point));
                if (inkOnInk)
                {
                    yield return $"{picture.Entity.Name} over a note at {box.Center.X:F0}, {box.Center.Y:F0}";
                }
            }
        }
    }

    private static IEnumerable<(Image Picture, Rect Box)> OnShow(Component root) => root.Entity.GetAllInChildren<Image>()
        .Where(picture => picture.Entity.ActiveInHierarchy && picture.Enabled && picture.Color.A > 0.05f)
        .Select(picture => (picture, LayoutSteps.ScreenBox(picture.RectTransform)))
        .Where(picture => picture.Item2.Width > 0);
}
