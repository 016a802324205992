using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;

namespace Solvaren.Content.Tests.Painting;

public sealed class PaintedFaceTests
{
    public static TheoryData<string> Pictures => [.. s_pictures.Keys];

    private static readonly Dictionary<string, Func<CastMember, Art>> s_pictures = new()
    {
        ["figure"] = idol => Portraits.Figure(idol),
        ["bust"] = idol => Portraits.Bust(idol, Outfit.Everyday),
        ["chibi"] = idol => Portraits.Chibi(idol, Outfit.Tracksuit, Pose.Jump),
        ["head"] = idol => Portraits.Head(idol) with { Density = 1 },
        ["badge"] = Portraits.Badge,
        ["card icon"] = idol => new CardArt(idol, 1).Icon,
        ["card picture"] = idol => new CardArt(idol, 5).Picture,
    };

    /// <summary>
    /// Each picture of an idol says where it shows her face, so that what is laid over it can keep clear: the box lies
    /// inside the picture, is a fair share of her head, and its middle, between her eyes, is her skin.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_picture_marks_where_her_face_is(string picture)
    {
        foreach (CastMember idol in CastMember.All.Where(idol => idol.Id is 1 or 6 or 12))
        {
            Sprite sprite = s_pictures[picture](idol).ToSprite();
            Rect face = sprite.Face;
            Assert.True(face.Width > 0 && face.Height > 0, $"The {picture} of {idol.Id} marks no face.");
            Assert.True(sprite.Rect.Contains(face.Min) && sprite.Rect.Contains(face.Max), $"{face} in {sprite.Rect}");
            Assert.InRange(face.Width / face.Height, 1, 1.8f);

            // From the bottom left of the texture, as the sprite's rectangles are.
            var middle = sprite.Texture.GetPixel((int)face.Center.X, (int)face.Center.Y);
            SKColor skin = idol.Skin.ToSkia();
            Assert.True(
                Math.Abs(middle.R - skin.Red) + Math.Abs(middle.G - skin.Green) + Math.Abs(middle.B - skin.Blue) < 60,
                $"The {picture} of {idol.Id} shows {middle} in the middle of its face, not her skin {skin}.");
        }
    }
}
