/*
 * Checks the felt figures' data from the built meshes to the packed files. FeltFigureTests
 * compares finished parts with their shells in memory, writes and reads the model text, and feeds
 * the reader damaged text. FeltDataFileTests holds the JSON under the streaming assets folder and
 * the catalogue's templates against the figures defined in code, so a change on one side alone
 * fails. Tests that need the log or instantiate templates create their own headless host.
 */
using System.Text.Json.Nodes;
using Game.MiniGames.MaoZhan;
using Game.MiniGames.MaoZhan.StandIn;

namespace Game.Tests.MiniGames.MaoZhan;

public sealed class FeltFigureTests
{
    [Theory]
    [InlineData("Y23", "body head ear_l ear_r tail eye_l eye_r nose", 5)]
    [InlineData("Y28", "body head ear_l ear_r tail eye_l eye_r nose", 5)]
    [InlineData("Y25", "body head wing_l wing_r tail eye_l eye_r beak", 5)]
    public void Every_felted_part_has_a_shell_of_the_same_vertices_in_the_same_order_pushed_outward_and_those_parts_come_first(string model, string parts, int felted)
    {
        var figure = FeltFigures.Named(model)!;
        var finished = figure.Finished();
        var shell = figure.Shell(finished);

        Assert.Equal(parts.Split(' '), finished.Select(p => p.name));
        Assert.Equal(felted, shell.Count);
        // Taking as many finished parts as there are shells is what demands that felted parts come
        // first: five shells must match body to tail, leaving the eyes and the nose or beak
        // without one.
        Assert.Equal(finished.Take(shell.Count).Select(p => p.name + "_shell"), shell.Select(p => p.name));
        for (int i = 0; i < shell.Count; i++)
        {
            var (inner, outer) = (finished[i].mesh, shell[i].mesh);
            Assert.Equal(inner.vertexCount, outer.vertexCount);
            // Vertex v of the shell has to belong to vertex v of the finished part, because
            // felting ends with the shell's vertices equal to the finished ones.
            Assert.Equal(inner.triangles.ToArray(), outer.triangles.ToArray());
            var centre = inner.bounds.center;
            for (int v = 0; v < inner.vertexCount; v++)
            {
                // Distance from the part's centre, shell minus finished: 0.55 against 0.50 gives
                // 0.05, and a vertex pushed inward gives a negative number and fails.
                float pushed = (outer.vertices[v] - centre).magnitude - (inner.vertices[v] - centre).magnitude;
                Assert.InRange(pushed, 0.01f, 0.3f);
            }
        }
        Assert.True(finished.Sum(p => p.mesh.vertexCount) > 2000, "the figure is fine enough to bend smoothly");
    }

    [Fact]
    public void The_model_files_give_back_the_same_parts()
    {
        var figure = FeltFigures.Bear;
        var finished = figure.Finished();
        var (finishedText, shellText) = figure.Files();

        var read = FeltModelFile.Read(finishedText, figure.ModelName);
        var readShell = FeltModelFile.Read(shellText, figure.ShellModelName);

        Assert.Equal(finished.Select(p => p.name), read.Select(p => p.name));
        Assert.Equal(5, readShell.Count);
        for (int i = 0; i < finished.Count; i++)
        {
            var (a, b) = (finished[i].mesh, read[i].mesh);
            Assert.Equal(a.triangles.ToArray(), b.triangles.ToArray());
            // Positions pass through text, so they may differ by rounding; the triangle indices
            // are whole numbers and must match exactly.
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
        // Capture starts before the read, so that the error line is there to be found.
        host.CaptureLog();
        var parts = FeltModelFile.Read(text, "Y9");
        // One bad part must not cost the whole file. The bad parts have two coordinates, indices 1
        // and 2 with a single vertex, and a colour of one number; the good triangle after them
        // must still come through.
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
        // The first text does not parse at all; the second is valid JSON but has no children list.
        // Both end in an empty result and a logged error, not an exception.
        Assert.Empty(FeltModelFile.Read(text, "Y9"));
        Assert.Contains(host.LogLines, l => l.type == LogType.Error && l.text.Contains("Y9"));
    }
}

public sealed class FeltDataFileTests
{
    /// <summary>
    /// The key is a path relative to the streaming assets folder. A missing file throws here and
    /// fails the test.
    /// </summary>
    private static JsonNode Packed(string key) => JsonNode.Parse(File.ReadAllText(Path.Combine(Application.streamingAssetsPath, key)))!;

    [Fact]
    public void The_packed_model_list_names_every_stand_in_figure_with_its_parts_in_order_and_a_shell_for_each_felted_one()
    {
        var models = Packed(Config.ModelsKey);
        Assert.Equal(FeltFigures.All.Select(f => f.ModelName), models["order"]!["mainModelName"]!.AsArray().Select(n => (string)n!));
        foreach (var model in models["models"]!.AsArray())
        {
            var figure = FeltFigures.Named((string)model!["mainModelName"]!)!;
            Assert.Equal(figure.ShellModelName, (string)model["shellModelName"]!);
            // A part that is not felted must carry an empty shell name, as in ("body",
            // "body_shell") against ("nose", ""). The pairs are compared in sequence, so a changed
            // order fails too.
            Assert.Equal(figure.Parts.Select(p => (p.name, p.felted ? p.name + FeltFigure.ShellSuffix : "")),
                model["meshList"]!.AsArray().Select(m => ((string)m!["meshName"]!, (string)m["shellMeshName"]!)));
        }
    }

    [Fact]
    public void The_felt_level_order_keeps_the_shipped_models_in_the_configured_order_and_every_hall_cell_names_one()
    {
        var config = new ConfigModel();
        config.OnInit();
        // The ids stand for models Y23, Y28 and Y25, so reordering them changes which figure a
        // level makes.
        Assert.Equal([23, 28, 25], config.MiniGameLevelOrder[3]);
        var shelved = Packed("GameConfigs/MaoZhan/RoomHallData.json")["HallRoom"]!.AsArray().SelectMany(r => r!["RoomHall_List"]!.AsArray()).Select(n => (string)n!);
        Assert.All(shelved, name => Assert.NotNull(FeltFigures.Named(name)));
    }

    [Fact]
    public void The_model_templates_build_each_figure_and_its_shell_with_children_named_as_the_list_names_them()
    {
        using var host = new HeadlessHost();
        foreach (var figure in FeltFigures.All)
        {
            GameObject? finished = null, shell = null;
            AssetCatalogue.InstantiateAsync(FeltModelTemplates.Key(figure.ModelName, figure.ModelName)).Completed += h => finished = h.Result;
            AssetCatalogue.InstantiateAsync(FeltModelTemplates.Key(figure.ModelName, figure.ShellModelName)).Completed += h => shell = h.Result;
            // The instances arrive through the Completed callbacks, so frames have to pass before
            // either variable is read.
            host.Step(2);
            Assert.Equal(figure.Parts.Select(p => p.name), Children(finished!));
            Assert.Equal(figure.Parts.Where(p => p.felted).Select(p => p.name + FeltFigure.ShellSuffix), Children(shell!));
            // With one mesh shared between them, bending the shell would bend the finished part as
            // well.
            Assert.NotSame(finished!.transform.GetChild(0).GetComponent<MeshFilter>()!.sharedMesh, shell!.transform.GetChild(0).GetComponent<MeshFilter>()!.sharedMesh);
        }
    }

    /// <summary>
    /// Direct children only, in sibling order, which is what lets the tests compare sequences.
    /// </summary>
    private static IEnumerable<string> Children(GameObject root) => Enumerable.Range(0, root.transform.childCount).Select(i => root.transform.GetChild(i).name);
}
