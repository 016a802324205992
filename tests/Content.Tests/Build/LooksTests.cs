using Solvaren.Content.Cast;

namespace Solvaren.Content.Tests.Build;

public sealed class LooksTests
{
    private static readonly Outfit[] s_everyday = [.. Enum.GetValues<Outfit>().Where(Looks.IsCasual)];

    /// <summary>
    /// From behind, where no opening or buttons show, a cardigan of her skin's colour reads as a bare back: the
    /// orange idol's paled one did, at the piano.
    /// </summary>
    [Fact]
    public void NoEverydayCardiganPassesForTheSkinOfTheIdolWhoWearsIt()
    {
        string[] likeSkin =
        [
            .. from idol in CastMember.All
               from outfit in s_everyday
               where Looks.IsLikeSkin(Looks.Cardigan(idol, outfit), idol.Skin.ToSkia())
               select $"{idol.Name} in {outfit}",
        ];

        Assert.Empty(likeSkin);
    }

    [Theory]
    [InlineData(0xFFFFCAB6, 0xFFFFE2CE, true)]
    [InlineData(0xFFFFAD8D, 0xFFFFE2CE, false)]
    [InlineData(0xFFFFD3EB, 0xFFFFE9DE, false)]
    [InlineData(0xFFF7B4B8, 0xFFFBDCC4, false)]
    public void ClothPassesForSkinWhenWarmAndNearIt(uint cloth, uint skin, bool isLikeSkin) =>
        Assert.Equal(isLikeSkin, Looks.IsLikeSkin(new SkiaSharp.SKColor(cloth), new SkiaSharp.SKColor(skin)));
}
