namespace Solvaren.Game.Rhythm;

/// <summary>The lines that a unit's members speak in the fever's build-up, as the cut-ins call for them.</summary>
public interface IFeverCallVoice
{
    /// <param name="actorIds">The unit's idols, one for each lane.</param>
    void LoadResource(RhythmFeverVoiceDefine define, int[] actorIds);

    void ReleaseResource();

    void PlayStartVoice(int charaId);

    /// <summary>Plays the caller's line to her partner.</summary>
    /// <returns>How long the call is taken to last, in seconds, before the answer's wait begins.</returns>
    float PlaySemeVoice(int semeCharaId, int ukeCharaId);

    /// <summary>The answer that the partner gives, or an empty label for none.</summary>
    string GetUkeVoiceName(int ukeCharaId);

    void PlayMaefuriVoice(int charaId);

    void PlayFeverVoice();
}
