using Game.Care.Engine.Steps;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Global;
using Logic.Level9;

namespace Game.Tests.care.levels.level9;

public class SampleStepTests
{
    private static Vector2 Screen(Vector3 world) => GameCamera.Current.gameCamera!.WorldToScreenPoint(world);

    /// <summary>Presses on a sample area and scrubs the brush over it row by row, covering about <paramref name="share"/> of it.</summary>
    private static void Scrub(ModuleSession s, int area, float share)
    {
        var pointer = s.Game.Host.Pointer;
        var centre = Level9Scene.PalettePosition + (Vector3)Level9Scene.SampleCentres[area];
        float half = Level9Scene.SampleSize / 2 - 0.25f, top = centre.y + half, rows = 8;
        pointer.Press(Screen(centre + new Vector3(-half, half, 0)));
        s.Step(2);
        for (int row = 0; row < rows && (row + 0.5f) / rows <= share + 0.01f; row++)
        {
            float y = top - row * (2 * half / (rows - 1));
            pointer.MoveTo(Screen(new Vector3(centre.x + (row % 2 == 0 ? half : -half), y, 0)), 12);
            if (row + 1 < rows) pointer.MoveTo(Screen(new Vector3(centre.x + (row % 2 == 0 ? half : -half), y - 2 * half / (rows - 1), 0)), 2);
        }
        pointer.Release();
        s.Step(2);
    }

    /// <summary>
    /// Whatever colour a player takes from any of the photos shows on an empty sample well: the pale blush wells swallowed
    /// the fruit photos' pale pink background, so a first circle of it left nothing to see.
    /// </summary>
    [Fact]
    public void Every_photo_colour_stands_out_on_an_empty_sample_well()
    {
        var well = Level9Art.SampleWell(Level9Scene.SampleSize).texture;
        var fill = well.GetPixel(well.width / 2, well.height / 2);
        float closest = float.MaxValue;
        string where = "";
        for (int photo = 0; photo < Photo.LocalPhotoCount; photo++)
        {
            var picture = Level9PhotoArt.Picture(photo).texture;
            for (int y = 0; y < picture.height; y += 4)
            for (int x = 0; x < picture.width; x += 4)
            {
                var c = picture.GetPixel(x, y);
                float d = MathF.Sqrt((c.r - fill.r) * (c.r - fill.r) + (c.g - fill.g) * (c.g - fill.g) + (c.b - fill.b) * (c.b - fill.b));
                if (d < closest) (closest, where) = (d, $"photo {photo} at ({x}, {y}): {c} on the well's {fill}");
            }
        }
        Assert.True(closest >= MinVisibleDistance, $"a colour barely shows: {where}, {closest:0.000} apart");
    }

    /// <summary>How far apart two colours must lie (in RGB, 0..1 a channel) for a dab of one on the other to be seen at a glance.</summary>
    private const float MinVisibleDistance = 0.15f;

    [Fact]
    public void Four_samples_covered_to_half_meet_the_goal_once_each_counted_once_in_the_sampled_colour()
    {
        using var s = new ModuleSession();
        Level9GuideMgr.IsFinishGuide = true;
        s.Enter<Level9Module>();
        Assert.True(s.StepUntil(() => !s.IsShown<LoadUI>(), 600));
        var progress = new List<float>();
        int finishes = 0;
        EventMgr.RegHandler(ELevel9.OnChangeXiSeProgress, t => progress.Add((float)t![0]!));
        EventMgr.RegHandler(EStep.OnStepFinish, _ => finishes++);

        Scrub(s, 0, 0.3f);
        Assert.Equal([0f], progress);
        Scrub(s, 0, 1);
        var colour = BrushPen.Loaded.CurColor;
        for (int area = 1; area < 4; area++) Scrub(s, area, 1);
        Scrub(s, 2, 1);
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f, 1f], progress);
        Assert.Equal(1, finishes);
        Assert.Equal("XiSeTool", BaseStepMgr.CurStepName);

        var painted = SePan.Loaded.allXiSeDrawArea[0];
        Assert.True(painted.GetPrintRatio() >= 0.5f);
        Assert.Equal(colour, painted.brushColor);
    }
}
