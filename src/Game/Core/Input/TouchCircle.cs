using Solvaren.Engine.Particles;

namespace Solvaren.Game.Core;

/// <summary>The ring and the sparkles under the finger. Positions are in the UI camera's world space.</summary>
public sealed class TouchCircle : Component
{
    public const string kPath = "UI/Prefabs/TouchCircle";

    [Stored] internal ParticleEmitter m_tapEmitter = null!;
    [Stored] internal ParticleEmitter m_dragEmitter = null!;
    [Stored] internal ParticleEmitter m_dragEmitter2 = null!;

    private static TouchCircle? s_instance;

    private static TouchCircle instance =>
        s_instance == null ? s_instance = PrefabCache.Instantiate<TouchCircle>(kPath, builtin: true) : s_instance;

    public static void TouchDown(float x, float y) => instance.OnTouchDown(x, y);

    public static void TouchDrag(float x, float y) => instance.OnDragged(x, y);

    public static void TouchUp() => s_instance.OrNull()?.OnTouchUp();

    protected override void OnDisable() => Entity.Destroy();

    private static void Follow(ParticleEmitter emitter, float x, float y)
    {
        emitter.Transform.SetLocalXY(x, y);
        if (!emitter.IsPlaying)
        {
            emitter.Play();
        }
    }

    /// <summary>A ring and a puff of sparkles where a touch went down, which then follow it.</summary>
    public void OnTouchDown(float x, float y)
    {
        m_tapEmitter.Transform.SetLocalXY(x, y);
        m_tapEmitter.Emit(1);
        OnDragged(x, y);
    }

    private void OnDragged(float x, float y)
    {
        Follow(m_dragEmitter, x, y);
        m_dragEmitter.Emit(1);
        Follow(m_dragEmitter2, x, y);
    }

    private void OnTouchUp()
    {
        m_dragEmitter.Stop();
        m_dragEmitter2.Stop();
    }
}
