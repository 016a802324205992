/*
 * Paints a sprite for each pair of idol and gesture and stores it under the path that
 * HomeNavigator gives for the two. PoseOf turns the gesture into a pose, Figure draws it, and Art
 * makes the sprite.
 */
using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Kit;
using Solvaren.Content.Talks;
using Solvaren.Content.Theme;
using Solvaren.Game.Home;

namespace Solvaren.Content.Home;

/// <summary>Every idol in every gesture, from her head to her knees, for a home without her model.</summary>
internal sealed class NavigatorPictures : Recipe
{
    public const float Width = 540;
    public const float Height = 600;

    /// <summary>
    /// 702 by 780, the same 0.9 ratio as Width to Height, so the figure is not stretched.
    /// </summary>
    private static readonly SKRect s_view = new(-351, -200, 351, 580);

    public override IEnumerable<string> Sources =>
        ["Content/Home/NavigatorPictures.cs", "Content/Talks/Gesture.cs", "Content/Cast", "Engine/Rendering/Textures"];

    /// <summary>
    /// Pairs are painted in parallel. Each makes its own figure and art; only the output is shared
    /// between threads.
    /// </summary>
    public override void Make(Output output) => Parallel.ForEach(
        CastMember.All.SelectMany(_ => Enum.GetValues<Gesture>(), (idol, gesture) => (idol, gesture)),
        each =>
        {
            var figure = new Figure(each.idol, Outfit.Stage, PoseOf(each.idol, each.gesture)) { Weight = 2.2f };
            var art = new Art($"{each.gesture}", Width, Height, (canvas, box) => figure.Paint(canvas, s_view, box));
            string path = HomeNavigator.GetPosePath(each.idol.Id, $"{each.gesture}");
            output.BuiltIn(path, (art with { Density = 1.5f }).ToSprite());
        });

    /// <summary>
    /// Some gestures share a pose. One without a case stands, so a new gesture still gets a
    /// picture.
    /// </summary>
    private static Pose PoseOf(CastMember idol, Gesture gesture) => gesture switch
    {
        Gesture.Wave => Pose.Wave,
        Gesture.Present => Pose.Sing with { LeftArm = Pose.Stand.LeftArm, Mood = Mood.Smile },
        Gesture.Peace => Pose.Peace,
        Gesture.Point => Pose.Point,
        Gesture.Wish or Gesture.Think or Gesture.Bow => Pose.Wish with { Mood = Mood.Smile },
        Gesture.Cheer => Pose.Jump,
        Gesture.Droop => Pose.Cry,
        _ => Pose.Stand with { Mood = idol.Temper == Temper.Cool ? Mood.Calm : Mood.Smile },
    };
}
