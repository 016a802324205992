/*
 * Plays the particle burst that fits a card's rarity. Initialize chooses one of three effects and
 * gathers its emitters, which the time control's start plays and its stop halts.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Particles;

namespace Solvaren.Game.Gacha;

/// <summary>The burst of light behind a card, in the colour of its rarity.</summary>
public sealed class GachaResultEffectControl : Component, ITimeControl
{
    [Stored] internal Entity m_ResultEff_R = null!;
    [Stored] internal Entity m_ResultEff_SR = null!;
    [Stored] internal Entity m_ResultEff_SSR = null!;

    private Entity? m_effectParent;
    private ParticleEmitter[]? m_rarityArray;
    private bool m_isDestroy;

    public Entity? effect => m_effectParent;

    public static int GetRarity(int rarity) => GachaTimeline.GetSilhouetteTextureIndex(rarity);

    /// <summary>
    /// Must run before the start, which otherwise has no emitters to play. Rarity 3 takes the SR
    /// effect, 4 and 5 the SSR one, and any other value the R one.
    /// </summary>
    public void Initialize(int rarity)
    {
        m_effectParent = GetRarity(rarity) switch
        {
            0 => m_ResultEff_R,
            1 => m_ResultEff_SR,
            _ => m_ResultEff_SSR,
        };
        m_rarityArray = m_effectParent.GetAllInChildren<ParticleEmitter>();
    }

    public void OnControlTimeStart()
    {
        m_isDestroy = false;
        m_effectParent.OrNull()?.SetActive(true);
        foreach (ParticleEmitter emitter in m_rarityArray ?? [])
        {
            emitter.Entity.SetActive(true);
            emitter.Play();
        }
    }

    public void OnControlTimeStop()
    {
        // Null until Initialize has run and again after OnDestroy; with nothing to halt, the
        // control just hides itself.
        if (m_rarityArray == null)
        {
            Entity.SetActive(false);
            return;
        }

        if (!m_isDestroy)
        {
            Entity.SetActive(true);
        }

        // Only the emitters are halted here; the chosen effect's entity stays switched on.
        foreach (ParticleEmitter emitter in m_rarityArray)
        {
            emitter.Stop();
        }
    }

    protected override void OnDestroy()
    {
        m_isDestroy = true;
        (m_rarityArray, m_effectParent) = (null, null);
    }
}
