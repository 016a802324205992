using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>A list of records without identity, which every import replaces whole.</summary>
public abstract class ReplacedDataList<T> : BaseDataList<T>, IImportableList
    where T : IBaseDataListItem, new()
{
    public virtual void Import(CommandResult[] results)
    {
        Clear();
        foreach (var result in results)
        {
            var element = new T();
            element.Import(result);
            m_list.Add(element);
        }
    }
}
