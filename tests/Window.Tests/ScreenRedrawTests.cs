using Engine.Raylib;
using FrameBench;
namespace Window.Tests;

[Collection(WindowCollection.Name)]
public class ScreenRedrawTests(WindowFixture window)
{
    // each test draws its frames from pictures of its own (one paints into them) on the one window's backend
    private readonly Texture2D gradient = TestPictures.Gradient(64), checker = TestPictures.Checker(48, 6);
    private readonly Texture2D cover = TestPictures.Checker(4, 4), backdrop = TestPictures.Checker(8, 4);

    /// <summary>The window's backend and its screen's size in pixels; a skip without a display.</summary>
    private (GpuRenderBackend Backend, int W, int H) Screen()
    {
        var backend = window.Require().backend;
        return (backend, backend.screenWidth, backend.screenHeight);
    }

    [SkippableFact]
    public void A_screen_redrawn_only_where_it_changed_matches_the_same_screen_drawn_whole()
    {
        var (backend, w, h) = Screen();
        var mask = TestPictures.Gradient(64);
        var masked = new Material(ShaderKind.SpriteMask);
        masked.SetTexture(ShaderProperties.MaskTex, mask);
        var dotted = new Material(ShaderKind.DotLine) { color = new Color(0.2f, 0.3f, 0.9f) };
        var far = new Vector2(w * 0.15f, h * 0.85f);
        DrawList Frame(Vector2 moving, params DrawCommand[] extra)
        {
            var list = new DrawList();
            list.Add(new DrawCommand(backdrop, new RectInt(0, 0, 8, 8), Matrix2D.Identity, new Vector2(w, h), new Color(0.95f, 0.9f, 0.85f)));
            list.Add(TestPictures.Quad(gradient, new Vector2(w * 0.3f, h * 0.3f), 20, Vector2.one * 3, new Color(1f, 0.8f, 0.6f, 0.8f)));
            list.Add(TestPictures.Quad(checker, moving, 35, Vector2.one * 2.5f, new Color(0.7f, 1f, 0.9f, 0.9f)));
            list.Add(TestPictures.Quad(gradient, new Vector2(w * 0.7f, h * 0.7f), -10, Vector2.one * 2, Color.white, clip: new RectInt(0, 0, w, h * 3 / 4)));
            list.Add(TestPictures.Quad(checker, new Vector2(w * 0.8f, h * 0.2f), 15, Vector2.one * 2, Color.white, masked));
            list.Add(TestPictures.Quad(checker, far, 5, new Vector2(4, 0.4f), Color.white, dotted));
            foreach (var command in extra) list.Add(command);
            return list;
        }
        Texture2D Draw(DrawList list)
        {
            backend.Begin(null, Color.black);
            backend.Submit(list);
            backend.End();
            return backend.ReadBack(null);
        }
        Texture2D DrawWhole(DrawList list)
        {
            backend.keepsPicture = false;
            try { return Draw(list); }
            finally { backend.keepsPicture = true; }
        }

        var before = Draw(Frame(new Vector2(w * 0.35f, h * 0.35f)));
        // the checker moves across the gradient
        var moved = new Vector2(w * 0.45f, h * 0.4f);
        var partly = Draw(Frame(moved));
        Assert.NotEqual(before.GetPixels32(), partly.GetPixels32());
        SameAsDrawnWhole(partly, DrawWhole(Frame(moved)));

        // the gradient's pixels change in place
        Draw(Frame(moved));
        gradient.SetPixels32(gradient.GetPixels32().Select(p => new Color32(p.b, p.g, p.r, p.a)).ToArray());
        gradient.Apply();
        partly = Draw(Frame(moved));
        SameAsDrawnWhole(partly, DrawWhole(Frame(moved)));

        // a mask painted on in one corner while the checker moves in another: two areas, each redrawn alone
        Draw(Frame(moved));
        mask.SetPixels32(mask.GetPixels32().Select(p => new Color32(p.r, p.g, p.b, (byte)(255 - p.a))).ToArray());
        mask.Apply();
        var movedAgain = new Vector2(w * 0.4f, h * 0.45f);
        partly = Draw(Frame(movedAgain));
        Assert.True(backend.redrawnShare < 0.5f, $"redrew {backend.redrawnShare:P0} of the screen");
        SameAsDrawnWhole(partly, DrawWhole(Frame(movedAgain)));

        // a few texels painted into the gradient and the mask: only the parts of their quads they cover
        Draw(Frame(movedAgain));
        for (int y = 20; y < 26; y++)
            for (int x = 30; x < 41; x++)
            {
                gradient.SetPixel(x, y, Color.white);
                mask.SetPixel(x - 20, y + 10, Color.clear);
            }
        gradient.Apply();
        mask.Apply();
        partly = Draw(Frame(movedAgain));
        Assert.True(backend.redrawnShare < 0.1f, $"redrew {backend.redrawnShare:P0} of the screen");
        SameAsDrawnWhole(partly, DrawWhole(Frame(movedAgain)));

        // the dotted line's colour changes: only its box is redrawn, and it matches
        Draw(Frame(movedAgain));
        dotted.color = new Color(0.9f, 0.3f, 0.2f);
        partly = Draw(Frame(movedAgain));
        Assert.True(backend.redrawnShare < 0.2f, $"redrew {backend.redrawnShare:P0} of the screen");
        SameAsDrawnWhole(partly, DrawWhole(Frame(movedAgain)));
    }

    [SkippableFact]
    public void Redrawn_over_the_kept_picture_of_its_still_bottom_a_screen_matches_it_drawn_whole()
    {
        var (backend, w, h) = Screen();
        DrawList Frame(int frame)
        {
            var list = new DrawList();
            // a still bottom of overlapping see-through quads, then one moving and one turning over them
            for (int i = 0; i < 24; i++)
                list.Add(TestPictures.Quad(i % 2 == 0 ? gradient : checker, new Vector2(w * (i % 6) / 6f + 40, h * (i / 6) / 4f + 60), i * 15, Vector2.one * 4, new Color(1f, 0.9f, 0.8f, 0.7f)));
            list.Add(TestPictures.Quad(checker, new Vector2(w * 0.2f + frame * 7, h * 0.5f), 10, Vector2.one * 2, new Color(0.7f, 1f, 0.9f, 0.9f)));
            list.Add(TestPictures.Quad(gradient, new Vector2(w * 0.75f, h * 0.3f), frame * 9, Vector2.one * 3, Color.white));
            return list;
        }
        var (compared, differing, _) = PlayChecked(backend, Frame);

        Assert.True(compared >= 10, $"only {compared} frames kept part of their picture");
        Assert.Equal(0, differing);
    }

    [SkippableFact]
    public void Small_changes_far_apart_over_the_kept_still_bottom_are_redrawn_each_in_its_own_area_and_match_it_drawn_whole()
    {
        var (backend, w, h) = Screen();
        var spots = new[] { (0.15f, 0.1f), (0.8f, 0.15f), (0.2f, 0.45f), (0.75f, 0.5f), (0.15f, 0.85f), (0.8f, 0.9f) };
        DrawList Frame(int frame)
        {
            var list = new DrawList();
            for (int i = 0; i < 24; i++)
                list.Add(TestPictures.Quad(i % 2 == 0 ? gradient : checker, new Vector2(w * (i % 6) / 6f + 40, h * (i / 6) / 4f + 60), i * 15, Vector2.one * 4, new Color(1f, 0.9f, 0.8f, 0.7f)));
            // rubbish pulsing on the carpet, each piece far from the others; one under a still layer clipped across it
            for (int i = 0; i < spots.Length; i++)
                list.Add(TestPictures.Quad(gradient, new Vector2(w * spots[i].Item1, h * spots[i].Item2), i * 20, Vector2.one * (0.8f + (frame + i) % 3 * 0.1f), new Color(0.6f, 1f, 0.8f, 0.9f)));
            list.Add(TestPictures.Quad(checker, new Vector2(w * 0.2f, h * 0.45f), 0, Vector2.one * 1.5f, new Color(1, 1, 1, 0.6f), clip: new RectInt(0, 0, w, (int)(h * 0.45f))));
            return list;
        }
        var (compared, differing, mostRedrawn) = PlayChecked(backend, Frame);

        Assert.True(compared >= 10, $"only {compared} frames kept part of their picture");
        Assert.Equal(0, differing);
        Assert.True(mostRedrawn < 0.25f, $"redrew {mostRedrawn:P0} of the screen");
    }

    [SkippableFact]
    public void A_big_layer_of_a_few_marks_that_turns_and_fades_is_redrawn_at_its_marks_and_matches_it_drawn_whole()
    {
        var (backend, w, h) = Screen();
        var marks = Marks((20, 30), (150, 60), (90, 160));
        var corner = Marks((186, 186));
        DrawList Frame(int frame)
        {
            var list = new DrawList();
            list.Add(new DrawCommand(checker, new RectInt(0, 0, 48, 48), Matrix2D.Identity, new Vector2(w, h), Color.white));
            list.Add(TestPictures.Quad(marks, new Vector2(w * 0.5f, h * 0.5f), frame * 0.7f, Vector2.one * (4 + frame * 0.02f), new Color(1, 1, 1, 1 - frame * 0.05f)));
            // a still layer over it whose only mark lies far from the moving ones
            list.Add(TestPictures.Quad(corner, new Vector2(w * 0.5f, h * 0.5f), 0, Vector2.one * 4.5f, Color.white));
            return list;
        }
        var (compared, differing, mostRedrawn) = PlayChecked(backend, Frame);

        Assert.True(compared >= 10, $"only {compared} frames kept part of their picture");
        Assert.Equal(0, differing);
        Assert.True(mostRedrawn < 0.3f, $"redrew {mostRedrawn:P0} of the screen");
    }

    [SkippableTheory]
    [InlineData(3, 1f)]
    // a room and a close-up over half of it
    [InlineData(2, 0.5f)]
    public void A_fade_over_a_few_big_still_layers_is_drawn_over_their_kept_picture_and_matches_it_drawn_whole(int layers, float lastLayerSize)
    {
        var (backend, w, h) = Screen();
        DrawList Frame(int frame)
        {
            var list = new DrawList();
            // a room of backdrops, each over the whole screen but the last, under a cover fading in
            list.Add(new DrawCommand(checker, new RectInt(0, 0, 48, 48), Matrix2D.Identity, new Vector2(w, h), Color.white));
            if (layers == 3) list.Add(TestPictures.Quad(gradient, new Vector2(w / 2f, h / 2f), 8, new Vector2(w / 50f, h / 50f), new Color(1f, 0.9f, 0.8f, 0.6f)));
            list.Add(TestPictures.Quad(checker, new Vector2(w / 2f, h / 2f), -5, new Vector2(w / 40f, h / 40f) * lastLayerSize, new Color(0.7f, 1f, 0.9f, 0.5f)));
            // the room stands still first for as long as a kept picture takes to be made again after another
            list.Add(new DrawCommand(cover, new RectInt(0, 0, 4, 4), Matrix2D.Identity, new Vector2(w, h), new Color(0, 0, 0, Math.Max(0, frame - 34) * 0.07f)));
            return list;
        }
        var (compared, differing, _) = PlayChecked(backend, Frame, frames: 48);

        // every frame changes the whole screen, so only those drawn over the kept backdrops are checked
        Assert.True(compared >= 8, $"only {compared} frames were drawn over the kept backdrops");
        Assert.Equal(0, differing);
    }

    [SkippableFact]
    public void Under_an_opaque_backdrop_a_moving_room_redraws_nothing_and_quads_that_come_and_go_redraw_their_boxes()
    {
        var (backend, w, h) = Screen();
        DrawList Frame(int frame)
        {
            var list = new DrawList();
            // the room keeps moving under a backdrop over the whole screen
            list.Add(TestPictures.Quad(checker, new Vector2(w / 2f + frame * 5, h / 2f), frame * 3, new Vector2(w / 30f, h / 30f), Color.white));
            list.Add(TestPictures.Quad(gradient, new Vector2(w * 0.3f, h * 0.6f), -frame * 4, Vector2.one * 5, new Color(1f, 0.9f, 0.8f, 0.7f)));
            list.Add(new DrawCommand(backdrop, new RectInt(0, 0, 8, 8), new Matrix2D(1, 0, 0, 1, -4, -4), new Vector2(w + 8, h + 8), new Color(0.95f, 0.9f, 0.85f)));
            // over it a picture, a spark that comes and goes and a quad that turns
            list.Add(TestPictures.Quad(gradient, new Vector2(w * 0.5f, h * 0.4f), 0, Vector2.one * 4, Color.white));
            if (frame % 3 == 0) list.Add(TestPictures.Quad(checker, new Vector2(w * 0.2f, h * 0.8f), 10, Vector2.one, new Color(1f, 1f, 0.6f, 0.9f)));
            list.Add(TestPictures.Quad(checker, new Vector2(w * 0.75f, h * 0.75f), frame * 9, Vector2.one, Color.white));
            return list;
        }
        var (compared, differing, mostRedrawn) = PlayChecked(backend, Frame);

        Assert.True(compared >= 10, $"only {compared} frames kept part of their picture");
        Assert.Equal(0, differing);
        Assert.True(mostRedrawn < 0.2f, $"redrew {mostRedrawn:P0} of the screen");
    }

    [SkippableTheory]
    [InlineData(true)]
    // a pan at the picture's own scale is shown by copying the picture's nearest pixels
    [InlineData(false)]
    public void While_a_camera_zooms_or_pans_over_a_still_room_its_frames_are_shown_from_one_picture_alike_to_them_drawn_whole_and_exact_once_it_stands(bool zooms)
    {
        var (backend, w, h) = Screen();
        // cells wide enough that the second sampling along their edges stays inside the tolerance at any window size
        var cells = TestPictures.Checker(48, 12);
        var hud = TestPictures.Checker(8, 4);
        const int Frames = 16, SweepFrom = 2, SweepTo = 14;
        // world units: the view is 10 units above and below its centre, and zooms to 8 units on about (1, 1)
        Matrix2D WorldToTarget(float t)
        {
            float size = zooms ? 10 - 2 * t : 10, scale = h / (2 * size);
            // towards a centre off the pixel grid, so no frame of the picture lands on the screen's pixels exactly
            return new Matrix2D(scale, 0, 0, -scale, w / 2f - scale * t * 1.0037f, h / 2f + scale * t * 0.9971f);
        }
        var room = new[]
        {
            (cells, TestPictures.Placed(Vector2.zero, 0, Vector2.one * 0.5f, new Vector2(48, 48)), new Color(1f, 0.95f, 0.9f)),
            (gradient, TestPictures.Placed(new Vector2(-2, 3), 20, Vector2.one * 0.06f, new Vector2(64, 64)), new Color(1f, 0.8f, 0.6f, 0.8f)),
            (cells, TestPictures.Placed(new Vector2(2, -1), -15, Vector2.one * 0.08f, new Vector2(48, 48)), new Color(0.7f, 1f, 0.9f, 0.9f)),
        };
        float mean = 0, farShare = 0;
        int approximated = 0, differing = 0;
        backend.pictureCheck = (kept, whole) =>
        {
            if (!backend.pictureApproximated)
            {
                if (!kept.AsSpan().SequenceEqual(whole)) differing++;
                return;
            }
            approximated++;
            var difference = ResampledPicture.Compare(kept, whole);
            mean = MathF.Max(mean, difference.MeanDifference);
            farShare = MathF.Max(farShare, difference.FarShare);
        };
        DrawList[] Frame(int frame)
        {
            // the zoom ends a frame before the camera is told it stands, so that frame's quads are the last one's
            float t = Math.Clamp((frame - SweepFrom) / (float)(SweepTo - 1 - SweepFrom), 0, 1);
            var view = WorldToTarget(t);
            var world = new DrawList();
            foreach (var (texture, placed, tint) in room)
                world.Add(new DrawCommand(texture, new RectInt(0, 0, texture.width, texture.height), view * placed, new Vector2(texture.width, texture.height), tint));
            // a tool that moves in the world over the room
            world.Add(new DrawCommand(gradient, new RectInt(0, 0, 64, 64), view * TestPictures.Placed(new Vector2(-1 + frame * 0.1f, 0), frame * 5, Vector2.one * 0.03f, new Vector2(64, 64)), new Vector2(64, 64), Color.white));
            if (frame >= SweepFrom && frame < SweepTo)
                world.view = zooms ? new SweptView(view, Rect.MinMax(-10f * w / h, -10, 10f * w / h, 10), (10 - 2 * t) / 8)
                    : new SweptView(view, Rect.MinMax(-10f * w / h, -10, 1.0037f + 10f * w / h, 10.9971f), 1);
            var screen = new DrawList();
            screen.Add(TestPictures.Quad(hud, new Vector2(w * 0.2f, h * 0.1f), 0, Vector2.one * 12, Color.white));
            return [world, screen];
        }
        Texture2D Draw(DrawList[] lists)
        {
            backend.Begin(null, Color.black);
            foreach (var list in lists) backend.Submit(list);
            backend.End();
            return backend.ReadBack(null);
        }
        Texture2D kept;
        try
        {
            for (int frame = 0; frame < Frames - 1; frame++)
            {
                // a checked frame is left drawn whole: the last frame of the zoom is left as shown
                if (frame == SweepTo - 1) backend.pictureCheck = null;
                Draw(Frame(frame));
            }
            kept = Draw(Frame(Frames - 1));
        }
        finally
        {
            backend.pictureCheck = null;
        }
        backend.keepsPicture = false;
        Texture2D whole;
        try { whole = Draw(Frame(Frames - 1)); }
        finally { backend.keepsPicture = true; }

        Assert.True(approximated >= 8, $"only {approximated} frames were shown from the room's picture");
        Assert.True(new ResampledPicture(mean, farShare).Alike, $"a frame shown from the picture differs by {mean:0.00} on average, {farShare:P2} of its pixels by more than {ResampledPicture.FarChannel}");
        Assert.Equal(0, differing);
        // once the camera stands the room is drawn exactly again
        SameAsDrawnWhole(kept, whole);
    }

    [SkippableFact]
    public void Under_a_fade_the_kept_picture_grows_to_a_layer_that_stopped_moving_and_matches_it_drawn_whole()
    {
        var (backend, w, h) = Screen();
        DrawList Frame(int frame)
        {
            var list = new DrawList();
            // the room, then a close-up that slides in and stops, then a cover that fades in over both
            list.Add(new DrawCommand(checker, new RectInt(0, 0, 48, 48), Matrix2D.Identity, new Vector2(w, h), Color.white));
            list.Add(TestPictures.Quad(gradient, new Vector2(w * 0.3f + Math.Min(frame, 35) * 4, h / 2f), 8, new Vector2(w / 80f, h / 80f), new Color(1f, 0.9f, 0.8f, 0.8f)));
            list.Add(new DrawCommand(cover, new RectInt(0, 0, 4, 4), Matrix2D.Identity, new Vector2(w, h), new Color(0, 0, 0, Math.Max(0, frame - 40) * 0.02f)));
            return list;
        }
        var (compared, differing, _) = PlayChecked(backend, Frame, frames: 80);

        Assert.Equal(2, backend.keptCommands);
        Assert.True(compared >= 30, $"only {compared} frames kept part of their picture");
        Assert.Equal(0, differing);
    }

    [SkippableFact]
    public void A_fade_that_comes_in_between_the_kept_room_and_a_still_layer_is_drawn_over_the_room_kept_again_at_once()
    {
        var (backend, w, h) = Screen();
        DrawList Frame(int frame)
        {
            var list = new DrawList();
            // the room and the viewfinder over it stand still under a spark that moves; a blur fades in between them
            list.Add(new DrawCommand(checker, new RectInt(0, 0, 48, 48), Matrix2D.Identity, new Vector2(w, h), Color.white));
            if (frame >= 10) list.Add(new DrawCommand(cover, new RectInt(0, 0, 4, 4), Matrix2D.Identity, new Vector2(w, h), new Color(1, 1, 1, (frame - 9) * 0.05f)));
            list.Add(TestPictures.Quad(gradient, new Vector2(w * 0.5f, h * 0.5f), 0, Vector2.one * 4, new Color(1f, 0.9f, 0.8f, 0.9f)));
            list.Add(TestPictures.Quad(checker, new Vector2(w * 0.2f + frame * 6, h * 0.8f), 0, Vector2.one, Color.white));
            return list;
        }
        var (compared, differing, _) = PlayChecked(backend, Frame, frames: 14);

        Assert.Equal(1, backend.keptCommands);
        Assert.True(compared >= 4, $"only {compared} frames kept part of their picture");
        Assert.Equal(0, differing);
    }

    [SkippableFact]
    public void A_fade_over_a_backdrop_whose_room_moves_under_it_starts_from_the_kept_backdrop_and_matches_it_all_drawn_whole()
    {
        var (backend, w, h) = Screen();
        DrawList Frame(int frame)
        {
            var list = new DrawList();
            // the client breathes under the finish screen's backdrop; over it a still photo, and a dimming fade over all
            list.Add(TestPictures.Quad(checker, new Vector2(w / 2f + frame % 2 * 3, h / 2f), 0, new Vector2(w / 40f, h / 40f), Color.white));
            list.Add(new DrawCommand(backdrop, new RectInt(0, 0, 8, 8), new Matrix2D(1, 0, 0, 1, -4, -4), new Vector2(w + 8, h + 8), new Color(0.95f, 0.9f, 0.85f)));
            list.Add(TestPictures.Quad(gradient, new Vector2(w * 0.5f, h * 0.45f), 0, Vector2.one * 6, new Color(1f, 0.9f, 0.8f, 0.9f)));
            list.Add(new DrawCommand(cover, new RectInt(0, 0, 4, 4), Matrix2D.Identity, new Vector2(w, h), new Color(0, 0, 0, frame * 0.01f)));
            return list;
        }
        var (compared, differing, _) = PlayChecked(backend, Frame, frames: 48);

        Assert.Equal(2, backend.keptCommands);
        Assert.True(compared >= 10, $"only {compared} frames were drawn over the kept backdrop");
        Assert.Equal(0, differing);
    }

    [SkippableTheory]
    [InlineData(false, 2)]
    // a small quad comes in under the layer while it is kept, which moves the layer out of the kept bottom
    [InlineData(true, 1)]
    public void Under_a_fade_a_big_clear_layer_that_moves_every_other_frame_is_redrawn_into_the_kept_picture_and_matches_it_drawn_whole(bool quadComes, int kept)
    {
        var (backend, w, h) = Screen();
        var marks = Marks((30, 40), (150, 60), (100, 170));
        DrawList Frame(int frame)
        {
            var list = new DrawList();
            // the room, a layer of a few marks over most of it posed every other frame, a cover fading in over both
            list.Add(new DrawCommand(checker, new RectInt(0, 0, 48, 48), Matrix2D.Identity, new Vector2(w, h), Color.white));
            if (quadComes && frame >= 86) list.Add(TestPictures.Quad(checker, new Vector2(w * 0.2f, h * 0.2f), 0, Vector2.one, Color.white));
            list.Add(TestPictures.Quad(marks, new Vector2(w / 2f + frame / 2 % 7 * 3, h / 2f), 3, new Vector2(w / 220f, h / 220f), Color.white));
            list.Add(new DrawCommand(cover, new RectInt(0, 0, 4, 4), Matrix2D.Identity, new Vector2(w, h), new Color(0, 0, 0, Math.Max(0, frame - 40) * 0.01f)));
            return list;
        }
        var (compared, differing, _) = PlayChecked(backend, Frame, frames: 100);

        Assert.Equal(kept, backend.keptCommands);
        Assert.True(compared >= 50, $"only {compared} frames kept part of their picture");
        Assert.Equal(0, differing);
    }

    [SkippableFact]
    public void A_screen_whose_every_change_comes_every_other_frame_keeps_no_picture_of_all_of_it_and_matches_it_drawn_whole()
    {
        var (backend, w, h) = Screen();
        var marks = Marks((30, 40), (150, 60), (100, 170));
        DrawList Frame(int frame)
        {
            var list = new DrawList();
            // the room, a layer posed every other frame and a cover fading in on the same frames (a view fading in over her)
            list.Add(new DrawCommand(checker, new RectInt(0, 0, 48, 48), Matrix2D.Identity, new Vector2(w, h), Color.white));
            list.Add(TestPictures.Quad(marks, new Vector2(w / 2f + frame / 2 % 7 * 3, h / 2f), 3, new Vector2(w / 220f, h / 220f), Color.white));
            list.Add(new DrawCommand(cover, new RectInt(0, 0, 4, 4), Matrix2D.Identity, new Vector2(w, h), new Color(0, 0, 0, frame / 2 * 0.02f)));
            return list;
        }
        var (compared, differing, _) = PlayChecked(backend, Frame, frames: 80);

        // the frames between redraw nothing; the others start from the room's picture
        Assert.Equal(1, backend.keptCommands);
        Assert.True(compared >= 20, $"only {compared} frames kept part of their picture");
        Assert.Equal(0, differing);
    }

    [SkippableFact]
    public void A_fade_over_the_whole_screen_posed_every_other_frame_is_drawn_over_the_picture_kept_below_it_not_patched_into_it()
    {
        var (backend, w, h) = Screen();
        DrawList Frame(int frame)
        {
            var list = new DrawList();
            // the photo screen's client and viewfinder stand still under its blur, which changes every other frame,
            // and its button, which stands still too, under a spark that moves every frame
            list.Add(new DrawCommand(checker, new RectInt(0, 0, 48, 48), Matrix2D.Identity, new Vector2(w, h), Color.white));
            list.Add(TestPictures.Quad(gradient, new Vector2(w * 0.5f, h * 0.5f), 0, Vector2.one * 4, new Color(1f, 0.9f, 0.8f, 0.9f)));
            list.Add(new DrawCommand(cover, new RectInt(0, 0, 4, 4), Matrix2D.Identity, new Vector2(w, h), new Color(1, 1, 1, 0.2f + frame / 2 % 12 * 0.05f)));
            list.Add(TestPictures.Quad(gradient, new Vector2(w * 0.5f, h * 0.85f), 0, Vector2.one, Color.white));
            list.Add(TestPictures.Quad(checker, new Vector2(w * 0.2f + frame % 40 * 6, h * 0.8f), 0, Vector2.one, Color.white));
            return list;
        }
        var kept = new List<int>();
        var (compared, differing, _) = PlayChecked(backend, frame => Frame(frame), frames: 100, afterEach: () => kept.Add(backend.keptCommands));

        // patching the blur into the kept picture would draw it all again every other frame
        Assert.True(kept.Skip(40).Count(k => k > 2) <= 4, $"kept the blur in {kept.Skip(40).Count(k => k > 2)} of the last 60 frames");
        Assert.True(kept.Skip(40).Count(k => k == 2) >= 50, $"kept the still bottom in only {kept.Skip(40).Count(k => k == 2)} of the last 60 frames");
        Assert.True(compared >= 30, $"only {compared} frames kept part of their picture");
        Assert.Equal(0, differing);
    }

    [SkippableTheory]
    [InlineData(false)]
    // drops of water come and go above her every other frame; one comes in under her hair and stays, among the
    // kept commands, which the kept picture must take in too
    [InlineData(true)]
    public void A_layer_posed_every_other_frame_under_a_tool_dragged_every_frame_is_kept_and_patched_and_matches_it_drawn_whole(bool dropUnderHair)
    {
        var backend = window.Require().backend;
        int w = backend.screenWidth, h = backend.screenHeight;
        var gradient = TestPictures.Gradient(64);
        var checker = TestPictures.Checker(48, 6);
        var dot = TestPictures.SoftDot(24);
        DrawList Frame(int frame)
        {
            var list = new DrawList();
            // the room, her head, her hair fading every other frame, her face and fringe over it, and a dryer dragged
            // over them every frame
            list.Add(new DrawCommand(checker, new RectInt(0, 0, 48, 48), Matrix2D.Identity, new Vector2(w, h), Color.white));
            list.Add(TestPictures.Quad(gradient, new Vector2(w * 0.5f, h * 0.4f), 5, new Vector2(w / 160f, h / 200f), new Color(1f, 0.9f, 0.8f, 0.95f)));
            if (dropUnderHair && frame >= 90) list.Add(TestPictures.Quad(dot, new Vector2(w * 0.3f, h * 0.3f), 0, Vector2.one, Color.white));
            list.Add(TestPictures.Quad(checker, new Vector2(w * 0.5f, h * 0.35f), 0, new Vector2(w / 200f, h / 320f), new Color(1, 1, 1, 0.2f + frame / 2 * 0.005f)));
            list.Add(TestPictures.Quad(gradient, new Vector2(w * 0.5f, h * 0.4f), 0, new Vector2(w / 200f, h / 300f), new Color(0.9f, 0.8f, 1f, 0.9f)));
            list.Add(TestPictures.Quad(dot, new Vector2(w * 0.5f, h * 0.3f), 0, new Vector2(w / 100f, h / 200f), new Color(1, 1, 1, 0.8f)));
            list.Add(TestPictures.Quad(gradient, new Vector2(w * 0.35f + frame % 30 * 2, h * 0.4f), 20, new Vector2(w / 200f, h / 300f), Color.white));
            for (int drop = 0; drop < 1 + frame % 2; drop++) list.Add(TestPictures.Quad(dot, new Vector2(w * 0.5f + drop * 20, h * 0.5f + frame % 30 * 3), 0, Vector2.one, Color.white));
            return list;
        }
        var keptAt = new List<int>();
        var (compared, differing, _) = PlayChecked(backend, Frame, frames: 120, afterEach: () => keptAt.Add(backend.keptCommands));

        // once the hair has faded every other frame for a while, the frames between start from her kept picture
        Assert.True(keptAt.Skip(60).Take(30).All(k => k == 5), $"kept {string.Join(",", keptAt.Skip(60).Take(30))} of the frames' first commands");
        Assert.True(compared >= 100, $"only {compared} frames kept part of their picture");
        Assert.Equal(0, differing);
    }

    /// <summary>
    /// Draws twelve frames (or <paramref name="frames"/>), each kept part compared with the same frame drawn whole: how many frames were compared, how
    /// many differed, and the most of the screen any frame after the first two redrew.
    /// </summary>
    private static (int Compared, int Differing, float MostRedrawn) PlayChecked(GpuRenderBackend backend, Func<int, DrawList> frameAt, int frames = 12, Action? afterEach = null)
    {
        int differing = 0, compared = 0;
        float mostRedrawn = 0;
        backend.pictureCheck = (kept, whole) =>
        {
            compared++;
            if (!kept.AsSpan().SequenceEqual(whole)) differing++;
        };
        try
        {
            for (int frame = 0; frame < frames; frame++)
            {
                backend.Begin(null, Color.black);
                backend.Submit(frameAt(frame));
                backend.End();
                if (frame > 1) mostRedrawn = MathF.Max(mostRedrawn, backend.redrawnShare);
                afterEach?.Invoke();
            }
        }
        finally
        {
            backend.pictureCheck = null;
        }
        return (compared, differing, mostRedrawn);
    }

    /// <summary>A 200 x 200 picture, transparent but for soft round marks centred at the texels given.</summary>
    private static Texture2D Marks(params (int x, int y)[] at)
    {
        var dot = TestPictures.SoftDot(24).GetPixels32();
        var pixels = new Color32[200 * 200];
        foreach (var (x, y) in at)
            for (int dy = 0; dy < 24; dy++)
                for (int dx = 0; dx < 24; dx++)
                {
                    var p = dot[dy * 24 + dx];
                    pixels[(y - 12 + dy) * 200 + x - 12 + dx] = new Color32(120, 80, 40, p.a);
                }
        var texture = new Texture2D(200, 200);
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    private static void SameAsDrawnWhole(Texture2D partly, Texture2D whole)
    {
        var a = partly.GetPixels32();
        var b = whole.GetPixels32();
        int differing = Enumerable.Range(0, a.Length).Count(i => a[i] != b[i]);
        if (differing > 0)
        {
            File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "screen-redrawn-partly.png"), partly.EncodeToPNG());
            File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "screen-drawn-whole.png"), whole.EncodeToPNG());
        }
        Assert.Equal(0, differing);
    }
}
