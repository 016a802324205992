namespace Solvaren.Game.Master;

/// <summary>Whole faces, made of <see cref="ActorFacialMaster"/> parts.</summary>
public sealed class ActorFacialCustomMaster
    : BaseScriptableMaster<ActorFacialCustomMaster, ActorFacialCustomMaster.Data>
{
    public sealed class Data : MasterRow
    {
        [Stored] public string name = "";
        [Stored] public int baseEyeblow;
        [Stored] public int baseEye;
        [Stored] public int baseMouth;

        /// <summary>Speech takes the vowels below. One that is 0 keeps the standard shape.</summary>
        [Stored] public bool isUseVowel;

        [Stored] public int vowelA;
        [Stored] public int vowelI;
        [Stored] public int vowelU;
        [Stored] public int vowelE;
        [Stored] public int vowelO;
        [Stored] public int vowelN;
        [Stored] public int baseSpeechMouth;
        [Stored] public bool isEyeBlink;

        /// <summary>When either is 0 the face blinks in the standard way.</summary>
        [Stored] public int eyeHalfClose;
        [Stored] public int eyeClose;
    }
}
