/*
 * Loads the level into a fresh session and records, at each check of the wait, whether the
 * entrance tool exists and what the camera's size and position are. The record is judged only
 * afterwards. The first sample with the tool present must be the starting view and the last one
 * the finished zoom, so the order of the samples matters.
 */
using Game.Tests.core.modules;
using Logic.Global;
using Logic.Level7;
using Logic.Level7.HuLiTool;

namespace Game.Tests.care.levels.level7;

public class Level7ModuleTests
{
    /// <summary>
    /// Wherever the camera was left, the level starts it at the origin at size 10.2; only then does the entrance
    /// widen it to 12 over half a second while it moves to the entrance's camera point.
    /// </summary>
    [Fact]
    public void The_camera_starts_at_the_origin_at_size_10_2_before_the_entrance_widens_it()
    {
        using var s = new ModuleSession();
        var camera = GameCamera.Current.gameCamera!;
        // Size 7 and position (3, -4) differ from the expected start, so the checks below fail if
        // the level leaves the camera as it found it.
        camera.orthographicSize = 7;
        camera.transform.position = new Vector3(3, -4, camera.transform.position.z);
        var seen = new List<(bool entrance, float size, Vector2 at)>();
        ModuleSession.Modules.LoadModule<Level7Module>();
        Assert.True(s.StepUntil(() =>
        {
            if (GameCamera.Current.gameCamera is not { } view) return false;
            var tool = GameObject.Find(nameof(RuChangTool) + "(Clone)")?.GetComponent<RuChangTool>();
            seen.Add((tool is not null, view.orthographicSize, (Vector2)view.transform.position));
            return tool is not null && seen.Count(f => f.entrance) > 60;
        }, 900), "the entrance never came");

        var first = seen.First(f => f.entrance);
        Assert.Equal(10.2f, first.size, 3);
        Assert.True(first.at.magnitude < 0.001f, $"the camera starts at {first.at}, not at the origin");
        var entrance = seen.Where(f => f.entrance).ToList();
        // Each sample is paired with the next, so one shrinking step fails; equal sizes pass,
        // which lets the zoom rest at 12.
        Assert.All(entrance.Zip(entrance.Skip(1)), pair => Assert.True(pair.Second.size >= pair.First.size, "the entrance's zoom went back"));
        var end = entrance[^1];
        Assert.Equal(12f, end.size, 3);
        var point = (Vector2)GameObject.Find(nameof(RuChangTool) + "(Clone)")!.GetComponent<RuChangTool>()!.cameraCenter!.position;
        Assert.True(Vector2.Distance(point, end.at) < 0.01f, $"the entrance's view ends at {end.at}, not at its camera point {point}");
    }
}
