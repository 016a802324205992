using Solvaren.Engine.Input;

namespace Solvaren.Journeys;

public static class LookSteps
{
    /// <summary>Takes a picture once whatever has just opened has come to rest.</summary>
    public static void Look(this Journey j, string name)
    {
        j.Watch(0.8f);
        j.Screenshot(name);
    }

    /// <summary>Turns the mouse wheel over a point, a notch a frame; downwards for a negative count.</summary>
    public static void Wheel(this Journey j, Vector2 position, int notches)
    {
        InputFeed.MouseMove(position);
        for (int notch = 0; notch < Math.Abs(notches); notch++)
        {
            InputFeed.Wheel(new Vector2(0, Math.Sign(notches)));
            j.Step();
        }
    }
}
