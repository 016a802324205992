/*
 * Builds the home's cat in code, meshes and motions included, as the entity that CatRecipe puts
 * out beside the graph from CatGraph. Make puts the collider, the controller and the wary zones on
 * the root, and hangs the visible parts below a separate model entity that holds the animator. The
 * clips in Motions find what they turn by paths such as "Body/Head/Eyes", so a part's name or
 * parent must change in Make and Motions together. Clips, triggers and states likewise share the
 * names of CatController's TypeAnime.
 */
using Solvaren.Content.Stage;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;
using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Home;
using Anime = Solvaren.Game.Home.CatController.TypeAnime;

namespace Solvaren.Content.Home.Cat;

/// <summary>
/// A ginger cat with a white chest, sitting as a loaf about its own centre on the floor, facing +z: a body, a head with
/// ears and eyes, and a tail, each a part that its motions turn.
/// </summary>
internal static class CatModel
{
    private static readonly Color s_ginger = Color.Rgb(0xF2A65A);
    private static readonly Color s_stripe = Color.Rgb(0xD9823B);
    private static readonly Color s_white = Color.Rgb(0xFFF6EA);
    private static readonly Color s_ink = Color.Rgb(0x3A2E5C);
    private static readonly Color s_pink = Color.Rgb(0xFF9FB8);
    /// <summary>
    /// One white material serves all the parts; the colours are given box by box and face by face
    /// as the meshes are built.
    /// </summary>
    private static readonly Material s_material = StageMaterials.Set(Color.White);

    public static Entity Make()
    {
        var root = new Entity("cat") { Layer = HomeBackground.kLayer };

        // A little larger than life, so that it reads beside the idols.
        root.Transform.LocalScale = new Vector3(1.25f);
        // The centre lies at half the height, so the box stands on the floor, from 0 to 0.36 in
        // the root's own units.
        var box = root.Add<BoxCollider>();
        (box.Size, box.Center) = (new(0.3f, 0.36f, 0.5f), new(0, 0.18f, 0));
        // 0.03 wider than the collider on each side, yet still inside the ring of zones: it ends
        // at x 0.18 and z 0.28, where the zones begin at 0.2 and 0.3.
        var room = root.Add<NavObstacle>();
        (room.Size, room.Center) = (new(0.36f, 0.4f, 0.56f), new(0, 0.2f, 0));
        var cat = root.Add<CatController>();
        cat.m_stateMachine = root.Add<GraphRunner>();
        // Fields makes its entities only as it is enumerated; spreading it into the list here is
        // what creates the four zones.
        cat.m_fields = [.. Fields(root)];

        // The model carries no mesh. With the animator on it rather than on the root, clip paths
        // start at "Body", and the motions turn the parts without turning the collider or the
        // zones.
        var model = Part(root, "cat_model", default, null);
        var body = Part(model, "Body", new(0, 0, 0), Body());
        var head = Part(body, "Head", new(0, 0.2f, 0.16f), Head());
        // The eyes are a part of their own so that clips can shut them by scaling. They stand
        // 0.005 in front of the face, which ends at z 0.1.
        Part(head, "Eyes", new(0, 0.05f, 0.105f), Eyes());
        Part(body, "Tail", new(0, 0.06f, -0.2f), Tail());
        var animator = model.Add<Animator>();
        animator.Controller = Motions();
        return root;
    }

    /// <summary>
    /// Four zones about its body, clear of it, reaching about a metre out: what comes into one makes the cat wary.
    /// Taps pass through them.
    /// </summary>
    private static IEnumerable<CatField> Fields(Entity root)
    {
        (string Side, Vector3 Centre, Vector3 Size)[] zones =
        [
            ("front", new(0, 0.3f, 0.6f), new(1.6f, 0.6f, 0.6f)),
            ("back", new(0, 0.3f, -0.6f), new(1.6f, 0.6f, 0.6f)),
            ("left", new(-0.5f, 0.3f, 0), new(0.6f, 0.6f, 0.6f)),
            ("right", new(0.5f, 0.3f, 0), new(0.6f, 0.6f, 0.6f)),
        ];
        foreach ((string side, Vector3 centre, Vector3 size) in zones)
        {
            var zone = new Entity($"cat_field_{side}", root.Transform) { Layer = Layers.IgnoreRaycast };
            // The zone's entity stays at the root's origin and the offset goes into the collider's
            // centre. The front zone, for one, covers z 0.3 to 0.9, while the body's collider ends
            // at 0.25.
            var box = zone.Add<BoxCollider>();
            (box.Center, box.Size, box.IsTrigger) = (centre, size, true);
            yield return zone.Add<CatField>();
        }
    }

    /// <summary>
    /// Hangs a named part below its parent, at a position relative to it that is also the point it
    /// turns about. A null mesh gives a bare joint.
    /// </summary>
    private static Entity Part(Entity parent, string name, Vector3 position, Mesh? mesh)
    {
        // Each part is given the layer itself, since a camera may draw that layer alone, as the
        // gift screen's does.
        var part = new Entity(name, parent.Transform) { Layer = HomeBackground.kLayer };
        part.Transform.LocalPosition = position;
        return mesh == null ? part : part.Showing(mesh, s_material);
    }

    private static Mesh Body()
    {
        var shapes = new Shapes();
        shapes.Box(new(-0.12f, 0.02f, -0.2f), new(0.12f, 0.2f, 0.16f), s_ginger);
        shapes.Box(new(-0.1f, 0.2f, -0.18f), new(0.1f, 0.24f, 0.12f), s_ginger);
        shapes.Box(new(-0.08f, 0.04f, 0.16f), new(0.08f, 0.18f, 0.18f), s_white);
        for (int stripe = 0; stripe < 3; stripe++)
        {
            // The stripes start at z -0.14, -0.05 and 0.04, each 0.03 deep, so all three lie on
            // the back, which runs from -0.18 to 0.12. They begin at its top, 0.24, and overhang
            // it by 0.005 at each side.
            float z = -0.14f + (stripe * 0.09f);
            shapes.Box(new(-0.105f, 0.24f, z), new(0.105f, 0.245f, z + 0.03f), s_stripe);
        }

        // Front paws tucked under the chest.
        shapes.Box(new(-0.09f, 0, 0.14f), new(-0.02f, 0.04f, 0.22f), s_white);
        return shapes.Box(new(0.02f, 0, 0.14f), new(0.09f, 0.04f, 0.22f), s_white).ToMesh();
    }

    private static Mesh Head()
    {
        var shapes = new Shapes();
        shapes.Box(new(-0.1f, -0.04f, -0.06f), new(0.1f, 0.12f, 0.1f), s_ginger);
        shapes.Box(new(-0.05f, -0.03f, 0.1f), new(0.05f, 0.03f, 0.13f), s_white);
        shapes.Box(new(-0.012f, 0.018f, 0.13f), new(0.012f, 0.034f, 0.135f), s_pink);
        foreach (float side in new[] { -1f, 1f })
        {
            // The middle of the ear's base, on top of the head at y 0.12. The side mirrors the
            // base's place and the tip's outward lean, but the corners keep the order left, right,
            // tip, so both ears face forward.
            Vector3 foot = new(side * 0.06f, 0.12f, 0.02f);
            shapes.Face(Vectors.Forward, s_ginger, 0f, foot + new Vector3(-0.04f, 0, 0), foot + new Vector3(0.04f, 0, 0),
                foot + new Vector3(side * 0.015f, 0.08f, 0));
            // The pink inner ear lies 0.002 in front of the ginger one; in the same plane the two
            // would flicker through each other.
            shapes.Face(Vectors.Forward, s_pink, 0f, foot + new Vector3(-0.022f, 0.01f, 0.002f),
                foot + new Vector3(0.022f, 0.01f, 0.002f), foot + new Vector3(side * 0.01f, 0.055f, 0.002f));
        }

        return shapes.ToMesh();
    }

    private static Mesh Eyes()
    {
        var shapes = new Shapes();
        // Each eye reaches 0.018 above and below the part's origin, so scaling its height closes
        // it towards its own middle instead of sliding it down the face.
        shapes.Box(new(-0.07f, -0.018f, 0), new(-0.03f, 0.018f, 0.006f), s_ink);
        return shapes.Box(new(0.03f, -0.018f, 0), new(0.07f, 0.018f, 0.006f), s_ink).ToMesh();
    }

    private static Mesh Tail()
    {
        var shapes = new Shapes();
        // The tail runs backwards from its origin, so that it swings from where it joins the body.
        shapes.Box(new(-0.025f, 0, -0.2f), new(0.025f, 0.05f, 0), s_ginger);
        // The tip is 0.001 larger at the sides and 0.002 higher than the rest, and begins where
        // that ends.
        return shapes.Box(new(-0.026f, 0, -0.26f), new(0.026f, 0.052f, -0.2f), s_stripe).ToMesh();
    }

    /// <summary>Its motions by the triggers of its controller; each comes back to sitting or to sleep.</summary>
    private static AnimatorController Motions()
    {
        Vector3 sitting = Vector3.Zero;
        // The body's angle in sleep. The clips that lead into and out of sleep end or begin on it,
        // and the sleep loop starts and ends on it, so a change here keeps them joined; the
        // sleeping head's angle is written out in each clip.
        Vector3 curled = new(12, 0, 0);
        AnimationClip Clip(string name, float seconds, Action<ClipBuilder> keys, bool loop = false)
        {
            var clip = new ClipBuilder(name).Length(seconds);
            // The builder that the keys return is dropped, so this relies on Euler and Scale
            // changing the builder itself.
            keys(clip);
            return clip.Loop(loop).Build();
        }

        // The two looping clips end on the pose they start with, so they repeat without a jump.
        // Idle keys neither body nor eyes; the clips that wake the cat bring both back to rest
        // themselves.
        AnimationClip[] clips =
        [
            Clip(nameof(Anime.Idle), 3, clip => clip
                .Euler("Body/Tail", (0, new Vector3(0, -20, 0)), (1.5f, new Vector3(0, 20, 0), Ease.InOutSine),
                    (3, new Vector3(0, -20, 0), Ease.InOutSine))
                .Euler("Body/Head", (0, sitting), (1.5f, new Vector3(-4, 8, 0), Ease.InOutSine), (3, sitting, Ease.InOutSine)),
                loop: true),
            Clip(nameof(Anime.Yawn), 2, clip => clip
                .Euler("Body/Head", (0, sitting), (0.6f, new Vector3(-25, 0, 0), Ease.OutQuad), (2, sitting, Ease.InOutSine))
                .Scale("Body/Head/Eyes", (0, Vector3.One), (0.5f, new Vector3(1, 0.15f, 1)), (1.6f, new Vector3(1, 0.15f, 1)),
                    (2, Vector3.One))),
            Clip(nameof(Anime.Grooming), 3, clip => clip
                .Euler("Body/Head", (0, sitting), (0.5f, new Vector3(30, 40, 10), Ease.OutQuad),
                    (1, new Vector3(24, 30, 6)), (1.5f, new Vector3(30, 40, 10)), (2, new Vector3(24, 30, 6)),
                    (3, sitting, Ease.InOutSine))),
            Clip(nameof(Anime.Crow), 1.5f, clip => clip
                .Euler("Body/Head", (0, sitting), (0.3f, new Vector3(-18, 0, 0), Ease.OutBack), (1.5f, sitting))
                .Euler("Body/Tail", (0, sitting), (0.3f, new Vector3(-40, 0, 0), Ease.OutQuad), (1.5f, sitting))),
            Clip(nameof(Anime.IdleToSleep), 1, clip => clip
                .Euler("Body", (0, sitting), (1, curled, Ease.InOutSine))
                .Euler("Body/Head", (0, sitting), (1, new Vector3(28, -30, 0), Ease.InOutSine))
                .Scale("Body/Head/Eyes", (0, Vector3.One), (0.8f, new Vector3(1, 0.12f, 1)))),
            Clip(nameof(Anime.Sleep), 4, clip => clip
                .Euler("Body", (0, curled), (2, curled + new Vector3(2, 0, 0), Ease.InOutSine), (4, curled, Ease.InOutSine))
                .Euler("Body/Head", (0, new Vector3(28, -30, 0)))
                .Scale("Body/Head/Eyes", (0, new Vector3(1, 0.12f, 1))), loop: true),
            Clip(nameof(Anime.SleepToIdle), 1.2f, clip => clip
                .Euler("Body", (0, curled), (1.2f, sitting, Ease.InOutSine))
                .Euler("Body/Head", (0, new Vector3(28, -30, 0)), (1.2f, sitting, Ease.InOutSine))
                .Scale("Body/Head/Eyes", (0, new Vector3(1, 0.12f, 1)), (1f, Vector3.One))),
            Clip(nameof(Anime.SleepToIdle2), 0.4f, clip => clip
                .Euler("Body", (0, curled), (0.4f, sitting, Ease.OutQuad))
                .Euler("Body/Head", (0, new Vector3(28, -30, 0)), (0.4f, new Vector3(-10, 0, 0), Ease.OutQuad))
                .Scale("Body/Head/Eyes", (0, new Vector3(1, 0.12f, 1)), (0.2f, Vector3.One))),
            Clip(nameof(Anime.SleepToCrow), 3, clip => clip
                .Euler("Body", (0, curled), (2.4f, curled), (3, sitting, Ease.InOutSine))
                .Euler("Body/Head", (0, new Vector3(28, -30, 0)), (2.4f, new Vector3(28, -30, 0)), (3, sitting))
                .Scale("Body/Head/Eyes", (0, new Vector3(1, 0.12f, 1)), (2.6f, new Vector3(1, 0.12f, 1)), (3, Vector3.One))),
        ];

        var controller = AnimatorController.Of("Cat", clips).AddBool(CatController.kAnimeIsAwake, true);
        AnimatorLayer layer = controller.BaseLayer;
        // Each value serves as trigger, state and clip name at once, so a new TypeAnime value also
        // needs a clip above. None has no clip and is left out.
        foreach (Anime anime in Enum.GetValues<Anime>().Where(anime => anime != Anime.None))
        {
            controller.AddTrigger(anime.ToString());
            layer.OnTrigger(anime.ToString(), anime.ToString(), 0.2f);
        }

        // Idle and Sleep are absent because they loop until a trigger comes, and IdleToSleep and
        // SleepToCrow because they lead elsewhere.
        foreach (Anime once in new[] { Anime.Yawn, Anime.Grooming, Anime.Crow, Anime.SleepToIdle, Anime.SleepToIdle2 })
        {
            layer[once.ToString()].Then(nameof(Anime.Idle), 0.2f);
        }

        layer[nameof(Anime.IdleToSleep)].Then(nameof(Anime.Sleep), 0.2f);
        // The cat stays curled for 2.4 of this clip's 3 seconds and sits up in the rest, so Crow
        // can start from sitting; Crow then goes on to Idle by the loop above.
        layer[nameof(Anime.SleepToCrow)].Then(nameof(Anime.Crow), 0.2f);
        return controller;
    }
}
