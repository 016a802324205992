namespace Solvaren.Game.Scenario;

/// <summary>What the tags of a talk's present block have done.</summary>
internal sealed class TalkBlock
{
    public bool hasContent;
    public bool isMessage;

    /// <summary>A voice moves the speaker's mouth, so the text need not.</summary>
    public bool isLipSync;

    public bool isMotionMain;
    public bool isMotionSide;
    public bool isButtonPhase;

    /// <summary>A tag has chosen the emotion symbol, so faces leave it alone.</summary>
    public bool isNoManp;

    /// <summary>Seconds of the last "wait" tag.</summary>
    public float wait;

    /// <summary>Seconds until the last delayed action or fade is over.</summary>
    public float waitDelay;
}
