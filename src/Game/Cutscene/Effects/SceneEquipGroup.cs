namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Something that is no stage equipment, but that a cutscene's tracks can move and colour as if it were.
/// </summary>
public abstract class SceneEquipGroup : Component, IStageEquipGroup
{
    private Transform? m_trans;

    public Transform root { get => m_trans != null ? m_trans : Transform; set => m_trans = value; }

    public Vector3 position { get => root.LocalPosition; set => root.LocalPosition = value; }

    public Vector3 rotation { get => root.LocalEuler; set => root.LocalEuler = value; }

    public Vector3 scale { get => root.LocalScale; set => root.LocalScale = value; }

    public abstract Color color { get; set; }

    public virtual float intensity { get; set; }

    public int cullingMask { get; set; }

    public float distance { get; set; }

    public IStageEquipGroupNode[]? nodeList => null;

    public void Proceed(float currentTime, float deltaTime) => Apply();

    /// <summary>Shows the present colour and intensity.</summary>
    protected abstract void Apply();

    protected override void OnUpdate() => Apply();
}
