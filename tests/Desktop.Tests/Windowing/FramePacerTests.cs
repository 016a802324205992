using SDL;
using Solvaren.Desktop.Windowing;
using static SDL.SDL3;

namespace Solvaren.Desktop.Tests.Windowing;

public sealed unsafe class FramePacerTests : IDisposable
{
    public FramePacerTests() => Assert.True(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_EVENTS), SDL_GetError());

    public void Dispose()
    {
        SDL_FlushEvents((uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_LAST);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_EVENTS);
    }

    /// <summary>A press or a release in the queue starts the next frame at once, a second before its turn.</summary>
    [Theory]
    [InlineData(SDL_EventType.SDL_EVENT_KEY_DOWN)]
    [InlineData(SDL_EventType.SDL_EVENT_KEY_UP)]
    [InlineData(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN)]
    [InlineData(SDL_EventType.SDL_EVENT_FINGER_UP)]
    public void APressEndsTheWaitForTheFrame(SDL_EventType type)
    {
        var pacer = new FramePacer();
        pacer.WaitForNextFrame(0);
        var e = new SDL_Event { type = (uint)type };
        Assert.True(SDL_PushEvent(&e), SDL_GetError());

        Assert.InRange(pacer.WaitForNextFrame(1), 0f, 0.5f);
        Assert.True(SDL_HasEvent(type), "The frame reads the press itself.");
    }

    /// <summary>Other events, such as the mouse moving, wait for the frame's turn.</summary>
    [Fact]
    public void AMoveWaitsForTheFramesTurn()
    {
        var pacer = new FramePacer();
        pacer.WaitForNextFrame(0);
        var e = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_MOUSE_MOTION };
        Assert.True(SDL_PushEvent(&e), SDL_GetError());

        Assert.True(pacer.WaitForNextFrame(4) >= 0.25f);
    }
}
