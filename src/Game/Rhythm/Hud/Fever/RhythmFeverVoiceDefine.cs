namespace Solvaren.Game.Rhythm;

/// <summary>The sounds of the fever's build-up. Voices are numbers of lines that every idol has.</summary>
public sealed class RhythmFeverVoiceDefine : Asset
{
    [Stored] public string startSE = "";
    [Stored] public string semeUkeSE = "";
    [Stored] public string maefuriSE = "";
    [Stored] public string feverStartSE = "";

    /// <summary>Seconds between a call and its response.</summary>
    [Stored] public float ukeWait;

    /// <summary>Seconds for which the response's cut-in stays.</summary>
    [Stored] public float ukeTime;

    /// <summary>Opens the build-up.</summary>
    [Stored] public int start;

    /// <summary>The call.</summary>
    [Stored] public int seme;

    /// <summary>The responses.</summary>
    [Stored] public int[] uke = [];

    /// <summary>The last words before the fever.</summary>
    [Stored] public int maefuri;

    /// <summary>What everybody shouts as it starts.</summary>
    [Stored] public int fever;
}
