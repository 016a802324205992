using Solvaren.Game.Sound;

namespace Solvaren.Game.Scenario;

/// <summary>Opens a question with its sound. The question, its answers and its countdown run as their own tags.</summary>
public sealed class QuizObject : BaseScenarioObject
{
    public const string kSoundStart = "SE_SYS_QUIZ_START";

    public override void Execute()
    {
        SoundManager.Play(kSoundStart);
        while (PopComponent() != null)
        {
        }

        OnFinish();
    }

    public override void ExcuteEnd()
    {
    }
}
