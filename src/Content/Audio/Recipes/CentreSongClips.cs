using Solvaren.Content.Cast;
using Solvaren.Content.Songs;
using Solvaren.Game.Master;
using Solvaren.Game.Rhythm;

namespace Solvaren.Content.Audio;

/// <summary>
/// The Rozororuv live's song led by each idol's own voice, for the lives in which she is the centre: a bundle each,
/// downloaded when she first leads one.
/// </summary>
internal sealed class CentreSongClips : SoundRecipe
{
    protected override string[] OwnSources => ["Content/Audio/Music", "Content/Audio/Voices", "Content/Cast/cast.yaml"];

    public override void Make(Output output)
    {
        SongSheet song = SongBook.Get(RhythmRozororuvSeq.kMusicId);
        IReadOnlyList<CastMember> centres = CastMember.All;
        Band.SongLedBy(song, [.. centres.Select(idol => IdolVoice.Of(idol).Singer)], (index, sound) =>
        {
            CastMember centre = centres[index];
            output.Bundle(
                RozororuvLiveMusicMaster.GetSoundBundleName(song.Id, centre.Id),
                RozororuvLiveMusicMaster.GetSoundPath(song.Id, centre.Id),
                SoundLabel.OfCentreSong(centre).Clip(sound),
                BundleKind.OnDemand);
        });
    }
}
