using Solvaren.Game.Net;

namespace Solvaren.Game.Rhythm;

/// <summary>The score ranking of the selected song.</summary>
public sealed class UIMusicRanking : UIRankingPages
{
    protected override ApiCommand RequestPage(int status, int listType, int offset, CommandRequest.Callback callback) =>
        ApiCommand.ranking.GetMusicRanking(this, Work.rhythmGame.selectMusicId, status, listType, offset, LIMIT, callback);
}
