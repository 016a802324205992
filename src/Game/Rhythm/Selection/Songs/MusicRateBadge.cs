using Solvaren.Game.Net;

namespace Solvaren.Game.Rhythm;

/// <summary>Shows which parameter a song favours; nothing for a song without rates.</summary>
public sealed class MusicRateBadge : Component
{
    // Vocal, dance and power, which is also the order in which ties are won.
    [Stored] internal Entity m_ApImage = null!;
    [Stored] internal Entity m_ChImage = null!;
    [Stored] internal Entity m_VoImage = null!;

    public void SetMusicId(int musicId)
    {
        int favoured = Work.musicData.GetData(musicId)?.bonusStatus ?? -1;
        m_ApImage.SetActive(favoured == 0);
        m_ChImage.SetActive(favoured == 1);
        m_VoImage.SetActive(favoured == 2);
    }
}
