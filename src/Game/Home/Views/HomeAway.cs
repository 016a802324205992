using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>
/// The home kept while another scene is shown, its idols put away alongside it and nothing allowed to change its
/// mode; and the home back from its cache as it was left, built anew where the room it showed is no longer the one.
/// </summary>
internal sealed class HomeAway(HomeCharaView view)
{
    /// <summary>The home is put away with its scene, to be resumed when it is shown again.</summary>
    public bool isAway { get; private set; }

    /// <summary>The home is put away; back, its root checks again what the server asked.</summary>
    public void PutAway()
    {
        isAway = true;
        Work.homeData.isHomeCharaActionLock = false;
        view.build.loadedFadeCamera.OrNull()?.OnFadeOut(0f, null);
        view.manager.SetDressReactionAll(false);
        SetIdolsActive(false);
        HomeMainRoot.isEnableChangeMode = false;
    }

    /// <summary>The home is shown again: its idols come back, and a home that had faded in resumes.</summary>
    public void ComeBack()
    {
        if (!isAway)
        {
            return;
        }

        isAway = false;
        SetIdolsActive(true);
        if (view.build.isFadeInit)
        {
            Resume();
        }
    }

    private void SetIdolsActive(bool active)
    {
        foreach (HomeActorManager.Data data in view.manager.list)
        {
            data.chara.OrNull()?.Entity.SetActive(active);
        }
    }

    /// <summary>
    /// The home comes back as it was left, and fades in; when the ground or the time of day has changed meanwhile, or
    /// the tutorial has ended and the idols come to live in the room, it is built anew first.
    /// </summary>
    private void Resume()
    {
        Work.homeData.cameraTrans = view.m_camera.Transform;
        if (HomeMainRoot.Exists())
        {
            HomeMainRoot.instance.OnWorkUpdate();
        }

        HomeRoomBuild build = view.build;
        if (HomeCharaView.CurrentGround() != build.shownGround)
        {
            build.ChangeBack();
            return;
        }

        view.ChangeNavi();

        // Each idol puts on what the player chose for her meanwhile; her link notices the change as her graph goes on.
        foreach (HomeActorManager.Data data in view.manager.list)
        {
            data.chara.ChangeDressHome();
        }

        // The paper may have been chosen anew in the photo studio.
        build.background.OrNull()?.ctrlData.OrNull()?.ChangeBackPanel();
        if (!build.isNaviLoading)
        {
            build.loadedFadeCamera.OrNull()?.OnFadeIn(HomeRoomBuild.kFadeSeconds, null);
        }
    }
}
