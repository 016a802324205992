namespace Solvaren.Engine.Scenes;

/// <summary>A scene on its way in. It is read on the next frame and activated on the one after, if allowed.</summary>
public sealed class SceneLoad : IWaitable
{
    /// <summary>The <see cref="Progress"/> at which a load waits for <see cref="AllowActivation"/>.</summary>
    public const float Ready = 0.9f;

    private readonly string m_name;
    private SceneAsset? m_asset;

    internal SceneLoad(string name)
    {
        m_name = name;
        MainThread.Post(Advance);
    }

    public bool AllowActivation { get; set; } = true;

    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    public bool KeepWaiting => !IsDone;

    /// <summary>Null until it is done, and if there is no such scene.</summary>
    public Scene? Scene { get; private set; }

    private void Advance()
    {
        if (Progress < Ready)
        {
            Progress = Ready;
            MainThread.Post(Advance);
            m_asset = World.FindSceneAsset(m_name);
        }
        else if (!AllowActivation)
        {
            MainThread.Post(Advance);
        }
        else
        {
            Progress = 1f;
            IsDone = true;
            Scene = World.Open(m_name, m_asset);
        }
    }
}
