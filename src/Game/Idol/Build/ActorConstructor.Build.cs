/*
 * Assembles an idol's model from the request in m_built: bones, meshes, materials, textures,
 * colliders, gaze, dynamics, face and animator. Build is an iterator, so nothing happens until its
 * caller steps it, and each step leaves the unfinished meshes hidden. The steps share m_boneDic,
 * m_meshDic and m_materialDic, which ResetRoots clears and later steps fill and read, so their
 * order matters: bones come before the meshes bound to them, and material copies before the
 * painting. When m_motionKeep is set and a bone root exists, the skeleton outlives the build and
 * only meshes and materials are replaced.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Idol;

public sealed partial class ActorConstructor
{
    private const float kFresnelExponent = 8f;
    private const float kColliderRadius = 0.15f;

    /// <summary>
    /// The centre is moved along the bone's X axis only. AddColliders skips an entry whose bone the
    /// model lacks.
    /// </summary>
    private static readonly (string Bone, float CenterX, float Height)[] s_bodyColliders =
    [
        (ActorBones.kHead, -0.1f, 0f),
        (ActorBones.kSpine, 0.1f, 0.4f),
        (ActorBones.kSpine1, -0.1f, 0.4f),
    ];

    /// <summary>
    /// An empty path gives null without a request, which lets callers pass on the paths of absent
    /// parts unchecked.
    /// </summary>
    private static T? Load<T>(string path)
        where T : EngineObject => path.Length > 0 ? ResourceManager.Load<T>(path, true) : null;

    /// <summary>
    /// Gives null when there is no description, and Build then drops the part from its list. The
    /// text is unloaded at once because only the parsed object is used.
    /// </summary>
    private static ActorPartsInfo? LoadDescription(string path)
    {
        TextAsset? text = Load<TextAsset>(path);
        if (text == null)
        {
            return null;
        }

        var description = JsonMapper.FromJson<ActorPartsInfo>(text.Text);
        ResourceManager.UnloadAsset(text);
        return description;
    }

    /// <summary>
    /// Without a texture the materials keep the one they have. The sequence is walked only once a
    /// texture is found.
    /// </summary>
    private static void Paint(IEnumerable<Material> materials, string property, string texturePath)
    {
        Texture? texture = Load<Texture>(texturePath);
        if (texture != null)
        {
            foreach (Material material in materials)
            {
                material.SetTexture(property, texture);
            }
        }
    }

    /// <summary>
    /// What an idol's build and the controllers that she is then given keep in lists and tables of their own values
    /// (bones, motions, faces, animator parameters, material properties), whose code nothing compiled ahead of time
    /// holds: compiled on a worker as the game starts, or else as the first build in the background begins. Nothing
    /// waits for it, so that a build takes as many frames however busy the machine; a method that the worker has not
    /// reached yet is compiled where it is first used, as it would have been.
    /// </summary>
    private static readonly Lazy<Task> s_compiled = new(() => GenericCode.PrepareInBackground(
    [
        typeof(ActorMotionControllerEx),
        typeof(ActorFacialControllerEx),
        typeof(ActorHeadLookController),
        typeof(Animator),
        typeof(AnimatorTransition),
        typeof(PropertyBlock),
        typeof(ShaderDefinition),
        typeof(List<(Transform, Quaternion)>),
    ]));

    /// <summary>Starts compiling on a worker what the first idol's build needs, unless it has begun.</summary>
    public static Task CompileAhead() => s_compiled.Value;

    /// <summary>
    /// The build, a piece at each step. It yields true while its files are still loading, and false after each piece of
    /// work. Built <paramref name="inBackground"/>, the files are first asked for all at once.
    /// </summary>
    private IEnumerator<bool> Build(bool inBackground)
    {
        // A part without a model has an empty path here, which every later load skips.
        string[] modelPaths =
        [
            m_built.GetHeadFilePath(),
            m_built.GetBodyFilePath(),
            .. m_built.accessory.Select((_, i) => m_built.GetAcceFilePath(i)),
            .. m_built.danceGadget.Select((_, i) => m_built.GetDanceGadgetFilePath(i)),
        ];
        if (inBackground)
        {
            // Prefetch is lazy; spreading it into an array is what starts all the requests before
            // the first wait.
            ResourceManager.Request[] loads = [.. Prefetch(modelPaths)];
            _ = CompileAhead();
            while (Array.Exists(loads, load => !load.isDone))
            {
                yield return true;
            }
        }

        // The wish to keep the bones holds for one build only, so it is read and then cleared.
        // Without an earlier bone root there is nothing to keep.
        bool keepsBones = m_motionKeep && m_boneRoot != null;
        m_motionKeep = false;
        (Transform bones, Transform meshes) = ResetRoots(keepsBones);
        // The bones' description comes first, then those of the models. Missing ones are dropped,
        // so positions here do not match modelPaths and later steps search by type or name.
        ActorPartsInfo[] parts =
            [.. modelPaths.Prepend(m_built.GetBaseBonePath()).Select(LoadDescription).OfType<ActorPartsInfo>()];
        List<Renderer> hidden = [];
        foreach (string path in modelPaths)
        {
            AddMeshes(path, meshes);
            // Hidden before the yield, since a frame may be drawn between two steps.
            Hide(meshes, hidden);
            yield return false;
        }

        // Every part's bones are in the table before any mesh is bound, because a mesh may use
        // bones that another part describes.
        Array.ForEach(parts, part => AddBones(part, bones));
        Array.ForEach(parts, part => BindMeshes(part, bones));
        AddShadow(meshes);
        // Run again for the shadow that was just added.
        Hide(meshes, hidden);
        CopyMaterials(meshes);
        yield return false;

        // Has to follow CopyMaterials: painting before it would change the loaded materials that
        // other idols use as well.
        PaintTextures(parts);
        AddColliders();
        AddLook(bones.Entity, keepsBones);
        yield return false;

        ActorDynamicsController.Create(
            bones.Entity, m_boneDic, parts.SelectMany(part => part.dynamics), parts.SelectMany(part => part.colliders));
        yield return false;

        ActorFacialController.Create(bones.Entity, meshes);
        meshes.Entity.SetLayerRecursively(Entity.Layer);
        PrepareAnimator(keepsBones);
        // Only renderers that Hide itself switched off are in the list, so one that was disabled
        // in its model stays disabled.
        hidden.ForEach(renderer => renderer.Enabled = true);
    }

    /// <summary>Asks for every file of the build, so that they are read in the background and then cached.</summary>
    private IEnumerable<ResourceManager.Request> Prefetch(string[] modelPaths)
    {
        // The description and the model of a part share one path and differ by the type asked for.
        // The base bones have only a description to fetch.
        IEnumerable<string> parts = modelPaths.Prepend(m_built.GetBaseBonePath());
        foreach (string path in parts.Where(path => path.Length > 0))
        {
            yield return ResourceManager.LoadAsync<TextAsset>(path, this);
        }

        foreach (string path in modelPaths.Where(path => path.Length > 0))
        {
            yield return ResourceManager.LoadAsync<Entity>(path, this);
        }

        foreach (string path in TexturePaths().Where(path => path.Length > 0))
        {
            yield return ResourceManager.LoadAsync<Texture>(path, this);
        }
    }

    /// <summary>
    /// Names the textures that PaintTextures will load. The two must be kept in step, or a texture
    /// missing here is first loaded in the middle of the painting.
    /// </summary>
    private IEnumerable<string> TexturePaths()
    {
        yield return m_built.GetBodyMainTexturePath();
        yield return m_built.GetBodyRampTexturePath();
        yield return m_built.GetHeadMainTexturePath();
        foreach ((ActorAssets[] extras, ActorPartsType type) in ExtrasByType())
        {
            foreach (ActorAssets extra in extras.Where(extra => !extra.IsTextureOnly()))
            {
                yield return ActorContext.GetFilePath(type, extra.texturePath);
            }

            // Only the first decal of each kind is listed, as PaintExtras paints no other. With
            // none, the path is empty and Prefetch filters it out.
            yield return ActorContext.GetFilePath(type, Array.Find(extras, extra => extra.IsTextureOnly())?.texturePath);
        }
    }

    private IEnumerable<(ActorAssets[] Extras, ActorPartsType Type)> ExtrasByType() =>
        [(m_built.accessory, ActorPartsType.Accessory), (m_built.danceGadget, ActorPartsType.DanceGadget)];

    /// <summary>Keeps what a build has made out of sight until the model is whole.</summary>
    private static void Hide(Transform meshes, List<Renderer> hidden)
    {
        // Passing over disabled renderers keeps repeated calls from listing one twice.
        foreach (Renderer renderer in meshes.GetAllInChildren<Renderer>().Where(renderer => renderer.Enabled))
        {
            renderer.Enabled = false;
            hidden.Add(renderer);
        }
    }

    private (Transform Bones, Transform Meshes) ResetRoots(bool keepsBones)
    {
        if (!keepsBones)
        {
            // Destroyed at once, because GetOrAddChild searches by name just below and must not
            // find the old root.
            m_boneRoot.OrNull()?.Entity.DestroyNow();
            m_boneDic.Clear();
        }

        m_meshRoot.OrNull()?.Entity.DestroyNow();
        m_meshDic.Clear();
        // The copies go after the meshes that were using them.
        DestroyMaterials();
        m_boneRoot = ActorBones.GetOrAddChild(Transform, ActorBones.kRoot);
        m_meshRoot = ActorBones.AddChild(Transform, ActorBones.kMeshRoot);
        return (m_boneRoot, m_meshRoot);
    }

    private void AddMeshes(string modelPath, Transform meshes)
    {
        Entity? model = Load<Entity>(modelPath).Instantiate();
        if (model == null)
        {
            return;
        }

        foreach (SkinnedMeshRenderer mesh in model.GetAllInChildren<SkinnedMeshRenderer>())
        {
            mesh.Transform.SetParent(meshes, keepWorld: false);
            // The first mesh of a name takes the entry; a later one is still moved below the root
            // but is not in the table.
            m_meshDic.TryAdd(mesh.Entity.Name, mesh);
        }

        // A model that is a single mesh has just been moved whole.
        if (model.Transform.Parent != meshes)
        {
            model.DestroyNow();
        }
    }

    private void AddBones(ActorPartsInfo part, Transform root)
    {
        foreach (ActorPartsInfo.BoneInfo info in part.boneList)
        {
            bool isRoot = info.name == root.Entity.Name;
            // Parts may describe the same bone. The first one creates it and sets its scale; later
            // ones, and a build on kept bones, only set its position and rotation again.
            if (!m_boneDic.TryGetValue(info.name, out Transform? bone))
            {
                bone = m_boneDic[info.name] = isRoot ? root : ActorBones.AddChild(root, info.name);
                bone.LocalScale = info.localScale / ActorPartsInfo.ImportScale;
            }

            Vector3 position = info.localPosition / ActorPartsInfo.ImportScale;
            // The root's position is multiplied by its own scale: a position of (0, 1, 0) at scale
            // 2 becomes (0, 2, 0). Other bones take theirs as described.
            bone.LocalPosition = isRoot ? position * bone.LocalScale : position;
            bone.LocalEuler = info.localRotation / ActorPartsInfo.ImportScale;
        }

        // Parents are set in a second pass because a bone may be listed before its parent. One
        // whose parent is unknown stays where it is, which for a new bone is directly below the
        // root.
        foreach (ActorPartsInfo.BoneInfo info in part.boneList)
        {
            Transform bone = m_boneDic[info.name];
            if (bone != root && m_boneDic.TryGetValue(info.parent, out Transform? parent) && bone.Parent != parent)
            {
                bone.SetParent(parent, keepWorld: false);
            }
        }
    }

    private void BindMeshes(ActorPartsInfo part, Transform root)
    {
        foreach (ActorPartsInfo.MeshInfo info in part.meshList)
        {
            if (m_meshDic.TryGetValue(info.name, out SkinnedMeshRenderer? mesh))
            {
                mesh.RootBone = m_boneDic.GetValueOrDefault(info.rootBone, root);

                // The root stands in for a missing bone; leaving it out would shift every later skin index.
                mesh.Bones = [.. info.bones.Select(name => m_boneDic.GetValueOrDefault(name, root))];
            }
            else
            {
                // Reached when a description lists a mesh that no loaded model supplied; the build
                // goes on without it.
                Log.Info("Bone NotFount : " + info.name);
            }
        }
    }

    private void AddShadow(Transform meshes)
    {
        // Needs the bones in place. Scenario and Debug models get no shadow, nor does one that
        // lacks the bones its case asks for.
        switch (m_built.type)
        {
            case ActorContext.Type.Home or ActorContext.Type.VR or ActorContext.Type.Studio
                when TryGetBone(ActorBones.kHips, out Transform? hips):
                ActorShadow.CreateCircle(meshes, hips);
                break;
            case ActorContext.Type.Dance
                when TryGetBone(ActorBones.kLeftToe, out Transform? left)
                    && TryGetBone(ActorBones.kRightToe, out Transform? right):
                ActorShadow.CreateCross(meshes, left, right);
                break;
        }
    }

    /// <summary>Textures, transparency and gaze differ from idol to idol, so each has materials of her own.</summary>
    private void CopyMaterials(Transform meshes)
    {
        foreach (Renderer renderer in meshes.GetAllInChildren<Renderer>())
        {
            renderer.Materials = Array.ConvertAll(renderer.SharedMaterials, CopyOf);
        }

        Material CopyOf(Material source)
        {
            // One copy for each material name, shared by all renderers that use it, so painting it
            // once reaches them all.
            if (!m_materialDic.TryGetValue(source.Name, out Material? copy))
            {
                copy = m_materialDic[source.Name] = new Material(source);
                copy.SetFloat("_FresnelExp", kFresnelExponent);
            }

            return copy;
        }
    }

    /// <summary>
    /// The copies were made by this class, so it has to destroy them. Clearing the table keeps the
    /// next build from taking a destroyed copy by its name.
    /// </summary>
    private void DestroyMaterials()
    {
        foreach (Material material in m_materialDic.Values)
        {
            material.DestroyNow();
        }

        m_materialDic.Clear();
    }

    private void PaintTextures(ActorPartsInfo[] parts)
    {
        // A part without a description gives an empty array, and nothing is painted for it.
        Material[] body = MaterialsOf(Array.Find(parts, part => part.type == ActorPartsType.Body));
        Material[] head = MaterialsOf(Array.Find(parts, part => part.type == ActorPartsType.Head));
        Paint(body, "_MainTex", m_built.GetBodyMainTexturePath());
        Paint(body, "_ShadowTex", m_built.GetBodyRampTexturePath());
        Paint(head, "_MainTex", m_built.GetHeadMainTexturePath());
        foreach ((ActorAssets[] extras, ActorPartsType type) in ExtrasByType())
        {
            PaintExtras(parts, extras, type);
        }
    }

    private void PaintExtras(ActorPartsInfo[] parts, ActorAssets[] extras, ActorPartsType type)
    {
        foreach (ActorAssets extra in extras.Where(extra => !extra.IsTextureOnly()))
        {
            // An extra is tied to its description by file name: a mesh path "a/b" belongs to the
            // part named "b".
            Material[] materials = MaterialsOf(Array.Find(parts, part => part.name == extra.GetMeshName()));
            Paint(materials, "_MainTex", ActorContext.GetFilePath(type, extra.texturePath));
        }

        ActorAssets? decal = Array.Find(extras, extra => extra.IsTextureOnly());
        IEnumerable<Material> face = m_materialDic.Values
            .Where(material => material.Name.EndsWith(ActorBones.kHeadMaterial, StringComparison.Ordinal));
        // The decal goes on one head material only. Accessories are painted before dance props, so
        // a prop's decal replaces an accessory's.
        Paint(face.Take(1), "_DecalTex", ActorContext.GetFilePath(type, decal?.texturePath));
    }

    /// <summary>
    /// After CopyMaterials the shared materials are this idol's own copies. A mesh that was not
    /// loaded adds none.
    /// </summary>
    private Material[] MaterialsOf(ActorPartsInfo? part) =>
        [.. (part?.meshList ?? []).SelectMany(info => GetMeshRenderer(info.name).OrNull()?.SharedMaterials ?? [])];

    private void AddColliders()
    {
        if (m_built.type is ActorContext.Type.Dance or ActorContext.Type.Debug)
        {
            return;
        }

        foreach ((string name, float centerX, float height) in s_bodyColliders)
        {
            if (TryGetBone(name, out Transform? bone))
            {
                // Kept bones may still carry the capsule of the last build, which is then set
                // again rather than doubled.
                var capsule = bone.Entity.GetOrAdd<CapsuleCollider>();
                capsule.Center = new Vector3(centerX, 0f, 0f);
                capsule.Radius = kColliderRadius;
                capsule.Height = height;
                capsule.Direction = 0;
            }
        }
    }

    private void AddLook(Entity bones, bool keepsBones)
    {
        // Home and Scenario move only the eyes, within the default range; Dance also moves only
        // the eyes, but within the range given below. Debug, VR and Studio use that same range
        // without being limited to the eyes.
        bool isCloseUp = m_built.type is ActorContext.Type.Home or ActorContext.Type.Scenario;
        bool isEyeOnly = isCloseUp || m_built.type == ActorContext.Type.Dance;
        var look = ActorHeadLookController.Create(bones, m_boneDic, m_materialDic, isEyeOnly);
        look.eyeRange = isCloseUp ? new() : new() { outside = -0.015f, inside = 0.01f, top = -0.008f, bottom = 0.008f };
        if (keepsBones)
        {
            look.SetUp();
        }
    }

    private void PrepareAnimator(bool keepsBones)
    {
        var animator = Get<Animator>();
        if (animator == null)
        {
            Entity.Add<Animator>().ApplyRootMotion = true;
        }
        else if (!keepsBones)
        {
            // The old bones were destroyed, so the animator has to find the new ones by name. On
            // kept bones its links still hold and it is left alone.
            animator.Rebind();
        }
    }
}
