using Solvaren.Game.Sound;

namespace Solvaren.Game.Tests.Sound;

/// <summary>A running sound library whose clips are steady levels, so that the mix reads as a sum of gains.</summary>
public abstract class SoundFixture : EngineFixture
{
    protected const string Masters = """{"master":[{"masterName":"BGM"},{"masterName":"SE"}]}""";

    protected const string Categories = """
        {"category":[{"categoryName":"BGM","masterName":"BGM"},
        {"categoryName":"SE","masterName":"SE","maxPlaybacksNum":2}]}
        """;

    protected SoundFixture()
    {
        AudioManager.Initialize();
        AudioManager.LoadJson(Masters);
        AudioManager.LoadJson(Categories);
    }

    protected MixRecorder Mix { get; } = new();

    public override void Dispose()
    {
        AudioManager.Terminate();
        Step(2);
        Mix.Dispose();
        base.Dispose();
    }

    /// <param name="settings">Further JSON members, with single quotes.</param>
    protected static void AddLabel(string name, float level, string settings = "", string category = "SE")
    {
        string members = $"'name':'{name}','clipName':'{name}','categoryName':'{category}','isLoop':true,{settings}";
        Assert.True(AudioManager.LoadJson(("{'label':[{" + members.TrimEnd(',') + "}]}").Replace('\'', '"')));
        AudioManager.AddAudioClip(MixRecorder.Steady(name, level, 3f));
    }

    /// <summary>Lets time pass and checks the mix, which lags the library by a frame.</summary>
    protected void Hear(float level, float afterSeconds = 0.05f, float within = 0.002f)
    {
        Step(MathEx.RoundToInt(afterSeconds / FrameTime));
        Assert.Equal(level, Mix.Level, within);
    }
}
