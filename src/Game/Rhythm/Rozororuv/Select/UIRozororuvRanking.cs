using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Rhythm;

/// <summary>The producers ranked by their Rozororuv points, with a word on the border that the ranking counts to.</summary>
public sealed class UIRozororuvRanking : UIRankingPages
{
    /// <summary>Its authored text is a format of the border.</summary>
    [Stored] internal TextLabel m_rankInCaution = null!;

    /// <summary>The border that the server tells of, or else the top places that the ranking counts.</summary>
    public static string RankBorder(string borderText, int limit) =>
        borderText != "" ? borderText : string.Format(Lang.Get(Lang.Ranking.RankBorder), limit);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_rankInCaution.Text = string.Format(
            m_rankInCaution.Text, RankBorder(Work.userData.rozororuvBorderText, CSDefine.RANKING.RANKING_ROZORORUV_LIMIT));
    }

    protected override ApiCommand RequestPage(int status, int listType, int offset) =>
        ApiCommand.ranking.GetRozororuvRanking(this, status, listType, offset, LIMIT, OnGetRozororuvRanking);

    private void OnGetRozororuvRanking(CommandResult? result, CommandError? error) => OnGetRanking(result, error);
}
