namespace Solvaren.Game.Cutscenes;

/// <summary>
/// What the live's stage show reads of the live that the player set up: the song, whether it plays as a music video
/// and the colour filter chosen for its camera. The live's own record implements it.
/// </summary>
public interface ILiveShowSetting
{
    int selectMusicId { get; }

    bool isMusicVideoMode { get; }

    CameraColorFilter.Filter colorFilter { get; }
}
