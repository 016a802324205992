/*
 * Merges answers into the present box by serial number: a known present is updated in place, a new
 * one goes to the end. After an import it refreshes the present badge, unless the present box
 * scene is the current one, and then tells its listeners.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>The present box, in order of arrival. Received presents stay in it.</summary>
public class PresentList : BaseDataList<PresentData>, IImportableList
{
    public event Action? updateListener;

    public int UnreadCount => m_list.Count(present => !present.IsReceived);

    public void Add(PresentData present) => m_list.Add(present);

    public void Remove(PresentData present) => m_list.Remove(present);

    public void Insert(int index, PresentData present) => m_list.Insert(index, present);

    public PresentData? Find(long serialNo) => Find(present => present.serialNo == serialNo);

    public List<PresentData> GetUnreadList() => FindAll(present => !present.IsReceived);

    public List<PresentData> GetReceivedList() => FindAll(present => present.IsReceived);

    public void Import(CommandResult[] results)
    {
        foreach (var result in results)
        {
            // An entry without a serial number can't be matched to a present and is skipped.
            if (result.TryGetLong(PresentData.kIndexKey, out long serialNo))
            {
                Merge(serialNo, result);
            }
        }

        if (SceneManager.currentSceneName != SceneNames.PresentBox)
        {
            Work.homeData.badgeCount.present = UnreadCount;
        }

        updateListener?.Invoke();
    }

    private void Merge(long serialNo, CommandResult result)
    {
        if (Find(serialNo) is not { } present)
        {
            present = new PresentData(serialNo);
            Add(present);
        }

        // The import may overwrite the body, so a text already known is saved first and put back
        // afterwards. An empty one gives way to what the answer brings.
        string? knownBody = present.body;
        present.Import(result);
        if (!string.IsNullOrEmpty(knownBody))
        {
            present.body = knownBody;
        }
    }
}
