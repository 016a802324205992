/*
 * Starts a SoundManager on built-in assets provided by the test and follows music, event sounds
 * and volumes through the mix. The assets must be in place before the component is added, because
 * it loads them over the next frames.
 */
using Solvaren.Game.Sound;

namespace Solvaren.Game.Tests.Sound;

public sealed class SoundManagerTests : SoundFixture
{
    [Fact]
    public void ItLoadsItsSettingsSwitchesMusicAndFollowsTheVolumeOptions()
    {
        Provide("Sound/Setting/LS_BUILD_IN_SOUND", """
            {"label":[{"name":"one","clipName":"first","categoryName":"BGM","isLoop":true,"fadeOutTime":0.5},
            {"name":"two","clipName":"second","categoryName":"BGM","isLoop":true},
            {"name":"tap","clipName":"tap","categoryName":"SE"}]}
            """);
        // A broken settings list must not keep the manager from becoming ready.
        Provide("Sound/LabelSettingList", "{broken");
        // "first" is listed here under a folder that holds no clip, so it is heard only if the
        // later list's folder wins.
        Provide(
            "Sound/AudioClipListBase", """{"list":[{"dir":"/Old","list":["first"]},{"dir":"/SE/","list":["tap"]}]}""");
        Provide("Sound/AudioClipList", """{"list":[{"dir":"/BGM","list":["first","second"]}]}""");
        BuiltIn.Provide("Sound/AudioClip/BGM/first", MixRecorder.Steady("first", 0.4f, 1f));
        BuiltIn.Provide("Sound/AudioClip/BGM/second", MixRecorder.Steady("second", 0.2f, 1f));
        BuiltIn.Provide("Sound/AudioClip/SE/tap", MixRecorder.Steady("tap", 0.05f, 1f));
        BuiltIn.Provide(
            "Sound/EventSeLabelData",
            new EventSeLabelData { dataList = [new("Ok.OnPointerClick", "tap"), new("Ok.OnPointerClick", "two")] }
                .Clone());
        new Entity("Sound").Add<SoundManager>();
        StepUntil(() => SoundManager.ContainsEventSeDicKey("Ok.OnPointerClick") && SoundManager.isReady);

        SoundManager.PushBgm("one");
        Hear(0.4f);
        SoundManager.CleanCache();
        // Asking for the music that already plays must not add a second copy, which would give
        // 0.8.
        SoundManager.PushBgm("one");
        Hear(0.4f);
        SoundManager.PushBgm("two");
        // Half way through the 0.5 s fade, 0.2 of "one" is left beside the full 0.2 of "two".
        Hear(0.4f, 0.27f, within: 0.02f);
        Hear(0.2f, 0.3f);

        SoundManager.volumeBGM = 0.5f;
        SoundManager.CallEventSe("Ok.OnPointerClick");
        // 0.2 × 0.5 + 0.05: of the two entries under the same key only the first, "tap", sounds.
        Hear(0.15f);
        SoundManager.volumeSE = 0f;
        Hear(0.1f);

        Assert.Equal(AudioDefine.INSTANCE_ID_ERROR, SoundManager.Play("absent"));
        Assert.Contains((LogLevel.Missing, "No sound label 'absent'"), Logged);
    }

    private static void Provide(string path, string text) => BuiltIn.Provide(path, new TextAsset(text));
}
