using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Core;

/// <summary>Holds the camera that draws the interface.</summary>
public class UICamera : SingletonComponent<UICamera>
{
    [Stored] internal Camera m_uiCamera = null!;

    public static Camera? mainCamera => instance != null ? instance.m_uiCamera : Camera.Main;
}
