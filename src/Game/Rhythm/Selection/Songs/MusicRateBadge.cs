using Solvaren.Game.Data;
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
        float[] rates = Work.musicData.GetData(musicId) is MusicData.Data song
            ? [song.vocalRate, song.danceRate, song.powerRate]
            : [-1f];
        int favoured = rates.Max() < 0f ? -1 : Array.IndexOf(rates, rates.Max());
        m_ApImage.SetActive(favoured == 0);
        m_ChImage.SetActive(favoured == 1);
        m_VoImage.SetActive(favoured == 2);
    }
}
