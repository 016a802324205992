/*
 * Checks the descriptions that timeline key and track classes carry as attributes, which the tests
 * read by reflection without creating a key or a track. The Japanese texts and the labels are
 * compared exactly, so rewording an attribute means changing its case here too. A last test pins
 * the numbers of some key genres, since inserting a genre among them would shift the ones after
 * it.
 */
using System.Reflection;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>What the authoring tools read off the kinds of track and key that describe themselves to them.</summary>
public sealed class AuthoringLabelTests
{
    [Theory]
    [InlineData(typeof(CameraFovAction), "Camera", "Fov", "指定したFov(画角)まで変化", CutsceneItemGenre.Camera)]
    [InlineData(typeof(CameraActiveAction), "CameraActive", "Active", "カメラの生存時間を設定", CutsceneItemGenre.CameraActive)]
    [InlineData(typeof(CameraLayerEvent), "CameraLayer Test", "Layer", "レイヤー分け", CutsceneItemGenre.Camera)]
    [InlineData(typeof(CameraDepthOfFieldVer2Action), "CameraDepth", "CameraDepthOfFieldVer2", "被写界深度を制御(バージョン2)",
        CutsceneItemGenre.CameraDepth)]
    [InlineData(typeof(EffectPlayAction), "Effect", "PlayAction", "指定した長さまでエフェクトを再生", CutsceneItemGenre.Effect)]
    [InlineData(typeof(EffectLoopPlayActionAction), "Effect", "LoopPlay", "ループ再生", CutsceneItemGenre.Effect)] // not its base's
    [InlineData(typeof(DisableEffectEvent), "Effect", "Disable", "エフェクトの非表示", CutsceneItemGenre.Effect)]
    public void AKeyKindCarriesItsOwnCategoryLabelDescriptionAndGenre(
        Type kind, string category, string label, string description, CutsceneItemGenre genre)
    {
        // Inherited attributes are left out, so a kind that only its base describes gives null
        // here and fails on the next use. That is what makes the looping effect key prove it has a
        // description of its own.
        TimelineKeyAttribute key = kind.GetCustomAttribute<TimelineKeyAttribute>(inherit: false)!;

        // The actor type is the same for all the listed kinds, so it is written here and not in
        // each case.
        Assert.Equal((category, label, description, "Entity"), (key.Category, key.Label, key.Description, key.ActorType));
        // Genres is a collection, and a kind with a second genre would fail as well.
        Assert.Equal([genre], key.Genres);
    }

    [Theory]
    [InlineData(typeof(FadeTrack), "Fade", "フェード用", TimelineTrackGenre.Fade)]
    [InlineData(typeof(CameraLayerTrack), "CameraLayer", "カメラ用レイヤー", TimelineTrackGenre.Camera)]
    [InlineData(typeof(EffectTrack), "EffectTrack", "エフェクト", TimelineTrackGenre.Effect)]
    public void ATrackKindCarriesItsLabelDescriptionAndGenre(Type kind, string label, string description, TimelineTrackGenre genre)
    {
        // As with the keys, the attribute must sit on the track class itself.
        TimelineTrackAttribute track = kind.GetCustomAttribute<TimelineTrackAttribute>(inherit: false)!;

        Assert.Equal((label, description, genre), (track.Label, track.Description, track.Genre));
    }

    /// <summary>The genres keep the numbers the authoring tools store them by.</summary>
    [Fact]
    public void TheItemGenresRunFromTransformToSound() =>
        Assert.Equal((0, 4, 28, 33), ((int)CutsceneItemGenre.Transform, (int)CutsceneItemGenre.Camera,
            (int)CutsceneItemGenre.Fade, (int)CutsceneItemGenre.Sound));
}
