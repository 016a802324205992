namespace Solvaren.Engine.Assets;

/// <summary>Stored data that lives outside scenes and is shared by whatever refers to it.</summary>
public abstract class Asset : EngineObject
{
    [Stored] private string m_name = "";

    /// <summary>For a loaded asset, its file name without folder or extension.</summary>
    public sealed override string Name
    {
        get => m_name;
        set => m_name = value;
    }

    /// <summary>
    /// The path of a built-in asset. Whatever refers to such an asset stores this path in place of a copy.
    /// </summary>
    public string? SharedPath { get; set; }

    /// <summary>The asset as another type that it can be loaded as, such as a sprite's texture.</summary>
    public virtual EngineObject? As(Type type) => type.IsInstanceOfType(this) ? this : null;

    internal void NotifyLoaded() => Log.Guard(OnLoaded, this);

    /// <summary>After the stored fields of a loaded or cloned asset are filled.</summary>
    protected virtual void OnLoaded()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    private protected override void TearDown() => Log.Guard(OnDestroy, this);
}
