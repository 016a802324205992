using System.Runtime.CompilerServices;
using Solvaren.Engine.Audio;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Tests.Sound;

public sealed class LoadedSoundsTests : SoundFixture
{
    [Fact]
    public void ItLetsGoOfWhatItUnpackedButNotOfWhatStillPlays()
    {
        AudioClip music = Clip("music", 0.4f, "BGM");
        AudioClip voice = Clip("voice", 0.2f, "SE");
        var sounds = new LoadedSounds();
        sounds.Load("music");
        sounds.Load("voice");
        Assert.True(music.IsDataLoaded && voice.IsDataLoaded);

        SoundManager.Play("voice");
        Hear(0.2f);
        sounds.Release();
        Assert.False(music.IsDataLoaded);
        Assert.True(voice.IsDataLoaded);

        // What still played is held, and let go at the next release once it has stopped.
        SoundManager.StopLabel("voice", 0f);
        Hear(0f);
        sounds.Release();
        Assert.False(voice.IsDataLoaded);

        // Let go is not lost: the next play unpacks it again.
        SoundManager.Play("music");
        Hear(0.4f);
        Assert.True(music.IsDataLoaded);
    }

    [Fact]
    public void WhatItPlaysItLetsGoOnceItHasStopped()
    {
        AudioClip preview = Clip("preview", 0.3f, "BGM");
        var sounds = new LoadedSounds();
        sounds.Play("preview");
        Hear(0.3f);
        Assert.True(preview.IsDataLoaded);

        sounds.Release();
        Assert.True(preview.IsDataLoaded);
        SoundManager.StopLabel("preview", 0f);
        Hear(0f);
        sounds.Release();
        Assert.False(preview.IsDataLoaded);
    }

    /// <summary>What a live keeps packed of the music behind it: only what that master has unpacked and is silent.</summary>
    [Fact]
    public void IdleMusicIsPackedAgainButNotWhatPlaysNorOtherMasters()
    {
        AudioClip home = Clip("home", 0.4f, "BGM");
        AudioClip song = Clip("song", 0.3f, "BGM");
        AudioClip voice = Clip("voice", 0.2f, "SE");
        Clip("never", 0.1f, "BGM");
        SoundManager.LoadAudioData("home");
        SoundManager.LoadAudioData("voice");
        SoundManager.Play("song");
        Hear(0.3f);

        Assert.Equal(["home"], AudioManager.UnloadIdleAudioData("BGM"));
        Assert.False(home.IsDataLoaded);
        Assert.True(song.IsDataLoaded && voice.IsDataLoaded);
        Hear(0.3f);
    }

    /// <summary>
    /// What a live lets go of entirely: the clips of a master's silent labels, which nothing then holds; the label
    /// that plays, a label never bound and other masters keep theirs.
    /// </summary>
    [Fact]
    public void IdleLabelsOfAMasterLetGoOfTheirClips()
    {
        WeakReference home = Bound("home", "BGM");
        Clip("song", 0.3f, "BGM");
        Clip("voice", 0.2f, "SE");
        AddLabel("never", 0.1f, category: "BGM");
        SoundManager.Play("song");
        Hear(0.3f);

        Assert.Equal(["home"], AudioManager.GetIdleLabelNames("BGM"));
        Assert.True(AudioManager.UnsetAudioClipToLabel("home"));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(home.IsAlive);
        Assert.Empty(AudioManager.GetIdleLabelNames("BGM"));
        Assert.Equal(["voice"], AudioManager.GetIdleLabelNames("SE"));
        Hear(0.3f);
    }

    /// <summary>A bound label whose clip the test does not hold.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Bound(string labelName, string category) => new(Clip(labelName, 0.4f, category));

    /// <summary>A label bound to a clip that the test can watch.</summary>
    private static AudioClip Clip(string labelName, float level, string category)
    {
        AddLabel(labelName, level, category: category);
        AudioClip clip = MixRecorder.Steady(labelName, level, 3f);
        AudioManager.AddAudioClip(clip);
        AudioManager.SetAudioClipToLabel(labelName);
        return clip;
    }
}
