using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Home;

/// <summary>
/// The button that lets a story happen at home, shown once the time for the next one has come. It asks the server for
/// the story, plays it, and the story brings the player back home.
/// </summary>
public sealed class BtnOutbreakComu : Component
{
    /// <summary>What the player sees of the button; hidden while no story can happen.</summary>
    [Stored] internal Entity m_btnImage = null!;
    [Stored] internal Selectable m_button = null!;

    private readonly LockObject m_lock = new();

    /// <summary>The story chosen from those on offer; -1 for none.</summary>
    private int m_scenarioId = -1;

    protected override void OnEnable()
    {
        m_scenarioId = -1;
        Refresh();
        Work.updateListener += Refresh;
    }

    protected override void OnDisable() => Work.updateListener -= Refresh;

    /// <summary>Live exactly when the game's clock has reached the time of the next story.</summary>
    public void Refresh() => SetLive(Work.scenario.CanOutbreakCheck());

    public void ToOutbreakComu()
    {
        if (!m_lock.isLocked && Work.scenario.CanOutbreakCheck())
        {
            m_lock.Lock(ApiCommand.scenario.HappenScenario(this, OnHappen));
        }
    }

    private void OnHappen(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error) != null)
        {
            SetLive(false);
            return;
        }

        Work.Import(result);
        ScenarioSaveData stories = Work.scenario;
        if (!stories.ExistPlayableData())
        {
            SetLive(false);
            return;
        }

        List<ScenarioSaveData.Data> offered = stories.FindSelected();
        if (offered.Count == 0)
        {
            Play(stories.FindUnread()!.scenarioId);
            return;
        }

        m_scenarioId = offered[Rand.Range(0, offered.Count)].scenarioId;
        m_lock.Lock(ApiCommand.scenario.ChooseScenario(this, m_scenarioId, OnChoose));
    }

    private void OnChoose(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error) != null)
        {
            SetLive(false);
            return;
        }

        Work.Import(result);
        ScenarioSelectController.ClearSelectedScenario(m_scenarioId);
        if (m_scenarioId > 0)
        {
            Play(m_scenarioId);
        }
    }

    /// <summary>Plays the story, after which the game comes back home.</summary>
    private static void Play(int scenarioId)
    {
        Work.playScenario.scenarioId = scenarioId;
        Work.playScenario.nextSceneName = SceneNames.HomeMain;
        SceneManager.Load(SceneNames.ScenarioMain);
    }

    private void SetLive(bool isLive)
    {
        m_btnImage.SetActive(isLive);
        m_button.Interactable = isLive;
    }
}
