using Solvaren.Engine.Graphs;

namespace Solvaren.Game.Home;

/// <summary>
/// A state of the room's television: it shows one channel's picture, "Channel{n}" under its screen, and hides the
/// others; channel 0 is the set switched off.
/// </summary>
public sealed class StateTelevisionChannel : GraphNode
{
    public const string kScreenName = "Screen";
    public const string kChannelPrefix = "Channel";

    [Stored] private int m_channel;

    private StateTelevisionChannel()
    {
    }

    public StateTelevisionChannel(int channel) => m_channel = channel;

    public override void OnStateBegin()
    {
        if (Entity.Transform.Find(kScreenName) is not { } screen)
        {
            return;
        }

        for (int i = 0; i < screen.ChildCount; i++)
        {
            Entity picture = screen.GetChild(i).Entity;
            picture.SetActive(picture.Name == kChannelPrefix + m_channel);
        }
    }
}
