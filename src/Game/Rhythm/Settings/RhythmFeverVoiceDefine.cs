namespace Solvaren.Game.Rhythm;

/// <summary>The sounds of the fever's build-up.</summary>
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

    /// <summary>By idol id, from 1.</summary>
    [Stored] public Character[] character = [];

    /// <summary>The numbers of one idol's lines.</summary>
    public sealed class Character
    {
        /// <summary>Opens the build-up.</summary>
        [Stored] public int start;

        /// <summary>Her call to each idol, by idol id from 1.</summary>
        [Stored] public int[] seme = [];

        /// <summary>The responses.</summary>
        [Stored] public int[] uke = [];

        /// <summary>The last words before the fever.</summary>
        [Stored] public int maefuri;

        /// <summary>What she shouts as it starts.</summary>
        [Stored] public int fever;
    }
}
