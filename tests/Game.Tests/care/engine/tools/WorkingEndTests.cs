/*
 * Checks that each working end declared in a tool template lies on pixels the tool really draws,
 * and that the tool measures from that point once its art is dragged. ToolBuilders finds the
 * templates by reflection, ToolTemplates turns their keys into test cases, and Build makes one
 * template inside a running CareWorld. For each end a tiny camera then photographs the art alone
 * at that point and the middle pixel is read.
 */
using System.Reflection;
using Game.Care.Engine.End;
using Game.Care.Engine.Tools;

namespace Game.Tests.care.engine.tools;

/// <summary>
/// Every tool template of the game, as its builder makes it: each working end its art declares lies on the tool's
/// drawn pixels (a camera that sees only that art finds paint there), and a tool dragged by that art measures its
/// checks from that very point.
/// </summary>
public class WorkingEndTests
{
    /// <summary>
    /// A layer given to the one piece of art under test, so the camera's mask can leave out the
    /// rest of the tool.
    /// </summary>
    private const int ArtLayer = 31;
    /// <summary>
    /// Odd, so there is a true middle pixel: 9 / 2 is 4, with four pixels on either side.
    /// </summary>
    private const int Pixels = 9;

    /// <summary>How much of the picture must be painted at the working end: enough that a person sees the tool there.</summary>
    private const float PaintedAlpha = 0.5f;

    public static TheoryData<string> ToolTemplates()
    {
        var data = new TheoryData<string>();
        foreach (var key in ToolBuilders().Keys.Order(StringComparer.Ordinal)) data.Add(key);
        return data;
    }

    /// <summary>
    /// Collects static methods of the game's assembly by the keys of their builder attributes. One
    /// method may carry several keys; if two methods share a key, the one found last is kept.
    /// </summary>
    private static Dictionary<string, MethodInfo> ToolBuilders()
    {
        var builders = new Dictionary<string, MethodInfo>(StringComparer.Ordinal);
        foreach (var type in typeof(BaseTool).Assembly.GetTypes())
        foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        foreach (var builder in method.GetCustomAttributes<AssetBuilderAttribute>())
            if (builder.key.Contains("Prefab/Tool/", StringComparison.Ordinal) && method.ReturnType == typeof(GameObject))
                builders[builder.key] = method;
        return builders;
    }

    private static GameObject Build(string key)
    {
        var method = ToolBuilders()[key];
        // A builder that takes a string gets the key it is built for; other parameters are passed
        // as null.
        var arguments = method.GetParameters().Select(p => p.ParameterType == typeof(string) ? (object?)key : null).ToArray();
        return (GameObject)method.Invoke(null, arguments)!;
    }

    /// <summary>
    /// Guards the theory below, whose loop passes without a single check for a template that
    /// declares no working end.
    /// </summary>
    [Fact]
    public void The_game_has_tool_templates_that_declare_working_ends()
    {
        using var world = new CareWorld();
        int declared = ToolBuilders().Keys.Count(key => Build(key).GetComponentsInChildren<WorkingEnd>(true).Length > 0);
        Assert.True(declared >= 10, $"only {declared} tool templates declare a working end");
    }

    [Theory]
    [MemberData(nameof(ToolTemplates))]
    public void Each_working_end_lies_on_the_drawn_tool_and_is_its_check_point(string key)
    {
        using var world = new CareWorld();
        var template = Build(key);
        world.Step();
        var capture = PhotoCamera();
        foreach (var end in template.GetComponentsInChildren<WorkingEnd>(true))
        {
            var art = end.transform.parent!;
            // An end may sit under art that starts switched off. Its whole chain of parents has to
            // be active, or nothing would be drawn.
            for (var node = end.transform; node is not null; node = node.parent) node.gameObject.SetActive(true);
            world.Step();
            // Resets the whole template first, because the art of the previous end is still on the
            // photo layer.
            template.SetLayerRecursively(0);
            art.gameObject.SetLayerRecursively(ArtLayer);

            var at = end.Point;
            capture.transform.position = new Vector3(at.x, at.y, -10);
            Texture2D? picture = null;
            capture.Capture(Pixels, Pixels, p => picture = p, false, 1 << ArtLayer);
            float alpha = picture!.GetPixel(Pixels / 2, Pixels / 2).a;
            Assert.True(alpha >= PaintedAlpha, $"{key}: the working end under {art.name} lies on no drawn pixel (alpha {alpha:0.00} at {at})");

            var tool = template.GetComponent<BaseTool>()!;
            tool.DragTarget = art;
            Assert.Same(end, tool.ActiveWorkingEnd);
            Assert.Equal(at, tool.CheckPoint);
        }
    }

    private static CaptureTool PhotoCamera()
    {
        var go = new GameObject("WorkingEndCamera");
        var camera = go.AddComponent<Camera>();
        camera.enabled = false;
        // A fully transparent background means the alpha that is read comes from the art.
        camera.backgroundColor = new Color(0, 0, 0, 0);
        var capture = go.AddComponent<CaptureTool>();
        // The view is 0.08 units high over 9 pixels, less than 0.01 unit each, so the middle pixel
        // stands for the point itself.
        camera.orthographicSize = 0.04f;
        return capture;
    }
}
