using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

/// <summary>Shows the news on entering the home, and lives as long as it is open, for a lock to wait on.</summary>
public class UIMoveInfo : Component
{
    public event Action? onCloseEvent;

    public static UIMoveInfo Create(Action? onCloseEvent = null) =>
        Create(ResourceManager.Load<Entity>("UI/Prefabs/UIMoveInfo")!, onCloseEvent);

    public static UIMoveInfo Create(Entity template, Action? onCloseEvent)
    {
        var info = template.Instantiate().Require<UIMoveInfo>();
        info.onCloseEvent += onCloseEvent;
        return info;
    }

    protected override void OnStart() => PageLink.OpenNews(() => Destroy());

    protected override void OnDestroy()
    {
        onCloseEvent?.Invoke();
        Entity.Destroy();
    }
}
