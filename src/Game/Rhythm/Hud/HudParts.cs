using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>What the parts of the play screen share.</summary>
internal static class HudParts
{
    /// <summary>Shows a part, and plays its animation from the start.</summary>
    public static void Replay(this Animator part)
    {
        part.Entity.SetActive(true);
        part.SetTime(0f);
    }

    /// <summary>Plays a part's animation to its end, then hides the part.</summary>
    public static IEnumerator yPlayOnce(this Animator part)
    {
        part.Entity.SetActive(true);
        do
        {
            yield return null;
        }
        while (part.GetState(0).NormalizedTime < 1f);

        part.Entity.SetActive(false);
    }

    public static bool ShowsPictures(this OptionData.RhythmEffectMode mode) =>
        mode is not (OptionData.RhythmEffectMode.VoiceOnly or OptionData.RhythmEffectMode.Off);

    public static bool PlaysVoices(this OptionData.RhythmEffectMode mode) =>
        mode is not (OptionData.RhythmEffectMode.EffectOnly or OptionData.RhythmEffectMode.Off);

    public static Sprite? FaceOf(int actorId) => ResourceManager.Load<Sprite>(
        ActorMaster.GetPath(actorId, ActorMaster.kNameCharaIconSelect));
}
