using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Rhythm;

/// <summary>The four scenes of the build-up, each a few faces that cut in with their lines and a sound.</summary>
public class RhythmFeverCallingMngr : Component
{
    /// <summary>The first shows who speaks; the others show who answers or joins in.</summary>
    [Stored] internal RhythmFeverCallingMove[] m_cutin = [];

    private readonly Dictionary<int, Sprite> m_sprites = [];
    private IFeverCallVoice? m_voice;

    /// <summary>The scene's; without it the faces still cut in, in silence, but nobody calls anybody.</summary>
    private RhythmFeverVoiceDefine? m_sounds;

    /// <summary>The unit's lines, made when first asked for.</summary>
    protected IFeverCallVoice m_rhythmInFeverVoice => m_voice ??= CreateVoice();

    public void LoadResourceVoices(int[] actorIds)
    {
        m_sounds = RhythmGameMainSetting.instance.OrNull()?.GetFeverVoiceDefine();
        foreach (int id in actorIds)
        {
            if (HudParts.FaceOf(id) is { } face)
            {
                m_sprites[id] = face;
            }
        }

        if (m_sounds == null)
        {
            return;
        }

        m_rhythmInFeverVoice.LoadResource(m_sounds, actorIds);
        foreach (string label in labels(m_sounds))
        {
            if (label.Length > 0)
            {
                RhythmAudioManager.Load(label);
            }
        }
    }

    /// <summary>The opening: one member alone.</summary>
    public void PlayFeverAnimation(int actorId)
    {
        if (m_sprites.TryGetValue(actorId, out Sprite? face))
        {
            play(m_sounds.OrNull()?.startSE);
            m_cutin[0].InAnimation(face);
            if (isHeard)
            {
                m_rhythmInFeverVoice.PlayStartVoice(actorId);
            }

            m_cutin[0].OutAnimation(3f);
        }
    }

    /// <summary>One member calls another by name, who answers; they leave together.</summary>
    /// <param name="isLeft">Which side the caller is on; the cut-ins keep their places either way.</param>
    public void PlayKakeaiAnimation(int semeActorId, int ukeActorId, bool isLeft)
    {
        RhythmFeverVoiceDefine? sounds = m_sounds;
        if (sounds == null
            || !m_sprites.TryGetValue(semeActorId, out Sprite? caller)
            || !m_sprites.TryGetValue(ukeActorId, out Sprite? responder))
        {
            return;
        }

        play(sounds.semeUkeSE);
        m_cutin[0].InAnimation(caller);
        float call = isHeard ? m_rhythmInFeverVoice.PlaySemeVoice(semeActorId, ukeActorId) : 0f;
        float response = call + sounds.ukeWait;
        m_cutin[0].OutAnimation(response + sounds.ukeTime);
        m_cutin[1].InAnimation(responder, response);
        PlayResponse(ukeActorId, response);
        m_cutin[1].OutAnimation(response + sounds.ukeTime);
    }

    /// <summary>The last words before the fever, after which the others join in one by one and stay.</summary>
    public void PlayPrefaceAnimation(int finalVoiceActorId, int[] actorIds)
    {
        if (!m_sprites.TryGetValue(finalVoiceActorId, out Sprite? face))
        {
            return;
        }

        play(m_sounds.OrNull()?.maefuriSE);
        m_cutin[0].InAnimation(face);
        if (isHeard)
        {
            m_rhythmInFeverVoice.PlayMaefuriVoice(finalVoiceActorId);
        }

        float delay = 1.5f;
        for (int i = 0, cutin = 1; i < actorIds.Length && cutin < m_cutin.Length; i++, cutin++)
        {
            if (m_sprites.TryGetValue(actorIds[i], out Sprite? other))
            {
                m_cutin[cutin].InAnimation(other, delay);
            }

            delay += 0.2f;
        }
    }

    /// <summary>The fever itself: everybody shouts and every face goes.</summary>
    public void PlayFeverAnimation()
    {
        play(m_sounds.OrNull()?.feverStartSE);
        if (isHeard)
        {
            m_rhythmInFeverVoice.PlayFeverVoice();
        }

        foreach (RhythmFeverCallingMove cutin in m_cutin)
        {
            cutin.StopAllRoutines();
            cutin.OutAnimation();
        }
    }

    protected override void OnDestroy()
    {
        if (m_sounds != null)
        {
            foreach (string label in labels(m_sounds))
            {
                RhythmAudioManager.Release(label);
            }
        }

        m_rhythmInFeverVoice.ReleaseResource();
    }

    /// <summary>Whether this unit's sounds and lines are heard; the faces cut in either way.</summary>
    protected virtual bool isHeard => true;

    /// <summary>The lines of a live's unit.</summary>
    protected virtual IFeverCallVoice CreateVoice() => new RhythmInFeverVoice();

    /// <summary>The answer to a call, once the call has been made.</summary>
    protected virtual void PlayResponse(int ukeActorId, float delay)
    {
        if (m_rhythmInFeverVoice.GetUkeVoiceName(ukeActorId) is { Length: > 0 } answer)
        {
            RhythmAudioManager.Play(answer, delay);
        }
    }

    private static string[] labels(RhythmFeverVoiceDefine sounds) =>
        [sounds.startSE, sounds.semeUkeSE, sounds.maefuriSE, sounds.feverStartSE];

    private void play(string? label)
    {
        if (label != null && isHeard)
        {
            RhythmAudioManager.Play(label);
        }
    }
}
