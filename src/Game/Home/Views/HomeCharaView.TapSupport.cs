using Solvaren.Game.Idol;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Home;

// The tap areas that follow the idols across the screen: their settings, and the view's own calls, which the areas
// themselves (HomeTapAreas) carry out.
public sealed partial class HomeCharaView
{
    /// <summary>The node of the screen under which the tap areas lie, beneath the home's buttons.</summary>
    [Stored] internal Transform? m_canvasTapSupport;

    /// <summary>Metres from an idol's spine to the middle of her tap area.</summary>
    [Stored] internal Vector3 m_actorTapOffset = new(0f, 0.15f, 0f);

    /// <summary>The tap area's size in units of the screen.</summary>
    [Stored] internal Vector2 m_actorTapSize = new(120f, 75f);

    private HomeTapAreas? m_tapAreas;

    private HomeTapAreas tapAreas => m_tapAreas ??= new HomeTapAreas(this);

    /// <summary>Gives the idol a tap area, her own from before or a new one, whose tap runs <paramref name="actionTap"/>.</summary>
    public void SetTapSupport(HomeChara chara, Action actionTap) => tapAreas.SetTapSupport(chara, actionTap);

    /// <summary>Puts the area on the idol's spine, invisible, of the home's size, with her tap.</summary>
    public void SetTapSupport(UITapSupport o, HomeChara chara, Action actionTap) =>
        tapAreas.SetTapSupport(o, chara, actionTap);

    /// <summary>The idol's area is there exactly while she is seen.</summary>
    public void SetTapSupportVisible(BaseChara chara, bool visible) => tapAreas.SetTapSupportVisible(chara, visible);

    /// <summary>Makes the idol's area taller, as while she talks, but not while her menu is open; or as it was.</summary>
    public void SetTapSupportWide(HomeChara chara, bool wide) => tapAreas.SetTapSupportWide(chara, wide);

    public void RemoveTapSupport(int actorId) => tapAreas.RemoveTapSupport(actorId);

    public void RemoveTapSupport(HomeChara chara) => RemoveTapSupport(chara.actorData.actorId);

    /// <summary>A new model of the idol, as after a change of outfit: her area follows its spine.</summary>
    public void OnCostumeUpdateTapSupport(BaseChara chara) => tapAreas.OnCostumeUpdateTapSupport(chara);

    /// <summary>Stacks the areas farthest idol first, so that the nearest one's lies on top and takes a shared tap.</summary>
    public void SortTapSupport() => tapAreas.SortTapSupport();

    private void UpdateTapSupportVisible() => tapAreas.UpdateTapSupportVisible();
}
