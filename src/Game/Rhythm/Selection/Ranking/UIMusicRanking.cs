using Solvaren.Game.Net;

namespace Solvaren.Game.Rhythm;

/// <summary>The score ranking of one song: the selected song when it is shown.</summary>
public sealed class UIMusicRanking : UIRankingPages
{
    private int m_musicId;

    /// <summary>Ranks another song, from the top.</summary>
    public void ChangeMusicId(int value)
    {
        if (value != m_musicId)
        {
            m_musicId = value;
            Refresh();
        }
    }

    protected override void OnEnable()
    {
        m_musicId = Work.rhythmGame.selectMusicId;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_musicId = 0;
    }

    protected override ApiCommand RequestPage(int status, int listType, int offset) =>
        ApiCommand.ranking.GetMusicRanking(this, m_musicId, status, listType, offset, LIMIT, OnGetMusicRanking);

    private void OnGetMusicRanking(CommandResult? result, CommandError? error) => OnGetRanking(result, error);
}
