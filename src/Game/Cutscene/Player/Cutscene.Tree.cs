/*
 * Finds the group lists below the cutscene, passes settings on to them, and casts the actors that
 * UpdateCutscene steps. The bulk calls go through GetGroupList, which searches the children on
 * every call unless caching is on; a list added or removed under a cache goes unnoticed until
 * Cache or CacheOff is called. Casting refills m_actorList, and every controller has its data and
 * its idols' order before the first ActorInitialize.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Master;

namespace Solvaren.Game.Cutscenes;

public partial class Cutscene
{
    private const float kActorInterval = 0.3f;

    private GroupList[] m_groupListCache = [];
    private CameraGroup[] m_cameraGroupsCache = [];

    /// <summary>
    /// While true, both getters return their stored arrays even if children have come or gone;
    /// while false, each call searches again and replaces the array.
    /// </summary>
    public bool isCache { get; private set; }

    public GroupList[] GetGroupList() => isCache ? m_groupListCache : m_groupListCache = GetAllInChildren<GroupList>();

    public CameraGroup[] GetCameraGroups() =>
        isCache ? m_cameraGroupsCache : m_cameraGroupsCache = GetAllInChildren<CameraGroup>();

    /// <summary>
    /// Takes over the scene's equipment, and has the deck's idols built. They are ready some frames later.
    /// </summary>
    public void SetActorList(StageActorInitializeInfo stageActorData, DeckSet? deckset) =>
        Cast(stageActorData, controller => controller.SetDeck(deckset));

    /// <summary>As <see cref="SetActorList"/>, with these idols in this order.</summary>
    public void SetActorMembers(
        StageActorInitializeInfo stageActorData, IReadOnlyList<int> actorIds, Func<int, ActorContext>? dress = null) =>
        Cast(stageActorData, controller => controller.SetMembers(actorIds, dress));

    /// <summary>The idols that the actors have built all stand whole.</summary>
    public bool IsActorBuilt() =>
        m_actorList.OfType<StageActorController>().All(controller => controller == null || controller.isBuilt);

    /// <summary>Does what <see cref="SetActorList"/> does, spread over frames.</summary>
    public IEnumerator ySetActorList(StageActorInitializeInfo stageActorData, DeckSet? deckset)
    {
        m_actorList.Clear();
        // FindActors returns a finished array, so all controllers are given their deck in this
        // first frame. Only the adding, one actor a frame, and the initialising below are spread
        // out.
        foreach (ICutsceneActor actor in FindActors(stageActorData, controller => controller.SetDeck(deckset)))
        {
            m_actorList.Add(actor);
            yield return WaitFor.EndOfFrame;
        }

        yield return null;
        // Loops over a copy, because the list may be cleared or refilled during the waits, and a
        // loop over the list itself would then throw.
        foreach (ICutsceneActor actor in m_actorList.ToArray())
        {
            actor.ActorInitialize();
            yield return WaitFor.Seconds(kActorInterval);
        }
    }

    /// <summary>Binds again whatever depends on the idols, after they were replaced.</summary>
    public void InitializeStageActor(bool isActorCheck, bool isCache)
    {
        GroupListInitialize<CameraGroupList>(isActorCheck);
        GroupListInitialize<StageActorGroupList>(isActorCheck);
        GroupListInitialize<MultiStageActorGroupList>(isActorCheck);
        // Spotlight tracks are searched for directly, so this finds the present ones even while
        // the group lists come from the cache.
        foreach (SpotlightTrack track in GetAllInChildren<SpotlightTrack>())
        {
            track.Initialize();
            track.ResetActionIndex(isActorCheck);
        }

        // The parameter hides the property of the same name. False leaves an existing cache in
        // place and does not switch it off.
        if (isCache)
        {
            Cache();
        }
    }

    public void ResetActor()
    {
        foreach (GroupList list in GetGroupList())
        {
            if (list is StageActorGroupList or MultiStageActorGroupList or ExtraStageActorGroupList)
            {
                list.Initialize();
            }
        }
    }

    public void Cache()
    {
        // The flag is lowered first so that both getters search again and store what they find;
        // GetCameraGroups is called for that effect alone. Raised any earlier, the flag would keep
        // the old arrays in use.
        isCache = false;
        ForEachList(list => list.Cache());
        GetCameraGroups();
        isCache = true;
    }

    public void CacheOff()
    {
        // Lowered before the loop, so that the lists told are those found now and not those of the
        // old cache.
        isCache = false;
        ForEachList(list => list.CacheOff());
    }

    public void ResetActionIndex(bool isActorCheck) => ForEachList(list => list.ResetActionIndex(isActorCheck));

    public void CheckActorAction(bool isActorActionCheck) => ResetActionIndex(isActorActionCheck);

    public virtual void SetShowActor(bool flg) => ForEachList(list => list.SetShowActor(flg));

    /// <summary>
    /// Setting Duration does not reach the lists by itself; they keep their old length until this
    /// runs, directly or through Initialize.
    /// </summary>
    public void SetDuration() => ForEachList(list => list.SetDuration(duration));

    public void Sort() => ForEachList(list => list.Sort());

    public void SetIsEdit(bool flg) => ForEachList(list => list.SetIsEdit(flg));

    /// <summary>Switches the sound keys off, for a caller that plays the song itself.</summary>
    public void KillOtherGroupList() =>
        Array.ForEach(GetAllInChildren<SoundGroupList>(), list => list.Entity.SetActive(false));

    /// <summary>Of several cameras, switches off those whose groups are not active.</summary>
    public void UpdateCameraCheck()
    {
        CameraGroup[] groups = GetCameraGroups();
        foreach (CameraGroup group in groups)
        {
            // A lone group keeps its camera even while inactive. Nothing here switches a camera
            // back on.
            if (groups.Length > 1 && !group.IsCameraActive)
            {
                group.GroupCamera.OrNull()?.Entity.SetActive(false);
            }
        }
    }

    public void SetMonitorPlaying(bool isPlay) =>
        Array.ForEach(GetAllInChildren<MonitorAction>(), key => key.isPlayAnimation = isPlay);

    private void Cast(StageActorInitializeInfo stageActorData, Action<StageActorController> cast)
    {
        m_actorList.Clear();
        m_actorList.AddRange(FindActors(stageActorData, cast));
        m_actorList.ForEach(actor => actor.ActorInitialize());
    }

    private static ICutsceneActor[] FindActors(StageActorInitializeInfo stageActorData, Action<StageActorController> cast)
    {
        ICutsceneActor[] actors = [.. KitCutHelper.FindCutsceneObjects().SelectMany(o => o.GetAll<ICutsceneActor>())];
        // Only the stage actor controllers take the data and the cast; other actors are returned
        // as they were found.
        foreach (StageActorController controller in actors.OfType<StageActorController>())
        {
            controller.SetData(stageActorData);
            cast(controller);
        }

        return actors;
    }

    private void GroupListInitialize<T>(bool isActorCheck)
        where T : GroupList
    {
        // OfType also matches derived lists, so with GroupList as T this covers every list. Each
        // list is bound before its action index is reset.
        foreach (T list in GetGroupList().OfType<T>())
        {
            list.Initialize();
            list.ResetActionIndex(isActorCheck);
        }
    }

    private void ForEachList(Action<GroupList> action) => Array.ForEach(GetGroupList(), action);
}
