namespace Solvaren.Game.Core;

/// <summary>Calls back when its entity is destroyed.</summary>
public sealed class DestroyNotice : Component
{
    private Action? m_callback;

    public static DestroyNotice Create(Entity target, Action? callback)
    {
        DestroyNotice notice = target.Add<DestroyNotice>();
        notice.m_callback = callback;
        return notice;
    }

    protected override void OnDestroy() => ExtensionMethods.CallOnce(ref m_callback);
}
