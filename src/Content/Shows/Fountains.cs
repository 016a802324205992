using Solvaren.Content.Songs;
using Solvaren.Content.Stage;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Content.Shows;

/// <summary>For the last section the jets of sparks come forward, to either side of the finale's shot.</summary>
internal static class Fountains
{
    /// <summary>Where the front pair of jets stand, in the world; the rear pair follow.</summary>
    private static readonly Vector3 s_forward = new(-4.8f, 0f, 2.2f);

    public static void Add(Show show)
    {
        SongSection last = show.Song.Sections[^1];
        var effects = show.Group<EffectGroupList, EffectGroup>();
        var track = Show.Track<EffectTransformTrack>(effects);
        float frame = Show.FrameAt(show.Song.ToSeconds(Math.Max(0, last.Beat - 1)));
        var key = CutsceneItemFactory.CreateEvent<EffectSetPositionEvent>(track, nameof(EffectSetPositionEvent), frame);
        key.particles.particleName = [StageEffects.InstanceOf(StageEffects.Fountains)];
        key.position = s_forward;
    }
}
