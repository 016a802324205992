using Solvaren.Content.Artwork;
using Solvaren.Content.Tables;
using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Content.Tests.Artwork;

public sealed class ItemPictureTests
{
    /// <summary>The gift list shows the gifts side by side: each is told apart by its picture, not only its name.</summary>
    [Fact]
    public void Every_gift_has_a_picture_of_its_own()
    {
        var gifts = ServerTables.Rows<ItemRecord>().Where(item => item.kind == CSDEF.ITEM.KIND_GIFT).ToArray();
        Assert.True(gifts.Length > 1);
        var pictures = gifts.Select(gift => ItemPictures.PictureOf(gift.iconId).Name).ToArray();
        Assert.Equal(gifts.Length, pictures.Distinct().Count());
    }
}
