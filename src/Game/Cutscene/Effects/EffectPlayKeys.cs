/*
 * Starts, stops, pauses and shows particle emitters as a cutscene's timeline passes their keys.
 * Action keys cover a stretch of time and answer its start, end, pause and resume; event keys act
 * at one moment. Played backwards, an action stops at its start and plays from its end, while an
 * event plays again or puts back the state it saved. The keys work on the inherited particles list
 * and not on the value handed in, and isEdit keeps them from touching the emitters.
 */
using Solvaren.Engine.Particles;

namespace Solvaren.Game.Cutscenes;

/// <summary>Plays its emitters from its start to its end.</summary>
[TimelineKey("Effect", "PlayAction", "指定した長さまでエフェクトを再生", "Entity", CutsceneItemGenre.Effect)]
public class EffectPlayAction : EffectAction
{
    [Stored] public bool loop = true;

    public override void SetDefaults(ParticleEmitter[] value)
    {
        (iconColor, endIconColor) = (Color.White, Color.White);
        particles.Clear();
    }

    // While it is edited, every step leaves the emitters alone, also when the key is called by itself.
    public override void Trigger(ref ParticleEmitter[] value, int index)
    {
        if (!isEdit)
        {
            particles.Play(loop);
        }
    }

    public override void End(ref ParticleEmitter[] value, int index)
    {
        if (!isEdit)
        {
            particles.Stop(loop);
        }
    }

    public override void Pause(ref ParticleEmitter[] value, int index)
    {
        if (!isEdit)
        {
            // The 0 only fills the state argument; the static lambda cannot capture anything and
            // needs nothing but the emitter.
            particles.ForEach(0, static (emitter, _) => emitter.Pause());
        }
    }

    public override void Resume(ref ParticleEmitter[] value, int index)
    {
        if (!isEdit)
        {
            particles.ForEach(0, static (emitter, _) => emitter.Play());
        }
    }

    /// <summary>
    /// Going backwards, the start is where playback leaves the key, so the emitters stop here.
    /// </summary>
    public override void ReverseTrigger(ref ParticleEmitter[] value, int index) => End(ref value, index);

    /// <summary>
    /// Going backwards, the end is where playback enters the key. The call is virtual, so the
    /// looping key also restarts its cursor here.
    /// </summary>
    public override void ReverseEnd(ref ParticleEmitter[] value, int index) => Trigger(ref value, index);
}

/// <summary>Its frame is the length of one interval between replays.</summary>
public sealed class EffectDivisonData : TimelineItemDivisionData;

/// <summary>Also plays its emitters again at set intervals.</summary>
[TimelineKey("Effect", "LoopPlay", "ループ再生", "Entity", CutsceneItemGenre.Effect)]
public sealed class EffectLoopPlayActionAction : EffectPlayAction
{
    [Stored] public List<EffectDivisonData> divisionList = [new() { Frame = 180f }];

    /// <summary>A new list of the points, for the authoring tools to mark.</summary>
    public List<TimelineItemDivisionData> GetDivisonList() => [.. divisionList];

    /// <summary>
    /// Place among the points of divisionList. Trigger puts it back to the start and UpdateTime
    /// moves it on.
    /// </summary>
    private LoopCursor m_cursor;
    /// <summary>
    /// Whether the last Pause found at least one emitter playing; one flag serves the whole key.
    /// </summary>
    private bool m_isParticlePlay;

    /// <summary>
    /// Runs after the base field has been set to true, so a new key of this type starts with false
    /// and gets its repeats from the points.
    /// </summary>
    public EffectLoopPlayActionAction() => loop = false;

    /// <summary>Replays every three seconds.</summary>
    public override void SetDefaults(ParticleEmitter[] value)
    {
        base.SetDefaults(value);
        // A new list each time, so that no two keys share their points. At 60 frames a second, 180
        // frames make the three seconds.
        divisionList = [new() { Frame = 180f }];
        m_cursor = LoopCursor.Start();
    }

    public override void Trigger(ref ParticleEmitter[] value, int index)
    {
        if (!isEdit)
        {
            base.Trigger(ref value, index);
            m_cursor = LoopCursor.Start();
        }
    }

    public override void UpdateTime(ref ParticleEmitter[] value, int index, float currentTime)
    {
        if (isEdit)
        {
            return;
        }

        // The list can have become shorter since the last step, so the cursor is brought within it
        // before it serves as an index. The count is tested first below because an empty list has
        // no entry to read.
        m_cursor.KeepWithin(divisionList.Count);
        if (divisionList.Count > 0
            && m_cursor.Follow(currentTime, divisionList[m_cursor.m_currentIndex].FireTime, divisionList.Count))
        {
            particles.Replay(loop);
        }
    }

    public override void Pause(ref ParticleEmitter[] value, int index)
    {
        if (isEdit)
        {
            return;
        }

        // Cleared before the search, so that a pause with nothing playing leaves it false and
        // Resume then starts nothing. The base method is not called, since it pauses the emitters
        // without noting which state they were in.
        m_isParticlePlay = false;
        particles.ForEach(this, static (emitter, key) =>
        {
            if (emitter.IsPlaying)
            {
                emitter.Pause();
                key.m_isParticlePlay = true;
            }
        });
    }

    public override void Resume(ref ParticleEmitter[] value, int index)
    {
        // The base method calls Play on the whole list: if one of three emitters was playing at
        // the pause, all three are told to play.
        if (m_isParticlePlay)
        {
            base.Resume(ref value, index);
        }

        // Cleared so that a second Resume without a new Pause does nothing.
        m_isParticlePlay = false;
    }
}

[TimelineKey("Effect", "PlayEvent", "エフェクトを即発生", "Entity", CutsceneItemGenre.Effect)]
public sealed class EffectPlayEvent : EffectEvent
{
    [Stored] public bool loop = true;

    public override void SetDefaults(ParticleEmitter[] value)
    {
        iconColor = Color.White;
        particles.Clear();
    }

    // While it is edited it plays nothing, either way.
    public override void Trigger(ref ParticleEmitter[] value, int index)
    {
        if (!isEdit)
        {
            particles.Play(loop);
        }
    }

    public override void Reverse(ref ParticleEmitter[] value, int index) => Trigger(ref value, index);
}

/// <summary>Shows or hides its emitters. Backwards, all return to what the last of them was.</summary>
public abstract class SwitchEffectEvent(bool isOn) : EffectEvent
{
    /// <summary>
    /// Written by Trigger and read by Reverse, so Reverse relies on a Trigger having run before it.
    /// </summary>
    private bool m_prevActive;

    public override void SetDefaults(ParticleEmitter[] value)
    {
        iconColor = Color.White;
        particles.Clear();
    }

    // While it is edited it switches nothing, either way.
    public override void Trigger(ref ParticleEmitter[] value, int index)
    {
        if (isEdit)
        {
            return;
        }

        particles.ForEach((key: this, isOn), static (emitter, state) =>
        {
            // Must be read before SetActive changes it. Each emitter overwrites the one before:
            // with the first hidden and the second shown, true is what remains.
            state.key.m_prevActive = emitter.Entity.ActiveSelf;
            emitter.Entity.SetActive(state.isOn);
        });
    }

    public override void Reverse(ref ParticleEmitter[] value, int index)
    {
        if (!isEdit)
        {
            particles.ForEach(m_prevActive, static (emitter, wasOn) => emitter.Entity.SetActive(wasOn));
        }
    }
}

[TimelineKey("Effect", "Enable", "エフェクトの表示", "Entity", CutsceneItemGenre.Effect)]
public sealed class EnableEffectEvent() : SwitchEffectEvent(true);

[TimelineKey("Effect", "Disable", "エフェクトの非表示", "Entity", CutsceneItemGenre.Effect)]
public sealed class DisableEffectEvent() : SwitchEffectEvent(false);
