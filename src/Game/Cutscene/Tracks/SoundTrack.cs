namespace Solvaren.Game.Cutscenes;

/// <summary>Runs the song keys, for viewers that have no live to play the song.</summary>
public sealed class SoundTrack : ObjectTrack<CutsceneAssetLoader, TimelineEvent<CutsceneAssetLoader>, SoundAction>
{
    protected override bool scansAllKeys => true;

    protected override bool pausesAllKeys => true;

    protected override IEnumerable<TrackTarget<CutsceneAssetLoader>> FindTargets(Group group) =>
        Whole([World.FindFirst<CutsceneAssetLoader>()]);
}
