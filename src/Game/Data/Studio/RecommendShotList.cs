namespace Solvaren.Game.Data;

public class RecommendShotList()
    : KeyedDataList<RecommendShotData>(RecommendShotData.kIndexKey, shotNo => new RecommendShotData(shotNo))
{
    public void Add(RecommendShotData shot) => m_list.Add(shot);

    public void Remove(RecommendShotData shot) => m_list.Remove(shot);

    public void Insert(int index, RecommendShotData shot) => m_list.Insert(index, shot);

    public RecommendShotData? Find(int shotNo) => GetData(shotNo);
}
