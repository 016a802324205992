using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>Three, two, one before a live resumes, in real time since the game's time stands still.</summary>
public sealed class RhythmCountDown : Component
{
    /// <summary>1, 2 and 3.</summary>
    [Stored] internal Sprite[] m_countDownSprite = [];

    public IEnumerator yCountDown()
    {
        for (int digit = m_countDownSprite.Length - 1; digit >= 0; digit--)
        {
            RhythmAudioManager.Play(RhythmAudioManager.kClap);
            Require<Image>().Sprite = m_countDownSprite[digit];
            Entity.SetActive(true);
            yield return WaitFor.RealSeconds(0.3f);
            Entity.SetActive(false);
            yield return WaitFor.RealSeconds(0.2f);
        }
    }
}
