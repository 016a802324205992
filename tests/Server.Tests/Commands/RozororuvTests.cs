/*
 * Checks what a Rozororuv live costs on the live point meter. The constructor writes a table with
 * one stage and restarts the server; the test then readies and finishes lives in turn, reading the
 * meter after each step.
 */
using System.Text.Json;

namespace Solvaren.Server.Tests;

public class RozororuvTests : ServerFixture
{
    private const int Song = 9;
    private const int Centre = 1;
    private const int Stage = 10_000;

    public RozororuvTests()
    {
        File.WriteAllText(
            Path.Combine(ContentFolder, "server/tables/ms_rozororuv_live_music.json"),
            JsonSerializer.Serialize(new[]
            {
                new { rozororuv_music_id = Song, stage_id = 1, capacity = 300, max_score = 1000, group_exp = 60 },
            }));
        Restart();
    }

    [Fact]
    public void Each_live_spends_one_stage_of_the_meter_once_and_an_emptied_meter_opens_no_live()
    {
        var player = NewPlayer();
        // The meter starts at 25,000 and each ready takes 10,000, leaving 15,000 and then 5,000,
        // which is too little for a third live.
        SetLivePoint(2 * Stage + 5_000);

        var ready = Guid.NewGuid();
        // Sending the ready again under the same Guid must return the identical answer without a
        // second charge. Asking for the unfinished live must not charge either, so the meter still
        // reads 15,000.
        var first = player.Send("rozororuv.ReadyRozororuvLive", Ready(), ready);
        Assert.Equal(Stage + 5_000, first.Int("gameState.user.live_point"));
        Assert.Equal(first.ToJsonString(), player.Send("rozororuv.ReadyRozororuvLive", Ready(), ready).ToJsonString());
        player.Call("rozororuv.GetUnfinishedRozororuvData");
        Assert.Equal(Stage + 5_000, Meter(player));
        player.Call("rozororuv.FinishRozororuvLive", Finish());

        player.Call("rozororuv.ReadyRozororuvLive", Ready());
        player.Call("rozororuv.FinishRozororuvLive", Finish());
        Assert.Equal(5_000, Meter(player));
        Assert.True(player.Send("rozororuv.ReadyRozororuvLive", Ready()).IsRefusal());
        Assert.Equal(5_000, Meter(player));
    }

    private static object Ready() => new
    {
        music_id = Song,
        stage_id = 1,
        center_actor_id = Centre,
        all_emotion = """{"m_emotionInfos":[{"actorId":1,"emotion":5}]}""",
    };

    private static object Finish() => new
    {
        music_id = Song,
        stage_id = 1,
        center_actor_id = Centre,
        tension = 50,
        add_exps = """{"0":20,"1":40}""",
    };

    private static int Meter(Device player) => player.State().Int("user.live_point");
}
