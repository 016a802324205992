using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;
using RaidScene = Solvaren.Game.Events.RaidController.RaidScene;

namespace Solvaren.Game.Events;

/// <summary>
/// The raid's pages and panels, each made from its template on first use and wired to its buttons; a template that
/// cannot be made sends the player home.
/// </summary>
/// <param name="room">The scene, whose transform holds what is made when no scene root does.</param>
internal sealed class RaidPageShelf(RaidController room, RaidPageButtons buttons)
{
    private readonly List<UIRaidPage> m_listPage = [];

    private UIRaidRoot? m_root;
    private UIRaidPageTop? m_top;
    private UIRaidPageFes? m_fes;
    private UIRaidPageFesDetail? m_fesDetail;
    private UIRaidPageGuest? m_guest;
    private UIRaidPageDeck? m_deck;
    private UIRaidPageBattle? m_battle;
    private UIRaidPageHistory? m_history;
    private UIRaidContinue? m_continue;
    private UIRaidEffect? m_effect;

    public IReadOnlyList<UIRaidPage> pages => m_listPage;

    public UIRaidRoot? root => m_root != null ? m_root : m_root = Load<UIRaidRoot>("UIEventRaidRoot");

    public UIRaidPageTop? top => m_top != null ? m_top : m_top = MakePage<UIRaidPageTop>("UIEventRaidPageTop", RaidScene.Top, buttons.WireTop);

    public UIRaidPageFes? fes => m_fes != null ? m_fes : m_fes = MakePage<UIRaidPageFes>("UIEventRaidPageFes", RaidScene.FesList, buttons.WireFes);

    public UIRaidPageFesDetail? fesDetail => m_fesDetail != null ? m_fesDetail : m_fesDetail = MakePage<UIRaidPageFesDetail>("UIEventRaidPageFesDetail", RaidScene.FesDetail, buttons.WireFesDetail);

    public UIRaidPageGuest? guest => m_guest != null ? m_guest : m_guest = MakePage<UIRaidPageGuest>("UIEventRaidPageGuest", RaidScene.Guest, buttons.WireGuest);

    public UIRaidPageDeck? deck => m_deck != null ? m_deck : m_deck = MakePage<UIRaidPageDeck>("UIEventRaidPageDeck", RaidScene.Deck, buttons.WireDeck);

    public UIRaidPageBattle? battle => m_battle != null ? m_battle : m_battle = MakePage<UIRaidPageBattle>("UIEventRaidPageBattle", RaidScene.Battle, _ => { }, isLog: false);

    public UIRaidPageHistory? history => m_history != null ? m_history : m_history = MakePage<UIRaidPageHistory>("UIEventRaidPageHistory", RaidScene.History, buttons.WireHistory, isLog: false);

    public UIRaidContinue? continuePanel => m_continue != null ? m_continue : m_continue = Placed(Load<UIRaidContinue>("UIEventRaidContinue"), buttons.WireContinue);

    public UIRaidEffect? effect => m_effect != null ? m_effect : m_effect = Placed(Load<UIRaidEffect>("UIEventRaidEffect"), _ => { });

    /// <summary>The battle page if it has been made, without making it.</summary>
    public UIRaidPageBattle? madeBattle => m_battle;

    /// <summary>The encore panel if it has been made, without making it.</summary>
    public UIRaidContinue? madeContinue => m_continue;

    public UIRaidPage? PageOf(RaidScene scene) => scene switch
    {
        RaidScene.Top => top,
        RaidScene.FesList => fes,
        RaidScene.FesDetail => fesDetail,
        RaidScene.Guest => guest,
        RaidScene.Deck => deck,
        RaidScene.Battle => battle,
        RaidScene.History => history,
        _ => null,
    };

    /// <summary>Makes a raid template in the scene; one that cannot be made sends the player home.</summary>
    public T? Load<T>(string keyName)
        where T : Component
    {
        var template = ResourceManager.Load<Entity>(string.Format(RaidController.kPrefabPath, keyName));
        var parent = SceneManager.sceneRoot.OrNull() ?? room.Transform;
        var made = template.OrNull()?.InstantiateUnder(parent).GetInChildren<T>(includeInactive: true);
        if (made == null)
        {
            SceneManager.Load(SceneNames.HomeMain);
        }

        return made;
    }

    private T? MakePage<T>(string keyName, RaidScene scene, Action<T> wire, bool isLog = true)
        where T : UIRaidPage
    {
        var page = Load<T>(keyName);
        if (page != null)
        {
            page.sceneType = scene;
            page.isLog = isLog && room.m_isLog;
            wire(page);
            m_listPage.Add(page);
        }

        return page;
    }

    private static T? Placed<T>(T? part, Action<T> wire)
        where T : Component
    {
        if (part != null)
        {
            part.Transform.LocalPosition = Vector3.Zero;
            part.Transform.LocalScale = Vector3.One;
            wire(part);
        }

        return part;
    }
}
