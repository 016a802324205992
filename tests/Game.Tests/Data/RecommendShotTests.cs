/*
 * Checks how a studio shot reads camera settings from JSON, survives an export and import, and
 * returns to its defaults, and when the studio reports a change of idol.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Net;

namespace Solvaren.Game.Tests.Data;

public sealed class RecommendShotTests : DataFixture
{
    /// <summary>
    /// The camera starts at 5, so a 5 means untouched. A key with too few numbers or the wrong type
    /// gives zero, a fourth number is ignored, and an object without the key changes nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"cameraPos":[1,2]}""", 0, 0, 0)]
    [InlineData("""{"cameraPos":[1,2,3,4]}""", 1, 2, 3)]
    [InlineData("""{"cameraPos":"1,2,3"}""", 0, 0, 0)]
    [InlineData("""[1,2,3]""", 5, 5, 5)]
    [InlineData("""not json""", 5, 5, 5)]
    [InlineData("""{"zlengthPersent":2}""", 5, 5, 5)]
    public void A_camera_vector_needs_three_numbers_and_text_that_is_no_object_changes_nothing(
        string json, float x, float y, float z)
    {
        var camera = new RecommendShotData.CameraSetting { cameraPos = new Vector3(5) };
        camera.FromJson(json);
        Assert.Equal(new Vector3(x, y, z), camera.cameraPos);
        Assert.Equal(new Vector3(7, 180, 0), camera.cameraAngles);
    }

    [Fact]
    public void A_shot_comes_back_whole_from_its_export_and_a_default_keeps_its_number_and_camera()
    {
        var shot = new RecommendShotData(2) { actorId = 3, dressId = 203, accessoryIdArray = [7, 8], lookAt = 1 };
        shot.cameraSetting.rotationActor = new Vector3(0, 45, 0);
        shot.cameraSetting.zlengthPersent = 0.5f;
        var copy = new RecommendShotData(2);
        copy.Import(CommandResult.FromJson(Json.Write(shot.Export())));

        // Comparing the written text covers what Export names; a field missing there would go
        // unnoticed here.
        Assert.Equal(Json.Write(shot.Export()), Json.Write(copy.Export()));
        // A number alone does not make a shot count as filled.
        Assert.True(new RecommendShotData(9).IsEmpty());

        copy.SetDefault(3);
        // The argument 3 does not replace the shot's number 2, and the camera's rotation survives,
        // while the look and the motions are reset.
        Assert.Equal((2, new Vector3(0, 45, 0), 0, 40001900, 30001000, 10100000), (copy.shotNo,
            copy.cameraSetting.rotationActor, copy.lookAt, copy.actorMotionId, copy.actorFacialId, copy.backPanelPaperId));
    }

    [Fact]
    public void The_studio_starts_on_the_first_idol_and_tells_only_of_a_change()
    {
        var studio = new StudioData();
        int told = 0;
        studio.targetCharaDelegate = () => told++;
        // The studio already stands on idol 1, so only the change to 4 is told. Clear sets 0
        // without a call.
        studio.targetCharaID = 1;
        studio.targetCharaID = 4;
        studio.Clear();
        Assert.Equal((1, 0), (told, studio.targetCharaID));
    }
}
