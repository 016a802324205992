/*
 * Plays small films built in code and checks their events, buttons and texture lifetime, and that
 * damaged data is refused. The loaders are static hooks on VectorPlayer, so the constructor sets
 * them for each test; the unloader and the handlers write to m_heard, which shows their order.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Engine.Tests.Ui;

public class VectorPlayerTests : UiFixture
{
    private readonly List<string> m_heard = [];

    public VectorPlayerTests()
    {
        VectorPlayer.TextureLoader = _ => Texture.White;
        VectorPlayer.TextureUnloader = _ => m_heard.Add("unloaded");
    }

    [Theory]
    [InlineData(false, "start end")]
    [InlineData(true, "start end start")]
    public void EventsComeOnceARoundAndAgainAfterARestart(bool loop, string round)
    {
        // The events are added last one first, yet the strings are expected in order of time.
        var film = new VectorAnimation(10, 10, seconds: 1, loop).Event(1, "end").Event(0, "start");
        VectorPlayer.DataLoader = _ => film.ToBytes();
        var player = Add<VectorPlayer>();
        // One handler is added before there is a film and one once it is loaded; both must hear
        // the very first round.
        player.AddEventHandler("end", () => m_heard.Add("end"));
        player.WhenLoaded(() => player.AddEventHandler("start", () => m_heard.Add("start")));
        player.Load("film");

        // 90 frames are more than one round of the film and less than two, so a looping film gets
        // as far as its second start.
        Step(90);
        player.Restart();
        Step(90);

        Assert.Equal(["start", "end"], player.Animation!.Strings);
        Assert.Equal($"{round} {round}", string.Join(' ', m_heard));
    }

    [Fact]
    public void AButtonIsWhereItsGroupHasMovedItAndPicturesOutliveAllButTheLastPlayer()
    {
        var film = new VectorAnimation(200, 200, seconds: 0.5f);
        // The dot begins at x 50 and its group carries it 100 to the right, to 150. With the root
        // at -100 that is -50 and then 50 from the player's middle, so only the second tap hits.
        film.Add("dot", 20, 20, film.AddGroup().At(0, 0).Move(0.5f, 100, 0)).At(50, 20).AsButton("go");
        var other = Add<VectorPlayer>();
        other.Play(film);
        var player = Add<VectorPlayer>(200, 200);
        player.Play(VectorAnimation.FromBytes(film.ToBytes()));
        player.RootPosition = new Vector2(-100, -100);
        player.AddButtonHandler("go", () => m_heard.Add("go"));
        // The other player shares the picture; its end must not unload it, so "unloaded" may come
        // only after "go".
        other.Destroy();
        Step(60);

        Tap(player, -50, 80);
        Tap(player, 50, 80);
        player.DestroyNow();

        Assert.Equal(["go", "unloaded"], m_heard);
    }

    /// <summary>
    /// Text that is no JSON, an object with nothing in it, and a layer 0 that names itself as its
    /// parent.
    /// </summary>
    [Theory]
    [InlineData("not a film")]
    [InlineData("{}")]
    [InlineData("""{"m_seconds":1,"m_layers":[{"m_parent":0}]}""")]
    public void ADamagedFilmIsRefused(string file) =>
        Assert.Throws<StoredDataException>(() => VectorAnimation.FromBytes(System.Text.Encoding.UTF8.GetBytes(file)));
}
