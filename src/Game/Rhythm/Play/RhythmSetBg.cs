using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Rhythm;

/// <summary>A picture that shows the chosen song's small background, in its own colours.</summary>
public sealed class RhythmSetBg : Component
{
    protected override void OnCreate()
    {
        int musicId = Work.rhythmGame.selectMusicId;
        if (Get<Image>() is { } image && MusicMaster.Get(musicId) != null)
        {
            MusicMaster.Get2DBGSmallSprite(musicId, this, sprite =>
            {
                image.Sprite = sprite;
                image.Color = Color.White;
            });
        }
    }
}
