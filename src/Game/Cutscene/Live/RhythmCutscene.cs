using Solvaren.Engine.Rendering;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Cutscenes;

/// <summary>Loads the selected song's stage show, and makes it follow the song's clock.</summary>
public sealed class RhythmCutscene : Component
{
    /// <summary>Seconds added to the sum of the history, which make up for some of the mean's lag.</summary>
    private const float kLead = 0.05f;

    [Stored] internal CutsceneAssetLoader? m_loader;

    /// <summary>Shows the scene while the show loads.</summary>
    [Stored] internal Camera? m_startCamera;

    private readonly float[] m_playAvarage = new float[5];
    private Cutscene? m_cutscene;
    private MonitorFilms? m_films;
    private CallbackFunction? m_func;
    private bool m_isLowMode;
    private Task m_compiled = Task.CompletedTask;

    public delegate void CallbackFunction();

    /// <summary>Gets the show's time after each of its steps.</summary>
    public event Action<float>? updateSceneHandler;

    public bool hasCutscene => m_cutscene != null;

    public float cutsceneTime => m_cutscene.OrNull()?.GetTimer.currentTime ?? 0f;

    /// <summary>The idols who stand on the stage, in order, in place of the deck's; null for the deck.</summary>
    public IReadOnlyList<int>? members { get; set; }

    /// <summary>How the <see cref="members"/> are dressed; null for each in her own outfit.</summary>
    public Func<int, ActorContext>? membersDress { get; set; }

    /// <summary>Calls back once the show stands ready at its start, and also when the song has none.</summary>
    public void LoadCutscene(bool isLow, CallbackFunction? func)
    {
        (m_isLowMode, m_func) = (isLow, func);
        Load();
    }

    public void Load()
    {
        int musicId = Work.liveShow.selectMusicId;
        if (m_loader != null)
        {
            m_loader.Load(musicId, $"{MusicMaster.Get(musicId)?.identifier}_01", OnLoaded);
        }
        else
        {
            OnLoaded();
        }
    }

    /// <summary>
    /// Puts other idols on the stage while the show goes on, and binds again what follows them once they stand whole.
    /// </summary>
    public IEnumerator ySwapMembers(IReadOnlyList<int> actorIds)
    {
        members = actorIds;
        if (m_cutscene == null || m_loader == null)
        {
            yield break;
        }

        m_cutscene.SetActorMembers(m_loader.stageActorInitializeInfo, actorIds, membersDress);
        yield return null;
        yield return WaitFor.Until(() => m_cutscene == null || m_cutscene.IsActorBuilt());
        if (m_cutscene != null)
        {
            m_cutscene.InitializeStageActor(isActorCheck: true, isCache: true);
            m_cutscene.SetLowMode(m_isLowMode);
        }

        UIBrightControl.instance.OrNull()?.Enabled = true;
    }

    public void StartCutscene()
    {
        m_cutscene.OrNull()?.StartCutscene();
        Array.Clear(m_playAvarage);
    }

    /// <summary>Steps to the mean of the last five song times, since the song's clock is uneven.</summary>
    public void PlayCutscene(float time)
    {
        float sum = 0f;
        for (int i = 0; i < m_playAvarage.Length - 1; i++)
        {
            m_playAvarage[i] = m_playAvarage[i + 1];
            sum += m_playAvarage[i];
        }

        m_playAvarage[^1] = time;
        m_cutscene.OrNull()?.PlayForTime((sum + time + kLead) / m_playAvarage.Length);
    }

    /// <summary>Shows the moment of the show at this time at once, as a film is made frame by frame.</summary>
    public void ShowAt(float time) => m_cutscene.OrNull()?.PlayForTime(time);

    /// <summary>Lets the show run on by itself, after the song.</summary>
    public void ChangeUpdate() => m_cutscene.OrNull()?.ChangeUpdate();

    public void PauseCutscene() => m_cutscene.OrNull()?.Pause(true);

    public void ResumeCutscene() => m_cutscene.OrNull()?.Resume();

    public void StopCutscene() => m_cutscene.OrNull()?.GetTimer.Stop();

    protected override void OnDestroy()
    {
        m_cutscene.OrNull()?.updateSceneHandler -= OnUpdateScene;
        m_films?.Release();
        (m_cutscene, m_films) = (null, null);
        ResourceManager.CleanCache();
        ResourceManager.UnloadUnusedAssets();
    }

    private void OnLoaded()
    {
        if (m_loader != null)
        {
            m_cutscene = m_loader.GetCutscene();
            if (m_cutscene != null)
            {
                // The show's tracks and keys are generic over values such as colours, and its films are gathered in
                // a list of its own values: compiled while its idols build, before the frame that starts the show.
                m_compiled = GenericCode.PrepareInBackground(
                [
                    typeof(List<MonitorFilms.Show>),
                    .. m_cutscene.GetAllInChildren<Component>(includeInactive: true).Select(component => component.GetType()),
                ]);
            }

            if (members != null)
            {
                m_cutscene.OrNull()?.SetActorMembers(m_loader.stageActorInitializeInfo, members, membersDress);
            }
            else
            {
                m_cutscene.OrNull()?.SetActorList(m_loader.stageActorInitializeInfo, Work.userDeck.mainDeck);
            }
        }

        StartRoutine(yInitializeCutscene());
    }

    private IEnumerator yInitializeCutscene()
    {
        // The idols build themselves over their first frames, and must stand before the groups look for them.
        yield return null;
        yield return WaitFor.Until(() => m_cutscene == null || (m_cutscene.IsActorBuilt() && m_compiled.IsCompleted));
        if (m_cutscene != null)
        {
            m_cutscene.updateSceneHandler += OnUpdateScene;
            m_cutscene.Initialize(isKillOtherGroupList: true, isActorCheck: true, isCache: true);
            m_cutscene.SetLowMode(m_isLowMode);
            m_films = m_loader != null ? MonitorFilms.Of(m_cutscene, m_loader) : null;
            m_cutscene.UpdateCutscene(0f);
        }

        UIBrightControl.instance.OrNull()?.Enabled = true;
        m_func?.Invoke();
        m_startCamera.OrNull()?.Entity.SetActive(false);
    }

    private void OnUpdateScene(float time)
    {
        m_films?.Keep(time);
        updateSceneHandler?.Invoke(time);
    }
}
