using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>What result screens share: the sound of counting, skipping by a tap, and the way home.</summary>
public abstract class ResultScreen : Component
{
    [Stored] internal Entity m_BtnNext = null!;

    /// <summary>Where a card of help stands: over the column that it does not explain, clear of the MVP between them.</summary>
    [Stored] internal RectTransform? m_helpPlace;

    private readonly CountUpSound m_countSound = new();
    private readonly TapSkip m_skip = new();

    protected static RhythmGameData live => Work.rhythmGame;

    protected static bool isFirstLive => Work.GetTutorialStep() == CSDEF.TUTORIAL.TUTORIAL_STEP_FIRST_RHYTHM;

    protected void StartCountUpSE() => m_countSound.Restart();

    protected void StopCountUpSE() => m_countSound.Stop();

    /// <summary>Call once a frame. True in the frame in which a press, of any key or finger, has been let go.</summary>
    protected bool IsSkipped() => m_skip.IsReleased();

    protected void ShowTutorial(CSDEF.LOCAL.TUTORIAL_GROUPID group)
    {
        Work.homeData.TutorialDescriptionGroupId = (int)group;
        Place(PopupTutorialDescription.Create(PrefabCache.Load(PopupTutorialDescription.kTemplate), null, null));
    }

    /// <summary>Stands a card of help in this screen's place for it.</summary>
    protected void Place(PopupTutorialDescription? help)
    {
        if (help != null && m_helpPlace != null)
        {
            help.StandIn(m_helpPlace);
        }
    }

    protected void MoveEnd()
    {
        Work.homeData.refresh = true;
        if (!LoadingIcon.isLoading)
        {
            LoadingIcon.Add(this);
            SoundManager.StopCategory("BGM", 1f);
            SceneManager.Load(SceneNames.HomeEntrance);
        }
    }

    protected override void OnDisable() => StopCountUpSE();
}
