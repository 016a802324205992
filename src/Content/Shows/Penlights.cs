using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Songs;
using Solvaren.Content.Stage;
using Solvaren.Content.Tables;
using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Master;
using GadgetInfo = Solvaren.Game.Cutscenes.StageActorGadgetInfo;

namespace Solvaren.Content.Shows;

/// <summary>
/// The glowing sticks that idols wave in the gentler songs, as the audience does. Each idol draws a colour by weight, the
/// most in rose.
/// </summary>
internal sealed class Penlights : Recipe
{
    public const int Category = 1;

    /// <summary>Songs that begin at this pace or slower are danced with a penlight in the right hand.</summary>
    private const float GentleBpm = 120f;

    private const int Sides = 10;

    private static readonly (string Name, SKColor Color, int Rate)[] s_colours =
        [("rose", Palette.Rose, 3), ("sky", Palette.Sky, 2), ("gold", Palette.Gold, 1), ("mint", Palette.Mint, 1)];

    public override IEnumerable<string> Sources => ["Content/Shows", "Content/Stage/Shaders", "Game/Master"];

    public static bool IsCarriedIn(SongSheet song) => song.Tempos[0].Bpm <= GentleBpm;

    /// <summary>The manifest's entry that hands every slot a penlight.</summary>
    public static CutsceneJson.Data Entry(int id) => new()
    {
        id = id,
        typeName = CutsceneAssetManager.GadgetTag,
        gadgetType = (int)GadgetInfo.GadgetType.Dance,
        attachPos = (int)GadgetInfo.TypePos.HandR,
        gadgetId = [Category],
        actorNo = [.. Enumerable.Range(0, Formation.Places.Length)],
    };

    public override void Make(Output output)
    {
        Mesh mesh = Stick();
        foreach ((string name, SKColor colour, _) in s_colours)
        {
            string path = PathOf(name);
            Material material = StageMaterials.Set(colour.Mix(Palette.White, 0.25f).ToColor());
            material.Name = $"{path}-mat_parts";
            var stick = new Entity(path).Add<MeshRenderer>();
            (stick.Mesh, stick.SharedMaterial) = (mesh, material);

            string folder = ActorDanceAttachGadgetMaster.kDefaultFilePath + path;
            output.Bundle("props", $"{folder}/{path}", stick.Entity);
            output.Bundle("props", $"{folder}/Materials/{path}-mat_parts", material);
        }
    }

    private static string PathOf(string colour) => $"penlight_{colour}";

    /// <summary>
    /// A grip and a glowing tube along +z, which points out of the thumb's side of the fist. By ring: its place along
    /// the stick and its radius, in metres, and how much it glows.
    /// </summary>
    private static Mesh Stick()
    {
        (float Along, float Radius, float Glow)[] rings =
        [
            (-0.05f, 0f, 0f), (-0.05f, 0.015f, 0f), (0.035f, 0.015f, 0f), (0.04f, 0.018f, 0f), (0.045f, 0.011f, 1f),
            (0.235f, 0.011f, 1f), (0.245f, 0.006f, 1f), (0.25f, 0f, 1f),
        ];
        var grip = new Color(0.82f, 0.8f, 0.88f);
        var mesh = new Mesh
        {
            Name = "penlight",
            Positions = [.. rings.SelectMany(ring => Around(ring.Radius).Select(spot => spot.WithZ(ring.Along)))],
            Colors = [.. rings.SelectMany(ring => Enumerable.Repeat((Color32)(ring.Glow > 0f ? Color.White : grip), Sides))],
            Uv = [.. rings.SelectMany(ring => Enumerable.Repeat(new Vector2(ring.Glow, 0f), Sides))],
            Triangles =
            [
                .. Enumerable.Range(0, (rings.Length - 1) * Sides).SelectMany(i =>
                {
                    int next = i / Sides * Sides + (i + 1) % Sides;
                    return (int[])[i, next, next + Sides, i, next + Sides, i + Sides];
                }),
            ],
        };
        mesh.RecalculateNormals();
        return mesh;
    }

    private static IEnumerable<Vector3> Around(float radius) => Enumerable.Range(0, Sides).Select(side =>
    {
        (float sin, float cos) = MathF.SinCos(MathF.Tau * side / Sides);
        return new Vector3(cos * radius, sin * radius, 0f);
    });

    /// <summary>The colours of one category, for the prop table.</summary>
    internal sealed class Table : RowSource
    {
        public override IEnumerable<IRecordKey> Rows() => s_colours.Select((colour, i) =>
            new ActorDanceAttachGadgetMaster.Data
            {
                masterId = i + 1,
                name = $"Penlight ({colour.Name})",
                path = PathOf(colour.Name),
                category = Category,
                rate = colour.Rate,
            });
    }
}
