namespace Solvaren.Game.Scenario;

/// <summary>
/// Fixes an idol's mood for the rest of the story, which her idle face then shows, and shows or hides the moods on the
/// name plate.
/// </summary>
public sealed class Emotion_stateObject : BaseScenarioObject
{
    public override void Execute()
    {
        while (PopComponent() is { } tag)
        {
            if (tag.GetBool("off") is bool isOff)
            {
                Controller!.isDispEmotionState = !isOff;
            }

            string? chara = tag.GetText("chara");
            int state = tag.GetInt("set") ?? 0;
            if (state < 1 && string.IsNullOrEmpty(chara))
            {
                continue;
            }

            Controller!.GetCharaObject(chara).OrNull()?.charaCtrl.OrNull()?.SetFixedEmotionState(state);
        }

        OnFinish();
    }
}
