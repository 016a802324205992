/*
 * Paints the cards, dresses and accessories and adds them as opaque sprites to the bundles
 * card_icons, card_pictures and wardrobe. Cards are painted in parallel, the wardrobe one by one.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Tables;
using Solvaren.Game.Master;

namespace Solvaren.Content.Cast;

/// <summary>The pictures of every card, dress and accessory in the tables.</summary>
internal sealed class CardPicturesRecipe : Recipe
{
    /// <summary>
    /// Narrower than the default, so that unrelated changes don't repaint everything. A new input
    /// has to be named here, or a change to it would leave old pictures in place.
    /// </summary>
    public override IEnumerable<string> Sources =>
    [
        "Content/Cast", "Content/Theme/Art.cs", "Content/Theme/Backdrop.cs", "Content/Theme/Theme.cs",
        "Content/Tables/Server/ms_card.yaml", "Content/Tables/Server/ms_dress.yaml", "Engine/Rendering/Textures",
    ];

    public override void Make(Output output)
    {
        void Add(string bundle, string path, Theme.Art art) =>
            output.Bundle(bundle, path, (art with { IsOpaque = true }).ToSprite());

        Parallel.ForEach(ServerTables.Rows<CardRecord>(), card =>
        {
            var art = new CardArt(CastMember.Get(card.actor_id), card.rarity);
            // The path uses the card's id, so two cards of one idol and rarity get equal pictures
            // under separate paths.
            Add("card_icons", $"IconActorCard/CardIcon{card.card_id}", art.Icon);
            Add("card_pictures", $"IconActorCardBig/Card{card.card_id}", art.Picture);
        });

        foreach (DressRecord dress in ServerTables.Rows<DressRecord>())
        {
            // A series outside 1 to 7 is clamped to the nearest, so it still gets an outfit.
            Outfit outfit = Looks.OfSeries(dress.series_id);
            Add(
                "wardrobe",
                $"IconCostume/Costume{dress.icon_id:D7}",
                Wardrobe.Dress(CastMember.Get(dress.actor_id), outfit));
        }

        foreach ((int index, Theme.Art art) in Wardrobe.Accessories.Index())
        {
            // Numbers start at 1 and have nine digits: the first is Accessory000000001.
            Add("wardrobe", $"IconAccessory/Accessory{index + 1:D9}", art);
        }
    }
}
