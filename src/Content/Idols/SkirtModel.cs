using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Game.Idol;

namespace Solvaren.Content.Idols;

/// <summary>Bells of cloth on a ring of swinging chains.</summary>
internal sealed class SkirtModel
{
    /// <summary>The colliders that a skirt stays out of.</summary>
    public const int LegCategory = 2;

    private const float Flatness = 0.86f;

    private readonly Sculpt m_sculpt;
    private readonly Joint[] m_chains;

    public SkirtModel(Part part)
    {
        m_sculpt = part.Sculpt;
        m_chains = Array.ConvertAll(Skeleton.Skirt, hinge =>
        {
            var spring = new ActorPartsInfo.SprindleInfo
            {
                name = hinge.Name + "_swing",
                Damping = 0.22f,
                Elasticity = 0.14f,
                Stiffness = 0.88f,
                Radius = 0.03f,
                CategoryMask = LegCategory,
            };
            return part.Chain(hinge, spring, hinge.Place, (hinge.Place * 3) with { Y = 530 })[0];
        });
    }

    /// <param name="underFrill">The colour of the frill that shows under the skirt's hem.</param>
    public void Flounces(SKColor underFrill)
    {
        var frill = new Finish(Fabrics.Frill);
        Tier(new Finish(Fabrics.Skirt), 12, 5, 482, 160, 0.64f);
        Tier(frill with { Tint = underFrill }, 12, 1, 522, 168, 0.72f, from: 0.62f);
        Tier(frill with { Tint = BodyPainter.Cloth }, 20, 1, 552, 170, 0.8f, from: 0.72f);
        Petticoat(Finish.Plain(BodyPainter.Cloth), 520, 148);
    }

    public void Pleats()
    {
        Tier(new Finish(Fabrics.Skirt), 14, 3, 560, 140, 0.74f, from: 0.16f);
        Petticoat(Finish.Plain(BodyPainter.Navy), 530, 122);
    }

    /// <summary>What carries the cloth at a share of the way round from the front.</summary>
    public Skin SkinAt(float round)
    {
        int count = m_chains.Length;
        int chain = (int)(round * count);
        return new Skin(m_chains[chain % count], m_chains[(chain + 1) % count], round * count - chain);
    }

    /// <param name="bell">1 makes a cone, and less a rounder shape.</param>
    /// <param name="from">The share of its length that is hidden under something else, and left out.</param>
    private void Tier(Finish finish, int panels, int rows, float hem, float width, float bell, float from = 0) =>
        m_sculpt.Surface(2 * panels, rows, finish with { Outline = 0.8f }, (column, row) =>
        {
            float within = (float)row / rows;
            float down = MathEx.Lerp(from, 1, from > 0 ? within : MathF.Pow(within, 1.3f));

            // Every second panel mirrors its cell, and the middle of each stands out.
            float across = 1 - MathF.Abs(1 - column / 2f % 2);
            float radius = MathEx.Lerp(44, width, MathF.Pow(down, bell)) * (1 + 0.05f * (column % 2) * down);
            float y = MathEx.Lerp(Skeleton.Waistband, hem, down);
            return At(column / (2f * panels), y, radius) with { Within = new(across, from > 0 ? within : down) };
        });

    /// <summary>Fills the skirt from below.</summary>
    private void Petticoat(Finish finish, float y, float width) => m_sculpt.Surface(
        12,
        1,
        finish with { Outline = 0 },
        (column, row) => At(column / 12f, y + 6 * row, width * (1 - row)) with { Shadow = 0.4f });

    private Point At(float round, float y, float radius)
    {
        (float sin, float cos) = MathF.SinCos(MathF.Tau * round);
        Skin skin = radius == 0 ? new Skin(m_chains[0], m_chains[m_chains.Length / 2], 0.5f)
            : y > Skeleton.Waistband + 1 ? SkinAt(round)
            : Skeleton.Hips;
        return new Point(new(radius * sin, y, radius * Flatness * cos), skin, default);
    }
}
