using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Idol;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Home;

/// <summary>
/// The tap areas that follow the home's idols across the screen, so that a finger need not find a small, moving
/// model: one for each idol ever shown, kept for her return, laid under the view's tap node and placed through its
/// camera.
/// </summary>
internal sealed class HomeTapAreas(HomeCharaView view)
{
    /// <summary>How much taller an idol's tap area is while she talks or stands at the front.</summary>
    private static readonly Vector3 s_tapWideScale = new(1f, 5f, 1f);

    private readonly Dictionary<int, UITapSupport> m_dicUITapSupport = [];

    /// <summary>Gives the idol a tap area, her own from before or a new one, whose tap runs <paramref name="actionTap"/>.</summary>
    public void SetTapSupport(HomeChara chara, Action actionTap)
    {
        int actorId = chara.actorData.actorId;
        if (m_dicUITapSupport.TryGetValue(actorId, out UITapSupport? known))
        {
            SetTapSupport(known, chara, actionTap);
            return;
        }

        UITapSupport.Load(view, loaded =>
        {
            if (loaded == null)
            {
                return;
            }

            SetTapSupport(loaded, chara, actionTap);
            if (!m_dicUITapSupport.TryAdd(actorId, loaded))
            {
                loaded.Entity.Destroy();
            }
        });
    }

    /// <summary>Puts the area on the idol's spine, invisible, of the home's size, with her tap.</summary>
    public void SetTapSupport(UITapSupport o, HomeChara chara, Action actionTap)
    {
        o.actorId = chara.actorData.actorId;
        if (chara.Entity.FindChild<Transform>(ActorBones.kSpine1) is { } spine)
        {
            o.SetTarget(view.m_canvasTapSupport, spine, view.m_camera);
        }

        o.SetVisible(false);
        o.SetTapOffset(view.m_actorTapOffset);
        o.SetTapSize(view.m_actorTapSize);
        o.onTapAction = actionTap;
        o.Entity.SetActive(true);
    }

    /// <summary>The idol's area is there exactly while she is seen.</summary>
    public void SetTapSupportVisible(BaseChara chara, bool visible)
    {
        if (m_dicUITapSupport.TryGetValue(chara.actorData.actorId, out UITapSupport? area)
            && area.Entity.ActiveSelf != visible)
        {
            area.Entity.SetActive(visible);
        }
    }

    /// <summary>Makes the idol's area taller, as while she talks, but not while her menu is open; or as it was.</summary>
    public void SetTapSupportWide(HomeChara chara, bool wide)
    {
        if (m_dicUITapSupport.TryGetValue(chara.actorData.actorId, out UITapSupport? area))
        {
            area.SetTapSizeScale(wide && Work.homeData.homeMode != HomeData.HomeMode.CharaMenu ? s_tapWideScale : Vector3.One);
        }
    }

    public void RemoveTapSupport(int actorId)
    {
        if (m_dicUITapSupport.TryGetValue(actorId, out UITapSupport? area))
        {
            area.Entity.SetActive(false);
        }
    }

    /// <summary>A new model of the idol, as after a change of outfit: her area follows its spine.</summary>
    public void OnCostumeUpdateTapSupport(BaseChara chara)
    {
        if (m_dicUITapSupport.TryGetValue(chara.actorData.actorId, out UITapSupport? area)
            && chara.Entity.FindChild<Transform>(ActorBones.kSpine1) is { } spine)
        {
            area.SetTarget(view.m_canvasTapSupport, spine, view.m_camera);
        }
    }

    /// <summary>Stacks the areas farthest idol first, so that the nearest one's lies on top and takes a shared tap.</summary>
    public void SortTapSupport()
    {
        if (view.manager.GetListActorIdSortedInDistance() is not { } sorted)
        {
            return;
        }

        int index = 0;
        foreach (int actorId in sorted)
        {
            if (m_dicUITapSupport.TryGetValue(actorId, out UITapSupport? area))
            {
                area.Transform.SiblingIndex = index++;
            }
        }
    }

    /// <summary>Each idol's area is shown while she is in the room and seen, and hidden otherwise.</summary>
    public void UpdateTapSupportVisible()
    {
        foreach ((int actorId, UITapSupport area) in m_dicUITapSupport)
        {
            HomeChara? chara = view.manager.GetActorData(actorId)?.chara.OrNull();
            if (chara == null)
            {
                RemoveTapSupport(actorId);
            }
            else
            {
                SetTapSupportVisible(chara, chara.Entity.ActiveInHierarchy && !chara.isHideChara);
            }
        }
    }
}
