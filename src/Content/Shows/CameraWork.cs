using Solvaren.Game.Cutscenes;

namespace Solvaren.Content.Shows;

/// <summary>Turns cuts into keys. There is one camera, which always watches a marker; a cut moves both.</summary>
internal static class CameraWork
{
    private const string Marker = TransformLookAtAction.kDefaultTarget;

    public static void Add(Show show, IEnumerable<Cut> cuts)
    {
        // The marker comes first, so that it has moved by the time the camera turns to it.
        var aim = Show.Track<TransformTrack>(show.Group<ObjectGroupList, ObjectGroup>(Marker));
        var camera = show.Group<CameraGroupList, CameraGroup>(CutsceneAssetLoader.kMainCamera);
        var path = Show.Track<TransformTrack>(camera);
        var lens = Show.Track<CameraTrack>(camera);
        var depth = Show.Track<CameraDepthTrack>(camera);
        show.Key<TransformLookAtAction>(path, 0, show.LastBeat).LookAtTargetName = Marker;

        foreach ((double from, double to, Shot shot) in cuts)
        {
            var look = show.Key<MovePositionAction>(aim, from, to);
            (look.position, look.endPosition) = (shot.Aim, shot.EndAim);
            Fit(look, shot);

            var move = show.Key<SecondBezierAction>(path, from, to);
            (move.position1, move.position2, move.position3) = (shot.From, shot.Via, shot.To);
            Fit(move, shot);

            var zoom = show.Key<CameraFovAction>(lens, from, to);
            zoom.fov = zoom.endFov = shot.Fov;

            if (shot.BlursBackground)
            {
                var focus = show.Key<CameraDepthOfFiledAction>(depth, from, to);
                (focus.objectFocusName, focus.quality) = (Marker, CameraDepthOfField.DofQualitySetting.OnlyBackground);
                focus.start = focus.end = new FocusSettings { focalSize = 1.4f, smoothness = 0.6f };
            }
        }
    }

    /// <summary>A take of one idol rises and sinks with her height.</summary>
    private static void Fit<TPoint>(MoveAction<TPoint> key, Shot shot)
        where TPoint : TimelineItemDivisionData
    {
        key.easing = shot.Settles ? Easing.Smooth() : new Easing();
        key.isMoveYtoChara = shot.Star != null;
        key.startSAIndex = key.endSAIndex = shot.Star ?? 0;
    }
}
