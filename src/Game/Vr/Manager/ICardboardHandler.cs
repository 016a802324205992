namespace Solvaren.Game.Vr;

/// <summary>Something that must know when the game goes into and out of VR.</summary>
public interface ICardboardHandler
{
    void OnCardboardEnabled();

    void OnCardboardDisabled();
}
