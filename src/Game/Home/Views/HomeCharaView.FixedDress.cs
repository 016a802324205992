using Solvaren.Game.Master;

namespace Solvaren.Game.Home;

// The outfits that some rooms give the idols who live in them (HomeFixedDress).
public sealed partial class HomeCharaView
{
    private HomeFixedDress? m_fixedDress;

    private HomeFixedDress fixedDress => m_fixedDress ??= new HomeFixedDress(m_manager);

    public bool IsFixedDress(int actorId) => fixedDress.IsFixedDress(actorId);

    public void SetFixedDress(int actorId, bool isFixed) => fixedDress.SetFixedDress(actorId, isFixed);

    /// <summary>Puts the idol into the room's outfit for her, or back into her own.</summary>
    /// <returns>Whether an outfit was changed.</returns>
    public bool ChangeModeFixedDress(HomeChara chara, bool isFixed) => fixedDress.ChangeModeFixedDress(chara, isFixed);

    internal ActorContext? GetFixedDressContext(int actorId) => fixedDress.GetFixedDressContext(actorId);
}
