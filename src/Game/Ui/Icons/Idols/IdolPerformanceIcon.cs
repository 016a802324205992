/*
 * SetParam fills the panel from the player's record of an idol, passing her id to the icon and
 * name parts and working out her fan rank against the player's whole list. An id without a record
 * leaves the panel as it was.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>An idol's fans, and where they put her among the player's idols.</summary>
public sealed class IdolPerformanceIcon : Component
{
    private static readonly string[] s_infoTitles =
        ["ギフト回数", "ゲームプレイ\n回数", "通常イベント\n回数", "Mライブ後\nイベント回数"];

    [Stored] internal ActorIcon m_ActorIcon = null!;
    [Stored] internal ActorName m_ActorName = null!;
    [Stored] internal TextLabel m_FanNumText = null!;
    [Stored] internal TextLabel m_FanNoText = null!;
    [Stored] internal TextLabel m_FavNumText = null!;

    /// <summary>The pattern of a row, with the labels "TitleImage/TitleText" and "Text".</summary>
    [Stored] internal Transform m_ActorInfoIcon = null!;
    [Stored] internal Transform m_ActorInfoIconPos = null!;

    private Transform[]? m_ActorInfoIconList;

    public void SetParam(int actorId)
    {
        if (Work.actorDataList.GetActorData(actorId) is not { } idol)
        {
            return;
        }

        m_ActorIcon.SetActorId(actorId);
        m_ActorName.SetActorName(actorId);
        m_FanNumText.Text = Lang.Fixed("{0:N0}人", idol.fanaticCountTotal);
        m_FanNoText.Text = Lang.Fixed("全キャラ中{0}位", RankOf(idol));
        m_FavNumText.Text = $"{idol.level}";
        // The rows are copied from the pattern on the first call that finds an idol and are then
        // kept, so later calls do not add them again.
        m_ActorInfoIconList ??= Array.ConvertAll(s_infoTitles, AddInfo);
    }

    /// <summary>Equal counts share a rank, and there is none while nobody has a fan.</summary>
    private static int RankOf(ActorData idol)
    {
        int[] counts = [.. Work.actorDataList.Select(other => other.fanaticCountTotal).Distinct()];
        // The rank is the number of distinct counts at or above hers: 500, 300, 300 and 0 reduce
        // to 500, 300 and 0, so 300 gives 2 and 0 gives 3. When 0 is the sole distinct count, the
        // rank is 0.
        return counts is [0] ? 0 : counts.Count(fans => fans >= idol.fanaticCountTotal);
    }

    private Transform AddInfo(string title)
    {
        Transform row = m_ActorInfoIcon.ShowCopy(m_ActorInfoIconPos);
        row.Find("TitleImage/TitleText")!.Get<TextLabel>().SetText(Lang.Fixed(title));
        row.Find("Text")!.Get<TextLabel>().SetText(Lang.Fixed("{0}回", 0));
        return row;
    }
}
