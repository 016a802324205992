using Solvaren.Engine.Ui;

namespace Solvaren.Game.Vr;

/// <summary>A thing told, once each, when the look from the head comes onto it and when it leaves.</summary>
public interface IGazeResponder
{
    void OnGazeEnter();

    void OnGazeExit();
}

/// <summary>
/// Runs its lists when the look comes onto its object and when it leaves. The look's pointer arriving on the object,
/// or on anything under it, is the look from the head.
/// </summary>
public sealed class GazeResponder : Component, IGazeResponder, IPointerEnterHandler, IPointerExitHandler
{
    [Stored] internal StoredEvent m_onGazeEnterMethods = new();
    [Stored] internal StoredEvent m_onGazeExitMethods = new();

    public StoredEvent onGazeEnter => m_onGazeEnterMethods;

    public StoredEvent onGazeExit => m_onGazeExitMethods;

    public void OnGazeEnter() => m_onGazeEnterMethods.Invoke();

    public void OnGazeExit() => m_onGazeExitMethods.Invoke();

    public void OnPointerEnter(PointerData data) => OnGazeEnter();

    public void OnPointerExit(PointerData data) => OnGazeExit();
}
