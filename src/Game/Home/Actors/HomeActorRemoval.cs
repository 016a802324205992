namespace Solvaren.Game.Home;

/// <summary>
/// Idols leaving the room: a talk of hers stops, a duet she was bound to ends, and she is let go of everywhere in
/// the home before her model is destroyed.
/// </summary>
/// <param name="list">The manager's own list of the room's idols.</param>
internal sealed class HomeActorRemoval(HomeActorManager manager, List<HomeActorManager.Data> list)
{
    /// <summary>
    /// Takes one idol out of the room, as when she becomes the navigator: a talk of hers stops, and a duet that she
    /// was bound to ends, its partner going back to her day.
    /// </summary>
    public void RemoveActor(HomeActorManager.Data data)
    {
        if (!list.Remove(data))
        {
            return;
        }

        if (data.isTalk)
        {
            manager.scenarioTalk.OrNull()?.Reset(true);
            manager.SetTalking(data, false);
        }

        manager.ForgetTap(data);
        if (manager.foucsChara == data.chara)
        {
            manager.ClearFocusChara();
        }

        if (data.isDuet)
        {
            HomeActorManager.Data[] partners = [.. list.Where(other => other.isDuet)];
            manager.actorDuet.SetDuetEnd();
            foreach (HomeActorManager.Data partner in partners)
            {
                partner.chara.OrNull()?.Get<HomeActorLink>().OrNull()?.OnCancel();
            }
        }

        Release(data);
    }

    public void RemoveAll()
    {
        manager.actorDuet.Reset();
        manager.ForgetTap(null);
        manager.ClearFocusChara();
        foreach (HomeActorManager.Data data in list)
        {
            Release(data);
        }

        list.Clear();
    }

    /// <summary>
    /// Destroys an idol who has left the room and lets go of her everywhere in the home, so that what held her does
    /// not keep her model, or whatever was attached to it, in memory.
    /// </summary>
    private void Release(HomeActorManager.Data data)
    {
        manager.RemoveDressReaction(data);
        manager.actorDuet.Release(data);
        if (manager.scenarioTalk.OrNull() is { } talk)
        {
            talk.outputActorMain = talk.outputActorMain == data.chara ? null : talk.outputActorMain;
            talk.outputActorSide = talk.outputActorSide == data.chara ? null : talk.outputActorSide;
        }

        manager.location?.RemoveActorField(data);
        data.chara.OrNull()?.Entity.Destroy();
    }
}
