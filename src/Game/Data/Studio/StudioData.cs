namespace Solvaren.Game.Data;

/// <summary>Which idol the photo studio shows.</summary>
public class StudioData
{
    private int m_targetCharaID = 1;

    public delegate void Delegate();

    /// <summary>Called when the idol changes. Each assignment replaces the last.</summary>
    public Delegate? targetCharaDelegate { private get; set; }

    public int targetCharaID
    {
        get => m_targetCharaID;
        set
        {
            if (m_targetCharaID != value)
            {
                m_targetCharaID = value;
                targetCharaDelegate?.Invoke();
            }
        }
    }

    public void Clear() => m_targetCharaID = 0;
}
