using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Rhythm;

/// <summary>Three, two, one before a live resumes, in real time since the game's time stands still.</summary>
public sealed class RhythmCountDown : Component
{
    /// <summary>1, 2 and 3.</summary>
    [Stored] internal Sprite[] m_countDownSprite = [];

    private Image m_image = null!;

    /// <summary>The count-down is running.</summary>
    public bool isPlay { get; private set; }

    /// <summary>Counts down on its own object, which must be shown; each digit shows for 0.3 s, then 0.2 s of none.</summary>
    public void StartCountDown()
    {
        isPlay = true;
        StartRoutine(yCountDown());
    }

    protected override void OnCreate()
    {
        m_image = Require<Image>();
        m_image.Enabled = false;
    }

    private IEnumerator yCountDown()
    {
        for (int digit = m_countDownSprite.Length - 1; digit >= 0; digit--)
        {
            RhythmAudioManager.Play(RhythmAudioManager.kClap);
            m_image.Sprite = m_countDownSprite[digit];
            m_image.Enabled = true;
            Get<Animator>().SetTime(0f);
            yield return WaitFor.RealSeconds(0.3f);
            m_image.Enabled = false;
            yield return WaitFor.RealSeconds(0.2f);
        }

        isPlay = false;
    }
}
