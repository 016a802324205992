namespace Solvaren.Game.Rhythm;

/// <summary>The six icons of the build-up, one for each level from Start to Preface.</summary>
public sealed class RhythmFeverIconMngr : Component
{
    [Stored] internal RhythmFeverIcon[] m_icon = [];

    public void IconOn(int iconNo)
    {
        if (iconNo >= 0 && iconNo < m_icon.Length)
        {
            m_icon[iconNo].OrNull()?.StartAnimation();
        }
    }
}
