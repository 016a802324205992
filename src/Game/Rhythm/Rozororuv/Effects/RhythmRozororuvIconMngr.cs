using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The strip of idols who wait off stage. It is filled once with the first of those waiting; when one of its idols
/// goes on stage, her face turns into that of the idol who stepped back, with a burst. An idol who comes in from
/// beyond the strip changes nothing on it.
/// </summary>
public sealed class RhythmRozororuvIconMngr : Component
{
    /// <summary>One face for each idol id, at the id less one.</summary>
    internal const int kSpriteCount = 18;

    /// <summary>Seconds that a change's burst stays.</summary>
    private const float kEffectTime = 1f;

    private static readonly Vector3 s_effectScale = new(0.5f, 0.5f, 1f);

    [Stored] internal RhythmRozororuvIcon[] m_charaIcon = [];
    [Stored] internal Sprite?[] m_charaSprite = [];
    [Stored] internal Entity m_rozororuvEffect = null!;
    [Stored] internal Transform m_effectBase = null!;

    public Sprite?[] charaSprite => m_charaSprite;

    /// <param name="characterIds">Those who wait, the next first; fewer than the strip's slots leave it as it was.</param>
    public void Init(IReadOnlyList<int> characterIds)
    {
        if (m_charaIcon.Length == 0 || m_charaSprite.Length != kSpriteCount || characterIds.Count < m_charaIcon.Length)
        {
            return;
        }

        for (int i = 0; i < m_charaIcon.Length; i++)
        {
            m_charaIcon[i].SetCharacter(characterIds[i], m_charaSprite[characterIds[i] - 1]);
        }
    }

    /// <param name="hikaeId">The waiting idol who goes on stage.</param>
    /// <param name="sagareId">The idol who steps back.</param>
    public void ChangeCharacter(int hikaeId, int sagareId)
    {
        if (m_charaIcon.Length == 0 || m_charaSprite.Length != kSpriteCount)
        {
            return;
        }

        foreach (RhythmRozororuvIcon icon in m_charaIcon)
        {
            if (icon.characterId != hikaeId)
            {
                continue;
            }

            icon.SetCharacter(sagareId, m_charaSprite[sagareId - 1]);
            icon.PlayRotateEffect();
            Entity burst = m_rozororuvEffect.Clone(m_effectBase);
            burst.SetActive(true);
            Vector2 at = icon.GetPos();
            burst.Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
            burst.Transform.LocalScale = s_effectScale;
            burst.Destroy(kEffectTime);
        }
    }

    protected override void OnCreate() => m_rozororuvEffect.SetActive(false);
}
