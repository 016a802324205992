namespace Solvaren.Game.Scenario;

// A page: its tags run until the status ends the phase, then the page waits for its objects, a touch or the delay
// (`StoryPager`); the objects that carry the tags out are the stage's (`StoryStage`).
public sealed partial class ScenarioController
{
    // The story's objects by name, and the pages asked for: the stage and the pager work on them.
    private readonly Dictionary<string, BaseScenarioObject> m_dicObject = [];
    private readonly List<bool> m_update = [];
    private readonly StoryStage m_stage;
    private readonly StoryPager m_pager;
    private readonly StoryReaderMenu m_menu;

    public ScenarioController()
    {
        m_stage = new StoryStage(this, m_dicObject);
        m_pager = new StoryPager(this, m_stage, m_update);
        m_menu = new StoryReaderMenu(this, m_pager);
    }

    internal StoryReaderMenu menu => m_menu;

    public void UpdateScenario(bool isNewPhase) => m_pager.UpdateScenario(isNewPhase);

    /// <summary>Runs the tags after a page trigger, as part of the same page.</summary>
    public void UpdateScenarioTrigger()
    {
        if (m_status is { isNextTriggerPhase: true })
        {
            UpdateScenario(false);
        }
    }

    public void SetInputLineOn() => m_pager.SetInputLineOn();

    public void SetInputLineOff() => m_pager.SetInputLineOff();

    public bool IsInputLine() => m_pager.IsInputLine();

    /// <summary>The finish of a stage object, of the loading, or of a touch that the page waited for.</summary>
    public void OnNextPhase(BaseScenarioObject? item) => m_pager.OnNextPhase(item);

    /// <summary>A choice was made: turning back reads the branch it led to, or asks it again.</summary>
    public void KeepChoice() => m_pager.KeepChoice();

    public void RemoveObject(BaseScenarioObject item) => m_stage.Remove(item);

    public void OnTouch() => m_pager.OnTouch();

    private void SetNextScene() => m_pager.SetNextScene();
}
