namespace Solvaren.Engine.Ui;

/// <summary>A component that draws <see cref="ImmediateGui"/> controls once a frame while it is active.</summary>
public abstract class ImmediateGuiComponent : Component
{
    /// <summary>Draws the controls and acts on those that were used; after the frame's updates.</summary>
    public abstract void OnGui();

    protected override void OnEnable() => ImmediateGui.Add(this);

    protected override void OnDisable() => ImmediateGui.Remove(this);
}
