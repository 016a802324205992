using Solvaren.Game.Tests.Data;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class VrSongListTests : DataFixture
{
    /// <summary>
    /// The wall keeps the open songs that have a 3D live, in the order of their order numbers: a song that is locked
    /// or hidden, one only for the flat screen and one missing from the tables are left out.
    /// </summary>
    [Fact]
    public void The_wall_lists_the_open_songs_with_a_stage_in_their_order()
    {
        Table("ms_music", """
            [{'music_id':1,'order_no':3},{'music_id':2,'order_no':1},{'music_id':3,'order_no':2,'attribute':1},
             {'music_id':5,'order_no':4},{'music_id':6,'order_no':0}]
            """);
        Import("""
            {'music_list':[{'music_id':1,'lock_status':0},{'music_id':2,'lock_status':0},
                           {'music_id':3,'lock_status':0},{'music_id':4,'lock_status':0},
                           {'music_id':5,'lock_status':1},{'music_id':6,'lock_status':2}]}
            """);

        Assert.Equal([2, 1], UIVRSelectMusicVideo.Songs().Select(song => song.masterId));
    }
}
