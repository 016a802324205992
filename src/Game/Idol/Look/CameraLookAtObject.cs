namespace Solvaren.Game.Idol;

public interface ILookAtCameraController
{
    Transform? lookObj { get; set; }
}

/// <summary>Records what a camera is aimed at; the cutscene's look-at keys write it.</summary>
public sealed class CameraLookAtObject : Component, ILookAtCameraController
{
    [Stored] internal Transform? m_lookObj;

    public Transform? lookObj
    {
        get => m_lookObj;
        set => m_lookObj = value;
    }
}
