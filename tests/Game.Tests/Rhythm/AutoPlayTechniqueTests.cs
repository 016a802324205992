/*
 * Gives the technique display a number and reads it back from which sprite each image holds; fewer
 * than ten sprites or three images must leave it without digits.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>Auto play's technique in three sprite digits, hidden until it is given.</summary>
public sealed class AutoPlayTechniqueTests : EngineFixture
{
    private readonly Sprite[] m_sprites = [.. Enumerable.Range(0, 10).Select(_ => new Sprite(Texture.White))];

    /// <summary>
    /// 1234 keeps only its last three digits, and a fourth image is enabled too but gets no digit.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 3, "0 0 5", true)]
    [InlineData(100, 10, 3, "1 0 0", true)]
    [InlineData(1234, 10, 3, "2 3 4", true)]
    [InlineData(42, 10, 4, "0 4 2 -", true)]
    [InlineData(42, 9, 3, "- - -", false)]
    [InlineData(42, 10, 2, "- -", false)]
    public void TheTechniqueShowsItsHundredsTensAndOnes(int technique, int sprites, int images, string shown, bool isShown)
    {
        Entity entity = Entity.CreateUi("Technique");
        // Stays inactive until its arrays are set, so that activation finds the images that must
        // start hidden.
        entity.SetActive(false);
        var digits = entity.Add<RhythmAutoPlayTequnique>();
        digits.m_numSprites = m_sprites[..sprites];
        digits.m_numImages = [.. Enumerable.Range(0, images).Select(i => Entity.CreateUi($"{i}").Add<Image>())];
        entity.SetActive(true);
        Assert.All(digits.m_numImages, image => Assert.False(image.Enabled));

        digits.Init(technique);

        string digitsShown = string.Join(' ', digits.m_numImages.Select(Digit));
        Assert.Equal((shown, isShown), (digitsShown, digits.m_numImages.All(image => image.Enabled)));
    }

    /// <summary>
    /// A sprite's index is its digit; IndexOf gives -1 for no sprite or a foreign one, read as a
    /// dash.
    /// </summary>
    private string Digit(Image image) => Array.IndexOf(m_sprites, image.Sprite) is var digit and >= 0 ? $"{digit}" : "-";
}
