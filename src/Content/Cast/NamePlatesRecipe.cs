/*
 * Builds a 320 by 56 ribbon with each idol's name, toned from her colour, and adds it as built-in
 * beside her other pictures.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Cast;

/// <summary>Each idol's name on a ribbon of her colour.</summary>
internal sealed class NamePlatesRecipe : Recipe
{
    public override void Make(Output output)
    {
        foreach (CastMember idol in CastMember.All)
        {
            RectTransform plate = Placement.Piece("ActorName", 320, 56);
            plate.Ribbon(idol.Name, Tone.Of(idol.Colour.ToSkia()));
            output.BuiltIn($"{CastPicturesRecipe.FolderOf(idol)}ActorName{idol.Id:D2}", plate);
        }
    }
}
