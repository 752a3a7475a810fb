using Game.Care.Engine.End;
using Logic.Global;

namespace Game.Tests.care.engine.end;

/// <summary>The finish screen's wipe, by pixels: the "before" picture shows left of the mask and the "after" right of it.</summary>
public class ComparisonBoardTests
{
    private static readonly Color32 Before = new(220, 40, 40, 255), After = new(40, 60, 220, 255);

    [Fact]
    public void The_mask_splits_the_portrait_into_before_on_its_left_and_after_on_its_right()
    {
        using var world = new CareWorld();
        // the start-up picture stays up in a world that never starts; the finish screen never shows over it
        EngineObject.Destroy(GameObject.Find("SplashImage")!);
        world.Step();
        var board = new GameObject("EndCompare").AddComponent<ComparisonBoard>();
        Assert.Same(board.spriteMask, board.transform.Find(ComparisonBoard.SpriteMaskName));
        board.Show(Solid(Before), Solid(After));
        var photographer = Photographer();

        // a fresh board shows the client as she leaves, whole
        Assert.All(Row(photographer), c => Assert.Equal(After, c));

        foreach (float split in new[] { -1.5f, 0f, 2f })
        {
            board.spriteMask.position = new Vector3(split, 0, 0);
            world.Step();
            var row = Row(photographer);
            for (int i = 0; i < row.Count; i++)
            {
                float x = SampleX(i);
                if (MathF.Abs(x - split) < 0.15f) continue;
                Assert.True(row[i].Equals(x < split ? Before : After), $"at x {x} with the mask at {split}: {row[i]}");
            }
        }

        board.spriteMask.position = new Vector3(20, 0, 0);
        world.Step();
        Assert.All(Row(photographer), c => Assert.Equal(Before, c));
    }

    [Fact]
    public void As_the_mask_moves_each_picture_keeps_its_texels_where_they_were()
    {
        using var world = new CareWorld();
        var board = new GameObject("EndCompare").AddComponent<ComparisonBoard>();
        board.Show(Solid(Before), Solid(After));
        // where texel 0 of a cropped picture lands in the world: a crop that moved it would make the photo shimmer and redraw whole
        static float TexelZero(SpriteRenderer r) => r.transform.position.x - r.sprite!.rect.x / r.sprite.pixelsPerUnit;
        var at = new List<(float before, float after)>();
        foreach (float split in new[] { -1.93f, -0.51f, 0.07f, 1.38f })
        {
            board.spriteMask.position = new Vector3(split, 0, 0);
            board.Wipe();
            at.Add((TexelZero(board.beforePicture!), TexelZero(board.afterPicture!)));
        }
        Assert.All(at, a => Assert.Equal(at[0].before, a.before, 4));
        Assert.All(at, a => Assert.Equal(at[0].before, a.after, 4));
    }

    private const int Samples = 15;

    /// <summary>World x of the samples: across the middle of the portrait, inside its frame.</summary>
    private static float SampleX(int i) => -2.6f + 5.2f * i / (Samples - 1);

    private static List<Color32> Row(CaptureTool photographer)
    {
        Texture2D? picture = null;
        photographer.Capture(1080, 1920, p => picture = p, false, RenderLayers.DefaultMask);
        float y = GameCamera.Current.CameraHeigh * ComparisonBoard.PictureRise;
        return Enumerable.Range(0, Samples).Select(i => picture!.GetPixel32(
            (int)((SampleX(i) / (CareWorld.CameraSize * 1080f / 1920f) + 1) * 540), (int)((y / CareWorld.CameraSize + 1) * 960))).ToList();
    }

    private static CaptureTool Photographer()
    {
        var go = new GameObject("Photographer");
        go.transform.position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.enabled = false;
        camera.orthographicSize = CareWorld.CameraSize;
        return go.AddComponent<CaptureTool>();
    }

    private static Texture2D Solid(Color32 colour)
    {
        var texture = new Texture2D(48, 60);
        var pixels = new Color32[48 * 60];
        pixels.AsSpan().Fill(colour);
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }
}
