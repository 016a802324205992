namespace Solvaren.Game.Net;

/// <summary>A place of a unit as a live's start sends it: the idol in it, if any.</summary>
public interface IUnitPlace
{
    IIdolEmotion? idol { get; }
}

/// <summary>An idol as a live's start sends her: her id and her emotion points, which the server keeps.</summary>
public interface IIdolEmotion
{
    int actorId { get; }

    int emotionPoint { get; }
}
