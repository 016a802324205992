using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>The friends screen: a tab for each list of players, and one that searches by player id.</summary>
public sealed class UIFriendTop : Component
{
    [Stored] internal PrefabLoader m_listLoader = null!;
    [Stored] internal Entity m_search = null!;

    /// <summary>The lit face of each tab: the lists in the order of their modes, and last the search.</summary>
    [Stored] internal Entity[] m_tabOn = [];

    public void OpenFriendList(int mode)
    {
        m_search.SetActive(false);
        m_listLoader.SetActive(true);
        Light(mode);
        m_listLoader.instance!.Require<UIFriendList>().SetMode((UIFriendList.FriendListMode)mode);
    }

    public void OpenSearch()
    {
        m_listLoader.SetActive(false);
        m_search.SetActive(true);
        Light(m_tabOn.Length - 1);
    }

    protected override void OnStart() => OpenFriendList((int)UIFriendList.FriendListMode.Follow);

    private void Light(int index)
    {
        foreach ((int i, Entity on) in m_tabOn.Index())
        {
            on.SetActive(i == index);
        }
    }
}
