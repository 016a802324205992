/*
 * Builds the models of the idols and stores them, each idol in a bundle of her own and the shared
 * things in a common one. Make first runs StoreIdol for the whole cast, which paints the textures,
 * has the head, bodies and accessories sculpted, and stores them through Part. It then adds what
 * does not depend on the idol: bone lists by height, glasses, blush, shadows and emotion symbols.
 * Paths come from the game's own helpers and constants, so that both sides agree on them.
 */
using Solvaren.Content.Cast;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;

namespace Solvaren.Content.Idols;

/// <summary>The parts from which the game builds each idol, and the small things that go with any model.</summary>
public sealed class ModelsRecipe : Recipe
{
    private const string CommonBundle = "idol_common";

    public override IEnumerable<string> Sources =>
        ["Content/Idols", "Content/Cast", "Content/Theme", "Game/Idol/Build", "Engine/Rendering"];

    public override void Make(Output output)
    {
        // Idols are stored on several threads at once, so whatever StoreIdol changes must be local
        // to the call or able to take concurrent use. The loop returns only when the last idol is
        // done.
        Parallel.ForEach(CastMember.All, idol => StoreIdol(output, idol));
        foreach (HeightClass height in Enum.GetValues<HeightClass>())
        {
            // A height numbered 0 gives 0.95, 1 gives 1 and 2 gives 1.05. Only the root takes this
            // scale and the other joints get 1, as they hang from it.
            float scale = 0.95f + 0.05f * (int)height;
            var bones = new ActorPartsInfo
            {
                boneList = [.. Skeleton.All.Select(joint => joint.Describe(joint == Skeleton.Root ? scale : 1))],
            };
            string path = ActorContext.GetFilePath(ActorPartsType.Bone, ModelRows.BoneSet(height));
            output.Bundle(CommonBundle, path, new TextAsset(JsonMapper.ToJson(bones)));
            output.Bundle(CommonBundle, path + "_all", new TextAsset(JsonMapper.ToJson(bones)));
        }

        Accessories.Glasses().Store(output, CommonBundle, "glasses");
        output.Bundle(CommonBundle, ActorFacialControllerEx.kPathFaceCheek, FaceModel.Blush());
        output.Bundle(CommonBundle, ActorShadow.kCirclePath, Shadow(0.75f));
        output.Bundle(CommonBundle, ActorShadow.kCrossPath, Shadow(0.5f));
        foreach (FaceRows.Symbol symbol in FaceRows.Symbols)
        {
            output.Bundle(CommonBundle, EmotionalSymbolMaster.kDefaultFilePath + symbol.Icon.Name, Symbol(symbol));
        }
    }

    /// <summary>
    /// The order of the materials is a contract: surfaces refer to them by position through
    /// Finish.Material. The eyes share layer 0 and the features take layer 1, so features are drawn
    /// over the eyes.
    /// </summary>
    private static Part Head(CastMember idol)
    {
        var head = new Part(
            ActorPartsType.Head,
            ActorBones.kHeadMesh,
            IdolMaterials.Face(),
            IdolMaterials.Toon("mat_hair"),
            IdolMaterials.Feature("mat_Leye", 0),
            IdolMaterials.Feature("mat_Reye", 0),
            IdolMaterials.Feature("mat_features", 1));
        var face = new FaceModel(idol);
        face.Build(head.Sculpt, Expression.Rest);
        // Read while the sculpt holds nothing but the face. Hair is added only afterwards, so the
        // face's corners come first and the shapes' offsets line up with them.
        Vector3[] rest = head.Sculpt.Positions;
        foreach ((string name, Expression expression) in Expression.Shapes)
        {
            // Each expression is built into a scratch sculpt, and only its difference from the
            // resting face is kept. Zip pairs corners by index and stops silently at the shorter
            // list, so FaceModel must lay out the same grids in the same order for every
            // expression.
            var moved = new Sculpt();
            face.Build(moved, expression);
            head.Shapes.Add(new BlendShape(name, [.. moved.Positions.Zip(rest, Vector3.Subtract)]));
        }

        new HairModel(idol, head).Build();
        return head;
    }

    private static void StoreIdol(Output output, CastMember idol)
    {
        string folder = ModelRows.Folder(idol);
        // At 1024 pixels a cell is 256 wide, with about 15 of them as margin on each side.
        // Painting clears a cell first, so face, hair and ornaments need cells of their own, and
        // all three must be painted before the texture is taken.
        using var atlas = new Atlas(1024);
        new FaceModel(idol).Paint(atlas);
        HairModel.Paint(atlas, idol);
        Ornaments.Paint(atlas);
        void Store(string model, Part part, Texture texture)
        {
            string file = $"{folder}/{ModelRows.FileName(idol, model)}";
            part.Store(output, folder, file);
            // The texture sits at the model's path with a suffix, so the two must be built from
            // the same name.
            output.Bundle(folder, ActorContext.GetFilePath(part.Type, file + "_colour"), texture);
        }

        Store("head", Head(idol), atlas.ToTexture());
        foreach (Outfit outfit in ModelRows.Outfits)
        {
            Store($"{outfit}", new BodyModel(idol, outfit).Build(), new Fabrics(idol, outfit).Paint());
        }

        foreach (string accessory in Accessories.Names)
        {
            // Unlike heads and bodies, accessories are stored here without a texture.
            Accessories.Make(accessory, idol).Store(output, folder, $"{folder}/{ModelRows.FileName(idol, accessory)}");
        }
    }

    private static Entity Shadow(float size)
    {
        var shadow = new Entity("Shadow");
        var renderer = shadow.Add<MeshRenderer>();
        renderer.Mesh = Mesh.Quad(size, size);
        // Lays the upright quad flat by turning its height into depth, and lifts it slightly so
        // that it does not flicker against a floor at zero.
        renderer.Mesh.Positions = [.. renderer.Mesh.Positions.Select(at => new Vector3(at.X, 0.004f, at.Y))];
        renderer.SharedMaterials =
        [
            new Material(Shaders.Sprite)
            {
                Name = "mat_shadow",
                MainTexture = Lights.Glow.Sprite().Texture,
                Color = Palette.Night.Alpha(0.7f).ToColor(),
            },
        ];
        shadow.Add<ActorShadow>();
        return shadow;
    }

    private static Entity Symbol(FaceRows.Symbol symbol)
    {
        var sign = new Entity(symbol.Icon.Name);
        sign.Add<SpriteRenderer>().Sprite = symbol.Icon.Emblem(symbol.Tone).Sprite();
        sign.Transform.LocalPosition = new Vector3(0.27f, 0.34f, 0.15f);
        sign.Transform.LocalScale = new Vector3(0.2f);
        // Stored switched off, so the symbol stays hidden until something activates it.
        sign.SetActive(false);
        return sign;
    }
}
