namespace Solvaren.Engine.Ui;

/// <summary>Reworks the geometry of the graphic on its entity each time that is built, in component order.</summary>
public abstract class MeshEffect : UiComponent
{
    protected Graphic? Graphic => Get<Graphic>();

    public abstract void ModifyMesh(UiMesh mesh);

    protected override void OnEnable() => OnSettingChanged();

    protected override void OnDisable() => OnSettingChanged();

    protected override void OnSettingChanged() => Graphic.OrNull()?.SetMeshDirty();
}
