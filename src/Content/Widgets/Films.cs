/*
 * Draws the pictures for two short animations, describes the animations themselves, and hands it
 * all to the output as built-in assets. A film refers to its pictures only by path, so Make must
 * register each one under the same constant that the film uses. Both films fire an "end" event at
 * their full length.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;

namespace Solvaren.Content.Widgets;

/// <summary>The vector animations of an idol's trust gauge.</summary>
public static class Films
{
    public const string LevelUpName = Folder + "TrustLevelUp";
    public const string HeartName = Folder + "TrustHeart";

    private const string Folder = "UI/Films/";
    private const string Words = Folder + "TrustWords";
    private const string Ring = Folder + "TrustRing";
    private const string Spark = Folder + "TrustSpark";
    private const string Heart = Folder + "TrustHeartPicture";

    internal static void Make(Output output)
    {
        // Drawn once and used twice: as the texture, and for the width and height of its layer in
        // the film.
        var words = Lettering.Word("LEVEL UP!", Tone.Gold, 40);
        output.BuiltIn(Words, words.ToSprite().Texture);
        output.BuiltIn(Ring, Lights.Ring.ToSprite().Texture);
        output.BuiltIn(Spark, Lights.Sparkle.ToSprite().Texture);
        output.BuiltIn(Heart, Icons.Heart.Emblem(Tone.Rose).ToSprite().Texture);
        output.BuiltIn(LevelUpName, new TextAsset(LevelUp(words).ToBytes()));
        output.BuiltIn(HeartName, new TextAsset(RisingHeart().ToBytes()));
    }

    private static VectorAnimation LevelUp(Art words)
    {
        // An even count keeps gold and rose alternating all the way round, the last spark beside
        // the first included.
        const int sparks = 10;
        var film = new VectorAnimation(320, 200, 1.2f);
        film.Add(Ring, 128, 128).At(160, 100).Scale(0, 0.2f).Scale(0.5f, 2, Ease.OutCubic).Fade(0.1f, 1).Fade(0.5f, 0);
        for (var i = 0; i < sparks; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / sparks);
            // Each spark flies from the centre to a flattened ellipse: the first, at angle 0, ends
            // at 310, 90. It is gone by 0.8 seconds.
            film.Add(Spark, 40, 40).Move(0, 160, 100).Move(0.7f, 160 + 150 * cos, 90 + 80 * sin, Ease.OutCubic)
                .Tint(0, (i % 2 == 0 ? Palette.Gold : Palette.Rose).ToColor()).Scale(0.3f, 1).Scale(0.8f, 0);
        }

        film.Add(Words, words.Width, words.Height).Move(0, 160, 100).Move(1.2f, 160, 50, Ease.OutCubic)
            .Scale(0, 0.3f).Scale(0.25f, 1, Ease.OutBack).Fade(0.9f, 1).Fade(1.2f, 0);
        return film.Event(1.2f, "end");
    }

    private static VectorAnimation RisingHeart()
    {
        var film = new VectorAnimation(64, 128, 0.9f);
        // At 48 wide in a film of 64, the heart has 8 to spare on either side for the overshoot of
        // OutBack.
        film.Add(Heart, 48, 48).Move(0, 32, 80).Move(0.9f, 32, 20, Ease.OutQuad)
            .Scale(0, 0).Scale(0.25f, 1, Ease.OutBack).Fade(0.6f, 1).Fade(0.9f, 0);
        return film.Event(0.9f, "end");
    }
}
