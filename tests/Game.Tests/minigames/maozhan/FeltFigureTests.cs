using Game.MiniGames.MaoZhan;
using Game.MiniGames.MaoZhan.StandIn;

namespace Game.Tests.MiniGames.MaoZhan;

public sealed class FeltFigureTests
{
    [Fact]
    public void Every_felted_part_has_a_shell_of_the_same_vertices_in_the_same_order_pushed_outward_and_those_parts_come_first()
    {
        var finished = FeltFigure.Finished();
        var shell = FeltFigure.Shell(finished);

        Assert.Equal(["body", "head", "ear_l", "ear_r", "tail", "eye_l", "eye_r", "nose"], finished.Select(p => p.name));
        Assert.Equal(finished.Take(shell.Count).Select(p => p.name + "_shell"), shell.Select(p => p.name));
        for (int i = 0; i < shell.Count; i++)
        {
            var (inner, outer) = (finished[i].mesh, shell[i].mesh);
            Assert.Equal(inner.vertexCount, outer.vertexCount);
            Assert.Equal(inner.triangles.ToArray(), outer.triangles.ToArray());
            var centre = inner.bounds.center;
            for (int v = 0; v < inner.vertexCount; v++)
            {
                float pushed = (outer.vertices[v] - centre).magnitude - (inner.vertices[v] - centre).magnitude;
                Assert.InRange(pushed, 0.01f, 0.3f);
            }
        }
        Assert.True(finished.Sum(p => p.mesh.vertexCount) > 2000, "the figure is fine enough to bend smoothly");
    }

    [Fact]
    public void The_model_files_give_back_the_same_parts()
    {
        var finished = FeltFigure.Finished();
        var (finishedText, shellText) = FeltFigure.Files();

        var read = FeltModelFile.Read(finishedText, "Y1");
        var readShell = FeltModelFile.Read(shellText, "Y1_shell");

        Assert.Equal(finished.Select(p => p.name), read.Select(p => p.name));
        Assert.Equal(5, readShell.Count);
        for (int i = 0; i < finished.Count; i++)
        {
            var (a, b) = (finished[i].mesh, read[i].mesh);
            Assert.Equal(a.triangles.ToArray(), b.triangles.ToArray());
            for (int v = 0; v < a.vertexCount; v++) Assert.True((a.vertices[v] - b.vertices[v]).magnitude < 1e-4f);
            Assert.True(MathF.Abs(a.colors[0].r - b.colors[0].r) < 1e-4f);
        }
    }

    [Theory]
    [InlineData("""{"children":[{"name":"bad","vertices":[0,0],"indices":[0],"color":[1,1,1]},{"name":"ok","vertices":[0,0,0,1,0,0,0,1,0],"indices":[0,1,2],"color":[1,0.5,0]}]}""", "vertices are not in threes")]
    [InlineData("""{"children":[{"name":"bad","vertices":[0,0,0],"indices":[0,1,2],"color":[1,1,1]},{"name":"ok","vertices":[0,0,0,1,0,0,0,1,0],"indices":[0,1,2],"color":[1,0.5,0]}]}""", "outside the 1 vertices")]
    [InlineData("""{"children":[{"name":"bad","vertices":[0,0,0],"indices":[],"color":[1]},{"name":"ok","vertices":[0,0,0,1,0,0,0,1,0],"indices":[0,1,2],"color":[1,0.5,0]}]}""", "colour is not r, g, b")]
    public void A_damaged_part_is_left_out_with_a_log_line_and_the_rest_is_read(string text, string reason)
    {
        using var host = new HeadlessHost();
        host.CaptureLog();
        var parts = FeltModelFile.Read(text, "Y9");
        Assert.Equal(["ok"], parts.Select(p => p.name));
        Assert.Contains(host.LogLines, l => l.type == LogType.Error && l.text.Contains("Y9") && l.text.Contains(reason));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("""{"parts":[]}""")]
    public void A_file_that_is_not_a_model_gives_no_parts_and_says_why(string text)
    {
        using var host = new HeadlessHost();
        host.CaptureLog();
        Assert.Empty(FeltModelFile.Read(text, "Y9"));
        Assert.Contains(host.LogLines, l => l.type == LogType.Error && l.text.Contains("Y9"));
    }
}
