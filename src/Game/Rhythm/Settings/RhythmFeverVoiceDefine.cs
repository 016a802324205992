namespace Solvaren.Game.Rhythm;

/// <summary>The sounds of the fever's build-up, and the numbers of each idol's lines in it.</summary>
public sealed class RhythmFeverVoiceDefine : Asset
{
    [Stored] internal string m_startSE = "";
    [Stored] internal string m_semeUkeSE = "";
    [Stored] internal string m_maefuriSE = "";
    [Stored] internal string m_feverStartSE = "";
    [Stored] internal float m_ukeWait;
    [Stored] internal float m_ukeTime;
    [Stored] internal Character[] m_character = [];

    /// <summary>Opens the build-up.</summary>
    public string startSE => m_startSE;

    /// <summary>Goes with each call and response.</summary>
    public string semeUkeSE => m_semeUkeSE;

    /// <summary>Goes with the last words before the fever.</summary>
    public string maefuriSE => m_maefuriSE;

    public string feverStartSE => m_feverStartSE;

    /// <summary>Seconds between the end of a call and its response.</summary>
    public float ukeWait => m_ukeWait;

    /// <summary>Seconds for which the response's cut-in stays.</summary>
    public float ukeTime => m_ukeTime;

    /// <summary>By idol id, from 1.</summary>
    public Character[] character => m_character;

    /// <summary>The numbers of one idol's lines.</summary>
    public sealed class Character
    {
        private const int kCallPlaces = 18;
        private const int kResponses = 3;

        /// <summary>Opens the build-up.</summary>
        [Stored] public int start;

        /// <summary>Her call to each idol, by idol id from 1; a place left at 0 is a line of number 0.</summary>
        [Stored] public int[] seme = new int[kCallPlaces];

        /// <summary>The responses.</summary>
        [Stored] public int[] uke = new int[kResponses];

        /// <summary>The last words before the fever.</summary>
        [Stored] public int maefuri;

        /// <summary>What she says as she comes on in a change of member.</summary>
        [Stored] public int changeCharacter;

        /// <summary>What she shouts as it starts.</summary>
        [Stored] public int fever;
    }
}
