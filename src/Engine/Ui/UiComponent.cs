namespace Solvaren.Engine.Ui;

/// <summary>A component with settings that something is built from, and that has to hear when they change.</summary>
public abstract class UiComponent : Component
{
    /// <summary>Called after a setting has taken a new value; also on templates, which are in no scene.</summary>
    protected abstract void OnSettingChanged();

    /// <summary>The body of a setter.</summary>
    protected void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            OnSettingChanged();
        }
    }
}
