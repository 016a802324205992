using SkiaSharp;
using Solvaren.Engine.Rendering;

namespace Solvaren.Journeys;

/// <summary>
/// Measures how far apart a stereo camera's eyes stand from the picture alone: two flat marks, one near and one far,
/// are drawn over the scene; each mark's shift between the two halves (its disparity) and its width in pixels give
/// the eye distance, whatever the field of view and the distance at which the eyes' pictures meet.
/// </summary>
public static class StereoProbes
{
    /// <summary>The marks' distances ahead of the eyes, in metres.</summary>
    public const float NearDistance = 0.8f;
    public const float FarDistance = 4f;

    /// <summary>Each mark's side, in metres for each metre of its distance: both look alike in size.</summary>
    private const float SidePerMetre = 0.1f;

    private static readonly Color s_near = new(1, 0, 1);
    private static readonly Color s_far = new(0, 1, 0);

    // Flat colour over everything, so that nothing in the room hides a mark.
    private const string MarkShader = """
        #pragma queue overlay
        #pragma cull off
        #pragma depthtest off
        #pragma depthwrite off

        uniform vec4 _Color = vec4(1.0);

        #pragma fragment
        void main()
        {
            fragColor = vec4(_Color.rgb, 1.0);
        }
        """;

    /// <summary>The eye distance, in world units, that the two halves of the next picture show.</summary>
    public static float MeasureSeparation(Journey j, Camera eyes, string name)
    {
        var shader = Shader.FromSource("StereoMark", MarkShader);
        Entity near = Mark(eyes, shader, s_near, NearDistance, new Vector2(-0.12f, -0.1f));
        Entity far = Mark(eyes, shader, s_far, FarDistance, new Vector2(0.12f, 0.1f));
        (float Top, float Bottom) nearRows = Rows(eyes, near, NearDistance);
        (float Top, float Bottom) farRows = Rows(eyes, far, FarDistance);
        string picture;
        try
        {
            picture = j.Screenshot(name);
        }
        finally
        {
            near.Destroy();
            far.Destroy();
        }

        using SKBitmap bitmap = SKBitmap.Decode(picture);
        (float nearShift, float nearWidth) = Disparity(bitmap, s_near, nearRows);
        (float farShift, float farWidth) = Disparity(bitmap, s_far, farRows);

        // A mark of side w at distance z is f w / z pixels wide, f being the focal length in pixels; eyes a separation
        // s apart shift a point at z by f s / z between them, less a constant that is the same for every depth.
        float focal = (nearWidth + farWidth) / (2 * SidePerMetre);
        return (nearShift - farShift) / (focal * ((1 / NearDistance) - (1 / FarDistance)));
    }

    private static Entity Mark(Camera eyes, Shader shader, Color color, float distance, Vector2 aside)
    {
        Transform head = eyes.Transform;
        MeshRenderer mark = new Entity("StereoMark").Add<MeshRenderer>();
        mark.Entity.Layer = BitOperations.TrailingZeroCount(eyes.CullingMask);
        float side = SidePerMetre * distance;
        mark.Mesh = Mesh.Quad(side, side);
        mark.SharedMaterial = new Material(shader) { Color = color };
        mark.Transform.Position = head.Position
            + (distance * (head.Forward + (aside.X * head.Right) + (aside.Y * head.Up)));
        mark.Transform.Rotation = head.Rotation;

        // It goes where the head goes, as the camera moves on by the next picture.
        mark.Transform.SetParent(head, keepWorld: true);
        return mark.Entity;
    }

    /// <summary>
    /// The band of the picture that a mark covers, less a margin for its edges, from 0 at the top to 1 at the
    /// bottom: both eyes see it at the same height, so only its columns are looked for there, and nothing else of its
    /// colour in the scene is taken for it.
    /// </summary>
    private static (float Top, float Bottom) Rows(Camera eyes, Entity mark, float distance)
    {
        Transform place = mark.Transform;
        float half = SidePerMetre * distance * 0.4f;
        float Row(float up) => 1 - eyes.WorldToViewportPoint(place.Position + (place.Up * up)).Y;
        return (Row(half), Row(-half));
    }

    /// <summary>
    /// How far the mark of a colour stands further right in the left half than in the right half, and its mean width
    /// in the two, in pixels.
    /// </summary>
    private static (float Shift, float Width) Disparity(SKBitmap bitmap, Color color, (float Top, float Bottom) band)
    {
        int half = bitmap.Width / 2;
        (int, int) rows = ((int)(band.Top * bitmap.Height), (int)(band.Bottom * bitmap.Height));
        (float leftMiddle, float leftWidth) = Find(bitmap, color, (0, half), rows);
        (float rightMiddle, float rightWidth) = Find(bitmap, color, (half, bitmap.Width), rows);
        return (leftMiddle - (rightMiddle - half), (leftWidth + rightWidth) / 2);
    }

    /// <summary>The middle and the width, in pixels, of the columns that show the colour within the bounds.</summary>
    private static (float Middle, float Width) Find(
        SKBitmap bitmap, Color color, (int From, int To) columns, (int From, int To) rows)
    {
        var wanted = new SKColor((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255));
        int first = int.MaxValue;
        int last = -1;
        for (int x = columns.From; x < columns.To; x++)
        {
            for (int y = rows.From; y < rows.To; y++)
            {
                if (IsLike(bitmap.GetPixel(x, y), wanted))
                {
                    (first, last) = (Math.Min(first, x), Math.Max(last, x));
                    break;
                }
            }
        }

        Assert.True(last >= 0, $"No mark of {wanted} shows in columns {columns} and rows {rows}.");
        return ((first + last + 1) / 2f, last + 1 - first);
    }

    private static bool IsLike(SKColor colour, SKColor wanted) =>
        Math.Abs(colour.Red - wanted.Red) < 40 && Math.Abs(colour.Green - wanted.Green) < 40
        && Math.Abs(colour.Blue - wanted.Blue) < 40;
}
