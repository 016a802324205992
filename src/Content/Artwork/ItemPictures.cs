/*
 * Draws a picture for each icon number that the item table uses, and puts it out as a sprite in
 * the folder of default item icons. Make takes the numbers from the table's rows, and PictureOf
 * picks a glyph and a tone from the number alone. A row with a number that is not listed therefore
 * still gets a picture.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Tables;
using Solvaren.Content.Theme;
using Solvaren.Game.Data;
using Solvaren.Game.Master;

namespace Solvaren.Content.Artwork;

/// <summary>An icon for each item of the table.</summary>
internal sealed class ItemPictures : Recipe
{
    public override IEnumerable<string> Sources =>
        ["Content/Artwork/ItemPictures.cs", "Content/Theme", "Content/Tables/Server/ms_item.yaml"];

    public override void Make(Output output)
    {
        // Items may share an icon; without Distinct the same name would be put out more than once.
        foreach (int icon in ServerTables.Rows<ItemRecord>().Select(item => item.iconId).Distinct())
        {
            // The number is padded to nine digits: icon 501 becomes Item000000501.
            output.BuiltIn($"{ItemMaster.kDefaultIconFolderPath}/Item{icon:D9}", PictureOf(icon).ToSprite());
        }
    }

    /// <summary>
    /// The first arm that fits wins, so 301 to 305 must stand before the range that holds them. A
    /// number such as 306 gets the gift, and one that no arm covers gets the ticket.
    /// </summary>
    internal static Art PictureOf(int icon) => icon switch
    {
        ItemData.kStone or ItemData.kFreeStone => Icons.Jewel.Emblem(Tone.Sky),
        ItemData.kLessonPoint => Icons.Coin.Emblem(Tone.Gold),
        ItemData.kGachaPoint => Icons.Heart.Emblem(Tone.Rose),
        501 => Icons.Bolt.Emblem(Tone.Sky),
        502 => Icons.Bolt.Emblem(Tone.Rose),
        503 => Icons.Bolt.Emblem(Tone.Gold),
        504 => Icons.Bolt.Emblem(Tone.Mint),
        505 => Icons.Star.Emblem(Tone.Violet),
        301 => Icons.Cake.Emblem(Tone.Rose),
        302 => Icons.Bouquet.Emblem(Tone.Mint),
        303 => Icons.Book.Emblem(Tone.Sky),
        304 => Icons.Cat.Emblem(Tone.Gold),
        305 => Icons.MusicBox.Emblem(Tone.Violet),
        >= 300 and < 400 => Icons.Gift.Emblem(Tone.Rose),
        101 => Icons.Note.Emblem(Tone.Mint),
        102 => Icons.Note.Emblem(Tone.Sky),
        103 => Icons.Note.Emblem(Tone.Violet),
        600 => Icons.Star.Emblem(Tone.Gold),
        700 => Icons.Sparkle.Emblem(Tone.Violet),
        _ => Icons.Ticket.Emblem(Tone.Violet),
    };
}
