namespace Solvaren.Game.Master;

/// <summary>The timing of one step of a motion or facial group, in seconds.</summary>
public abstract class GroupStep
{
    /// <summary>The number of steps in a new group.</summary>
    internal const int kSlots = 10;

    /// <summary>The step first waits for the idol's voice to end.</summary>
    [Stored] public bool waitForVoice;

    /// <summary>Then it holds this long; 0 or less holds until the motion has finished.</summary>
    [Stored] public float wait;

    /// <summary>Then it lasts on until this much time has passed since its start.</summary>
    [Stored] public float timeMin;

    /// <summary>Then this pause ends it.</summary>
    [Stored] public float timeBlank;

    protected bool takesNoTime => timeMin <= 0 && timeBlank <= 0;
}
