namespace Solvaren.Game.Cutscenes;

/// <summary>Runs the song keys, for viewers that have no live to play the song.</summary>
public sealed class SoundTrack : ObjectTrack<CutsceneAssetLoader, TimelineEvent<CutsceneAssetLoader>, SoundAction>
{
    protected override bool scansAllKeys => true;

    protected override bool pausesAllKeys => true;

    /// <summary>A new song key takes the song's length from the scene's loader, whether or not the track has a group.</summary>
    public override void SetDefaults(TimelineKey key)
    {
        foreach (TrackTarget<CutsceneAssetLoader> loader in SceneLoader())
        {
            (key as SoundAction).OrNull()?.SetDefaults(loader.Read());
        }
    }

    protected override IEnumerable<TrackTarget<CutsceneAssetLoader>> FindTargets(Group group) => SceneLoader();

    private static IEnumerable<TrackTarget<CutsceneAssetLoader>> SceneLoader() =>
        Whole([World.FindFirst<CutsceneAssetLoader>()]);
}
