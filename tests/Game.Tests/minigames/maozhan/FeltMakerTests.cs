namespace Game.Tests.MiniGames.MaoZhan;

public sealed class FeltMakerTests
{
    [Fact]
    public void Smoke()
    {
        using var p = new FeltMakerSession();
        p.AwaitPoking();
        Assert.Equal("body_shell", FeltMakerSession.Maker.curPaintGo!.name);
    }
}
