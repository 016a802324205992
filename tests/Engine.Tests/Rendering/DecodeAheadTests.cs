using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Engine.Tests.Rendering;

/// <summary>
/// Pixels decoded ahead wait for the first draw, and are not kept once it has read them some other way, nor made for
/// a picture whose copy in the interface's atlas is drawn in its place.
/// </summary>
public sealed class DecodeAheadTests : EngineFixture
{
    [Theory]
    [InlineData("nothing reads it", false, false, true)]
    [InlineData("a draw reads it before the decode ends", true, false, false)]
    [InlineData("the atlas holds a copy of it", false, true, false)]
    public void PixelsDecodedAheadAreHeldOnlyUntilTheyAreRead(
        string moment, bool readAtOnce, bool inTheAtlas, bool heldAfter)
    {
        Texture texture = Texture.FromPixels(64, 64, Enumerable.Repeat(new Color32(10, 20, 30), 64 * 64).ToArray());
        Assert.True(!inTheAtlas || UiAtlas.TryPlace(Materials.Ui, texture, out _, out _));
        texture.DecodeAhead();
        if (readAtOnce)
        {
            Assert.Equal(10, texture.ReadPixels()[0]);
        }

        StepUntil(() => !MainThread.IsAwaitingWork && !texture.IsDecodingAhead);
        Assert.True(texture.HoldsDecodedAhead == heldAfter, moment);
        Assert.Equal(30, texture.ReadPixels()[2]);
        Assert.False(texture.HoldsDecodedAhead, moment);
    }
}
