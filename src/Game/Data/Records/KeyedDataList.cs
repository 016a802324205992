using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>A record list that answers merge into by identity: an import adds and updates, and never removes.</summary>
/// <param name="indexKey">The answer key that carries an element's identity.</param>
/// <param name="create">Makes the element for an identity that is not in the list yet.</param>
public abstract class KeyedDataList<T>(string indexKey, Func<int, T> create) : BaseDataList<T>, IImportableList
    where T : class, IBaseDataListItem, IRecordKey
{
    public virtual T? GetData(int key) => base[FindIndex(key)];

    public bool Contains(int key) => FindIndex(key) >= 0;

    public int FindIndex(int key)
    {
        for (int i = 0; i < m_list.Count; i++)
        {
            if (m_list[i].Key == key)
            {
                return i;
            }
        }

        return -1;
    }

    public virtual void Import(CommandResult[] results)
    {
        foreach (var result in results)
        {
            if (result.TryGetInt(indexKey, out int key))
            {
                ImportElement(GetOrAdd(key), result);
            }
        }
    }

    protected virtual void ImportElement(T element, CommandResult result) => element.Import(result);

    protected T GetOrAdd(int key)
    {
        if (base[FindIndex(key)] is not { } element)
        {
            element = create(key);
            m_list.Add(element);
        }

        return element;
    }

    protected bool RemoveKey(int key) => m_list.RemoveAll(element => element.Key == key) > 0;
}
