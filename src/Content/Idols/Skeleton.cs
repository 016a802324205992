using Solvaren.Game.Idol;

namespace Solvaren.Content.Idols;

/// <summary>A joint at rest. Its place is in figure units.</summary>
/// <param name="Turn">Its rotation in the model's space.</param>
internal sealed record Joint(string Name, Joint? Parent, Vector3 Place, Quaternion Turn)
{
    public Vector3 Position => Skeleton.ToModel(Place);

    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    public Matrix4x4 BindPose =>
        Matrix4x4.CreateTranslation(-Position) * Matrix4x4.CreateFromQuaternion(Turn.Inverse());

    public Joint Child(string name, Vector3 place) => new(name, this, place, Turn);

    public ActorPartsInfo.BoneInfo Describe(float scale = 1)
    {
        Quaternion undo = Parent?.Turn.Inverse() ?? Quaternion.Identity;
        return new ActorPartsInfo.BoneInfo
        {
            name = Name,
            parent = Parent?.Name ?? "",
            localPosition = undo.Rotate(Position - (Parent?.Position ?? default)) * ActorPartsInfo.ImportScale,
            localRotation = (undo * Turn).ToEuler() * ActorPartsInfo.ImportScale,
            localScale = new Vector3(scale * ActorPartsInfo.ImportScale),
        };
    }
}

/// <summary>
/// The joints that all idols share. Models are made in the figure units of their pictures, so that the two match:
/// the origin is the middle of the head, x runs to the viewer's right, y down to the soles at 890, z to the viewer.
/// </summary>
internal static class Skeleton
{
    /// <summary>Metres in a figure unit.</summary>
    public const float Unit = 0.00165f;
    public const float Floor = 890;
    public const float Waistband = 322;

    public static readonly Joint Root = new(ActorBones.kRoot, null, new(0, Floor, 0), Quaternion.Identity);
    public static readonly Joint Hips = Root.Child(ActorBones.kHips, new(0, 380, 0));

    // From here to the head, bones run along their own -X.
    public static readonly Joint Spine = new(ActorBones.kSpine, Hips, new(0, 330, 0), Rotations.Euler(0, 0, -90));
    public static readonly Joint Waist = Spine.Child(ActorBones.kSpine1, new(0, 270, 0));
    public static readonly Joint Chest = Waist.Child(ActorBones.kSpine2, new(0, 205, 0));
    public static readonly Joint Neck = Chest.Child(ActorBones.kNeck, new(0, 140, -6));
    public static readonly Joint Head = Neck.Child(ActorBones.kHead, new(0, 100, -4));
    public static readonly Side Left = new("Left", 1);
    public static readonly Side Right = new("Right", -1);

    /// <summary>Hinges round the waist, from the front, which lift the skirt out of the way of the legs.</summary>
    public static readonly Joint[] Skirt =
    [
        .. Enumerable.Range(0, 6).Select(i => MathF.SinCos(MathF.Tau * i / 6))
            .Select((round, i) => Hips.Child($"chr_Skirt{i}", new(44 * round.Sin, Waistband, 38 * round.Cos))),
    ];

    public static Side[] Sides => [Left, Right];

    public static IEnumerable<Joint> All =>
        [Root, Hips, Spine, Waist, Chest, Neck, Head, .. Skirt, .. Left.All, .. Right.All];

    public static Vector3 ToModel(Vector3 place) => new Vector3(-place.X, Floor - place.Y, place.Z) * Unit;

    /// <summary>An eye, an arm and a leg. At rest the arm points down and out, and its palm faces the hip.</summary>
    internal sealed class Side
    {
        public Side(string name, float sign)
        {
            Joint Limb(Joint parent, string part, float x, float y, float z) =>
                new($"chr_{name}{part}", parent, new(sign * x, y, z), Quaternion.Identity);

            (Name, Sign) = (name, sign);
            Eye = Limb(Head, "Eye0", 43, 28, 60) with { Turn = Head.Turn * Rotations.Euler(0, 90, 0) };
            Arm = Limb(Chest, "Arm", 60, 168, -2);
            Elbow = Limb(Arm, "ForeArm", 146, 254, -2);
            Hand = Limb(Elbow, "Hand", 226, 334, -2);
            Grip = Limb(Hand, "Hand_attach", 244, 362, -2);
            Index = Limb(Hand, "HandIndex", 248, 356, 11);
            Middle = Limb(Hand, "HandMiddle", 248, 356, 2);
            Others = Limb(Hand, "HandRing", 248, 356, -10);
            Thumb = Limb(Hand, "HandThumb", 232, 340, 6);
            Thigh = Limb(Hips, "UpLeg", 34, 395, 0);
            Knee = Limb(Thigh, "Leg", 34, 615, 0);
            Foot = Limb(Knee, "Foot", 34, 835, 0);
            Toe = Limb(Foot, "ToeBase1", 34, 885, 40);
        }

        public string Name { get; }

        /// <summary>The sign of x in figure units.</summary>
        public float Sign { get; }

        public Joint Eye { get; }
        public Joint Arm { get; }
        public Joint Elbow { get; }
        public Joint Hand { get; }
        public Joint Grip { get; }
        public Joint Index { get; }
        public Joint Middle { get; }

        /// <summary>The ring finger and the little one.</summary>
        public Joint Others { get; }
        public Joint Thumb { get; }
        public Joint Thigh { get; }
        public Joint Knee { get; }
        public Joint Foot { get; }
        public Joint Toe { get; }

        /// <summary>The way from the shoulder to the fingers, in the figure's space.</summary>
        public Vector3 Along => (Hand.Place - Arm.Place).Normalized();

        public IEnumerable<Joint> All =>
            [Eye, Arm, Elbow, Hand, Grip, Index, Middle, Others, Thumb, Thigh, Knee, Foot, Toe];
    }
}
