/*
 * Holds scenes by shot number; Read builds a fresh list from an answer through the inherited
 * import, while Add and Insert place a scene without looking for one with the same number.
 */
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

public class RecommendShotList()
    : KeyedDataList<RecommendShotData>(RecommendShotData.kIndexKey, shotNo => new RecommendShotData(shotNo))
{
    public void Add(RecommendShotData shot) => m_list.Add(shot);

    /// <summary>
    /// Removes this very object; another scene with an equal number stays.
    /// </summary>
    public void Remove(RecommendShotData shot) => m_list.Remove(shot);

    public void Insert(int index, RecommendShotData shot) => m_list.Insert(index, shot);

    public RecommendShotData? Find(int shotNo) => GetData(shotNo);

    /// <summary>The saved scenes that an answer of the shot commands carries.</summary>
    public static RecommendShotList Read(CommandResult answer)
    {
        var shots = new RecommendShotList();
        shots.Import(answer.GetChildren("user_recommend_shot_list"));
        return shots;
    }
}
