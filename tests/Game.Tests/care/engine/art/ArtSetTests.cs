using Game.Care.Engine.Art;

namespace Game.Tests.care.engine.art;

public sealed class ArtSetTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("art").FullName;
    readonly HeadlessHost _host;

    public ArtSetTests()
    {
        _host = new HeadlessHost(_dir);
        _host.CaptureLog();
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_dir, true);
    }

    /// <summary>
    /// A second picture under a name the set already gave out cannot be painted; the log names the clash instead of
    /// the room quietly drawing with the first picture (a level's lids were once stamped with its paintbrush).
    /// </summary>
    [Fact]
    public void A_name_taken_by_a_picture_of_another_size_is_logged()
    {
        var art = new ArtSet("ArtSetTests" + Guid.NewGuid().ToString("N"));
        art.Get("Brush", 48, 48, p => p.FillCircle(new Vector2(24, 24), 20, Color.white));
        art.Get("Brush", 48, 48, p => p.FillCircle(new Vector2(24, 24), 20, Color.white));
        Assert.DoesNotContain(_host.LogLines, l => l.type == LogType.Error);

        art.Get("Brush", 48, 190, p => p.FillRect(new Rect(0, 0, 48, 190), Color.white));
        var error = Assert.Single(_host.LogLines, l => l.type == LogType.Error);
        Assert.Contains(art.Key("Brush"), error.text);
    }
}
