/*
 * Builds a small idol world in memory, writes it to a bundle in the data folder and mounts it, so
 * that tests load characters through the game's own loading path. The constructor gathers models,
 * animator, motions, faces and a lip sync sheet in m_items, and has to finish that before the
 * bundle is written. Meanwhile Install puts rows into the static masters and notes how to remove
 * them, which Dispose does. Tests then call Load for a ready idol, advance time with Wait, and
 * read the result through Bone, Shape and Playing. Ids tie the rows, file names and clips
 * together, so they must be changed together.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Data;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Tests.Master;
using Solvaren.Game.Ui;
using State = Solvaren.Game.Idol.ActorMotionController.State;

namespace Solvaren.Game.Tests.Idol;

/// <summary>A stick figure with two dresses, a face and a few motions, stored and loaded as real content is.</summary>
public abstract class IdolFixture : MasterFixture
{
    // Each is the id of a person motion, of its group and, times ten, of its motion.
    protected const int Idle = 1;
    protected const int Sit = 5;
    protected const int Rise = 6;
    protected const int Wave = 20;
    protected const int Bow = 21;
    protected const int Sing = 22;
    /// <summary>
    /// A face, not a motion: the id of the facial row with eye_smile and of the custom face that
    /// uses it for the eyes.
    /// </summary>
    protected const int Smile = 7;

    /// <summary>A motion whose loop clip is a file of its own, for a standard state.</summary>
    protected const int Stride = 300;

    /// <summary>
    /// The order is the blend shape index: Model creates the shapes in it and Shape looks the index
    /// up by it. The meshes carry the names with the prefix "face.", while the facial rows use them
    /// bare.
    /// </summary>
    private static readonly string[] s_shapes = ["eye_close", "eye_smile", "mouth_a2", "mouth_i2", "mouth_u2"];

    private readonly List<BundleItem> m_items = [];
    /// <summary>
    /// One action for each installed master, setting it back to null. The masters are static, so
    /// rows left behind would reach the next test.
    /// </summary>
    private readonly List<Action> m_uninstall = [];

    protected IdolFixture()
    {
        Templates.Author(() =>
        {
            AddModels();
            AddAnimator();
            AddMotions();
            return m_items;
        });
        AddFaces();
        Add("Sound/LipSyncSheet/hello", new TextAsset("head,\n" + string.Concat(Enumerable.Repeat("0,0,80\n", 120))));
        // Writes what the list holds now; an item added after this line would not be in the
        // bundle.
        File.WriteAllBytes(Path.Combine(DataFolder, "idol" + BundleFormat.Extension), BundleFormat.Write(m_items));
        BuiltIn.Mount(DataFolder);
        Serve(
            "ms_dress", """[{"dress_id":101,"actor_id":1,"asset_id":2},{"dress_id":201,"actor_id":1,"asset_id":3}]""");
    }

    public override void Dispose()
    {
        // The loop is reset first, while the content and the masters that its objects were built
        // from are still in place.
        GameLoop.Reset();
        BuiltIn.Unmount();
        m_uninstall.ForEach(uninstall => uninstall());
        base.Dispose();
    }

    protected static T Load<T>(ActorContext.Type type = ActorContext.Type.Home)
        where T : BaseChara, new()
    {
        T? loaded = null;
        var data = new ActorData(1, true);
        // Costume 101 leads through its ms_dress row to asset 2, which is the casual body; 201
        // would lead to asset 3, the stage body.
        data.homeCoordinate.costumeId = 101;
        BaseChara.Load<T>(data, chara => loaded = chara, type: type);
        StepUntil(() => loaded != null);
        // Sit and Rise are not asked for here, which leaves a test free to load them while another
        // motion plays.
        loaded!.LoadMotion([Wave, Bow, Sing]);
        StepUntil(() => loaded.isReady && !loaded.IsLoading());
        Step(2);
        return loaded;
    }

    /// <summary>
    /// Rounds to whole frames, so the time that passes can differ from the time asked for by up to
    /// half a frame.
    /// </summary>
    protected static void Wait(float seconds) => Step(MathEx.RoundToInt(seconds / FrameTime));

    protected static Transform Bone(BaseChara chara, string name) => chara.Require<ActorConstructor>().GetBone(name)!;

    protected static float Shape(BaseChara chara, string name) =>
        chara.Require<ActorConstructor>().GetMeshRenderer("mesh_head")!.GetBlendShapeWeight(s_shapes.IndexOf(name));

    /// <summary>
    /// Every clip holds the hips at a depth that names it: the motion's id plus 0, 1 or 2 for its part.
    /// </summary>
    protected static int Playing(BaseChara chara) => MathEx.RoundToInt(Bone(chara, "chr_Hips").LocalPosition.Z);

    /// <summary>
    /// Takes plain units and stores them multiplied by ImportScale, the angles too, and a scale of
    /// one as ImportScale itself. The loaded figure has the plain values again: bone, given a
    /// height of 0.1, stands at 0.1.
    /// </summary>
    private static ActorPartsInfo.BoneInfo BoneAt(
        string name, string parent, Vector3 position, Vector3 euler = default) =>
        new()
        {
            name = name,
            parent = parent,
            localPosition = position * ActorPartsInfo.ImportScale,
            localRotation = euler * ActorPartsInfo.ImportScale,
            localScale = new Vector3(ActorPartsInfo.ImportScale),
        };

    /// <summary>
    /// The renderer sits on a child named after the mesh, the name by which a part's mesh list and
    /// GetMeshRenderer refer to it.
    /// </summary>
    private static Entity Model(string meshName, params string[] materials)
    {
        var model = new Entity("Model");
        var renderer = new Entity(meshName, model.Transform).Add<SkinnedMeshRenderer>();
        renderer.Mesh = Mesh.Quad();
        renderer.Mesh.BlendShapes = [.. s_shapes.Select(name => new BlendShape("face." + name, [Vector3.One]))];
        renderer.SharedMaterials = [.. materials.Select(name => new Material(Shaders.Unlit) { Name = name })];
        return model;
    }

    /// <summary>
    /// Animates the facial controller's blink value on the entity bone, over 0.2 seconds.
    /// </summary>
    private static AnimationClip Lids(string name, float from, float to) => new ClipBuilder(name)
        .Float<ActorFacialController>("bone", "m_blinkLerpTime", (0f, from), (0.2f, to))
        .Build();

    private void Add(string path, EngineObject content) => m_items.Add(BundleItem.Of(path, content));

    /// <summary>
    /// The description and the model share one path and differ in type; without a model the part is
    /// a description alone, as the skeleton is.
    /// </summary>
    private void AddPart(string path, ActorPartsInfo info, Entity? model = null)
    {
        Add("Character/ActorParts/" + path, new TextAsset(JsonMapper.ToJson(info)));
        if (model != null)
        {
            Add("Character/ActorParts/" + path, model);
        }
    }

    private void Install<TMaster, TData>(
        Func<IEnumerable<TData>, TMaster> create, Action<TMaster?> set, params TData[] rows)
        where TMaster : class
    {
        set(create(rows));
        m_uninstall.Add(() => set(null));
    }

    private void AddModels()
    {
        // chr_Head comes before its parent chr_Spine, so a build that expected parents first would
        // fail here. The spine is turned by -90 degrees about Z, which maps (x, y) to (y, -x): the
        // head's offset of (-0.4, 0) becomes 0.4 upwards, and its height 0.1 + 0.8 + 0.4 = 1.3.
        AddPart("Bone/base_bone_m", new()
        {
            boneList =
            [
                BoneAt("chr_Head", "chr_Spine", new(-0.4f, 0f, 0f)),
                BoneAt("bone", "", new(0f, 0.1f, 0f)),
                BoneAt("chr_Hips", "bone", new(0f, 0.8f, 0f)),
                BoneAt("chr_Spine", "chr_Hips", default, new(0f, 0f, -90f)),
                BoneAt("chr_LeftEye0", "chr_Head", new(-0.1f, 0f, 0.1f), new(0f, 90f, 0f)),
                BoneAt("chr_RightHand_attach", "chr_Spine", Vector3.UnitY),
            ],
        });
        // The bone, mesh and chain that are named absent match nothing, and loading has to get
        // past them. Under the turned spine, hair1's offset of (0.3, 0) points down, so the hair
        // hangs 0.3 below hair0 at rest.
        AddPart("Head/a/head", new()
        {
            type = ActorPartsType.Head,
            meshList = [new() { name = "mesh_head", bones = ["absent", "chr_Head"] }, new() { name = "mesh_absent" }],
            boneList = [BoneAt("hair0", "chr_Head", new(0f, 0f, -0.1f)), BoneAt("hair1", "hair0", new(0.3f, 0f, 0f))],
            dynamics = [new() { name = "hair0", EndLength = 1f }, new() { name = "absent" }],
        }, Model("mesh_head", "a_mat_head", "a_mat_Leye"));
        AddPart("Body/a/casual", new() { type = ActorPartsType.Body }, Model("mesh_casual", "mat_body"));
        AddPart("Body/a/stage", new() { type = ActorPartsType.Body }, Model("mesh_stage", "mat_body"));

        var shadow = new Entity("Shadow");
        shadow.Add<MeshRenderer>();
        shadow.Add<ActorShadow>();
        Add(ActorShadow.kCirclePath, shadow);
        Add("Character/Gadget/mic/mic", new Entity("mic"));

        var note = new Entity("Note");
        note.Add<SpriteRenderer>().Transform.LocalPosition = new Vector3(0.2f, 0.3f, 0f);
        note.SetActive(false);
        Add("Character/Manps/note", note);
        var heart = new Entity("Heart");
        heart.Add<SpriteRenderer>();
        heart.SetActive(false);
        Add("Character/Manps/heart", heart);
        Install(
            EmotionalSymbolMaster.Create,
            EmotionalSymbolMaster.Set,
            new EmotionalSymbolMaster.Data { masterId = 1, path = "note", durationMin = 1.5f },
            new EmotionalSymbolMaster.Data { masterId = 2, path = "heart", durationMin = 1.5f });

        // Ties actor 1 to the skeleton by its file name and to asset 1, the head.
        Install(ActorComposeMaster.Create, ActorComposeMaster.Set, new ActorComposeMaster.Data
        {
            actorId = 1,
            bodyType = "base_bone_m",
            head = [new() { assetId = 1 }],
        });
        // Ids follow the order of the names from 1: head 1, casual 2, stage 3, hat 4. The dress
        // and compose rows refer to these numbers, so a name put in between would change what an
        // idol wears. No model is stored for hat.
        Install(ActorAssetMaster.Create, ActorAssetMaster.Set, [.. new[] { "head", "casual", "stage", "hat" }.Select(
            (name, i) => new ActorAssetMaster.Data
            {
                masterId = i + 1,
                folderName = "a",
                models = [name],
                headType = i,
            })]);
        Install(
            ActorMotionAttachGadgetMaster.Create,
            ActorMotionAttachGadgetMaster.Set,
            new ActorMotionAttachGadgetMaster.Data { path = "mic", category = 1, rate = 1 });
    }

    private void AddAnimator()
    {
        var controller = new AnimatorController().AddFloat("speed").AddFloat("right").AddTrigger("EyeBlink");
        AnimatorLayer body = controller.BaseLayer.AddBehaviour(new ActorMotionStateMachine());
        body.AddState("Idle", new ClipBuilder("dummy_idle").Build());
        body.AddState("Walk");
        for (int slot = 1; slot <= 8; slot++)
        {
            // LoopOnce is left out because it shares the state of Loop.
            foreach (State state in new[] { State.Intro, State.Loop, State.End })
            {
                // The clip is empty and matters by its name, under which the motion controller
                // puts a loaded clip in its place.
                var placeholder = new ClipBuilder(ActorMotionController.GetReplaceAnimeName(state, slot));
                body.AddState(ActorMotionController.GetStateName(slot, state), placeholder.Build());
            }
        }

        // The layer starts with no weight; entering Blink raises it to 1 and going back to Wait
        // lowers it to 0.
        AnimatorLayer eye = controller.AddLayer("Eye", 0f).AddBehaviour(new StateChangeSender());
        eye.AddState("Wait").OnTrigger("EyeBlink", "Blink");
        eye.AddState("Blink", Lids("Blink", 100f, 50f)).Then("Wait");
        Add(ActorMotionController.kPathController, controller);
    }

    private void AddMotions()
    {
        // Parts are 0 for the intro, 1 for the loop and 2 for the end. Idle is a bare loop, Sit
        // has no end and Rise is an intro alone. The settings below address the motions by their
        // place in this array, so its order matters.
        ActorMotionMaster.Data[] motions =
        [
            Motion(Idle, 1), Motion(Sit, 0, 1), Motion(Rise, 0), Motion(Wave, 0, 1, 2), Motion(Bow, 0, 1, 2),
            Motion(Sing, 0, 1, 2),
        ];
        (motions[1].isSitting, motions[1].isUsedBoneRootY, motions[1].boneRootYEndInFrame) = (true, true, -1);
        (motions[2].isUsedBoneRootY, motions[2].boneRootYStartInFrame) = (true, -1);
        motions[4].isLoopHasExitTime = true;
        // Sing puts a prop in the right hand: type 1 is the category of the mic's row.
        motions[5].attachTypeRight = 1;
        // Taken from the motions before Stride joins them, so Stride gets no group, person or
        // dictionary row and is reached by its motion id alone.
        int[] ids = [.. motions.Select(motion => motion.masterId / 10)];
        var stride = new ActorMotionMaster.Data { masterId = Stride };
        stride.motion[ActorMotionMaster.POS_LOOP].fileName = "stride";
        Add("Character/Animations/stride", new ClipBuilder("stride").Build());

        Install(ActorMotionMaster.Create, ActorMotionMaster.Set, [.. motions, stride]);
        // From Sing to Wave both the end and the intro are skipped, so 221 is followed directly by
        // 201.
        Install<ActorMotionExceptionMaster, ActorMotionExceptionMaster.Data>(
            ActorMotionExceptionMaster.Create,
            ActorMotionExceptionMaster.Set,
            new ActorMotionExceptionMaster.Data
            {
                prevMotionId = Sing * 10,
                nextMotionId = Wave * 10,
                isSkipPrevEnd = true,
                isSkipNextIntro = true,
            });
        // An empty master, but not a missing one; without rows there is nothing to infer the type
        // arguments from.
        Install<ActorMoveMaster, ActorMoveMaster.Data>(ActorMoveMaster.Create, ActorMoveMaster.Set);
        Install(ActorMotionGroupMaster.Create, ActorMotionGroupMaster.Set, [.. ids.Select(id =>
            new ActorMotionGroupMaster.Data { masterId = id, info = [new() { motionId = id * 10 }] })]);
        Install(ActorMotionPersonMaster.Create, ActorMotionPersonMaster.Set, [.. ids.Select(id =>
            new ActorMotionPersonMaster.Data { masterId = id, motionId = id })]);
        // Gives each person motion a row for states 1 to 11. The index is a position in the person
        // rows installed above, so both lists have to come from the same ids in the same order.
        Install(ActorMotionPersonDictionaryMaster.Create, ActorMotionPersonDictionaryMaster.Set, [.. ids.SelectMany(
            (id, row) => Enumerable.Range(1, 11).Select(state => new ActorMotionPersonDictionaryMaster.Data
            {
                masterId = ActorMotionPersonDictionaryMaster.GetKey(id, 0, state),
                indices = [row],
            }))]);
    }

    /// <summary>Each part lasts one second, and is cut to without a fade.</summary>
    private ActorMotionMaster.Data Motion(int id, params int[] parts)
    {
        var motion = new ActorMotionMaster.Data { masterId = id * 10, fbxFileName = $"motion{id}.fbx" };
        Array.ForEach(parts, part => motion.motion[part].fileName = $"clip{id}{part}");
        // The container's path is fbxFileName without its extension. The hips keep their rest
        // height of 0.8, and their depth carries the number that Playing reads: Wave's parts give
        // 200, 201 and 202, Idle's loop 11.
        Add($"Character/Animations/motion{id}", new AssetContainer
        {
            m_container = [.. parts.Select(part => new ClipBuilder($"clip{id}{part}")
                .Position("bone/chr_Hips", (1f, new Vector3(0f, 0.8f, id * 10 + part)))
                .Build())],
        });
        return motion;
    }

    private void AddFaces()
    {
        // Rows 0 and 100 move no shape, which lets eyes and mouth return to rest; 101 to 103 are
        // the mouths that the lip sync test sees.
        Install(ActorFacialMaster.Create, ActorFacialMaster.Set, [
            new ActorFacialMaster.Data(),
            Row(Smile, "eye_smile"),
            new ActorFacialMaster.Data { masterId = 100 },
            Row(101, "mouth_a2"),
            Row(102, "mouth_i2"),
            Row(103, "mouth_u2"),
        ]);
        Install(ActorFacialCustomMaster.Create, ActorFacialCustomMaster.Set, [
            new ActorFacialCustomMaster.Data(),
            new ActorFacialCustomMaster.Data { masterId = Smile, baseEye = Smile },
        ]);
        // Smile comes first, then an entry whose face id stays 0, so the sequence itself takes the
        // smile away.
        Install(
            ActorFacialGroupMaster.Create,
            ActorFacialGroupMaster.Set,
            new ActorFacialGroupMaster.Data
            {
                masterId = 1,
                info = [new() { facialId = Smile, wait = 0.5f }, new() { timeMin = 0.5f, wait = 0.1f }],
            });

        static ActorFacialMaster.Data Row(int id, string shape) =>
            new() { masterId = id, blendShape = [new() { name = shape, weight = 100f }] };
    }
}
