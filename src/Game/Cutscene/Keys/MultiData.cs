namespace Solvaren.Game.Cutscenes;

/// <summary>What a key keeps for one of several targets: the values it sets, and those it found.</summary>
public class MultiData
{
    [Stored] public int index;
    [Stored] public bool exec;
    [Stored] public int intValue;
    [Stored] public float floatValue;
    [Stored] public bool isFlg;
    [Stored] public Vector3 vecThreeValue;

    public MultiData()
    {
    }

    /// <summary>The record for the target at <paramref name="index"/>, acted on when <paramref name="exec"/> is set.</summary>
    public MultiData(int index, bool exec) => (this.index, this.exec) = (index, exec);

    public int prevIntValue { get; set; }

    public float prevFloatValue { get; set; }

    public bool isPrevFlg { get; set; }

    public Vector3 prevVecThreeValue { get; set; }
}
