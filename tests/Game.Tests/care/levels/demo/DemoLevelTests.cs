/*
 * Plays the demonstration level headlessly with the scripted player and checks what the play
 * leaves behind: step order, progress reports, stars, gift countdown, the photo on disk and the
 * message for a stuck player. Each test opens its own DemoSession, whose star count decides
 * whether the card is paid for in stars or by an advert. Results are then read from the session
 * log, the player's lines, handlers registered before the play, and statics such as
 * DemoRoleController.Loaded.
 */
using System.Text.RegularExpressions;
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Steps;
using Game.Care.Levels.Demo;
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.care.levels.demo;

public class DemoLevelTests
{
    [Fact]
    public void The_scripted_player_plays_the_level_from_its_first_step_through_the_photo_to_the_finish_screen()
    {
        using var d = new DemoSession(stars: 1000);
        var seenIndex = new List<int>();
        var progress = new List<float>();
        bool giftOpenAtLevelEnd = false;
        // The handlers below go on once the game page is shown and before Play, so they catch what
        // the scripted play raises and not what came earlier.
        Assert.True(d.Hands.WaitUntil(() => d.Session.IsShown<GameUI>(), 10));
        EventMgr.RegHandler(EStep.OnStartNextStep, _ => seenIndex.Add(BaseStepMgr.CurStepIndex));
        EventMgr.RegHandler(EGameUI.UpdateProgress, t => progress.Add((float)t![0]!));
        // The gift page is looked at inside the event, so the later check is about the moment the
        // level ends and not about what is open when Play returns.
        EventMgr.RegHandler(EStep.OnLevelEnd, _ => giftOpenAtLevelEnd = ModuleSession.UI.GetUI<LiBaoUI>() is { activeSelf: true });

        var result = d.Play();

        Assert.True(result.Finished, result.Message);
        Assert.Equal(["StartStep 0: DemoSprayTool", "StartStep 1: DemoSpongeTool", "StartStep 2: DemoBowTool", "OnLevelEnd"],
            d.Session.Log.Where(l => l.StartsWith("StartStep", StringComparison.Ordinal) || l == "OnLevelEnd"));
        // The index is read while the event is raised, so it has already moved on by then. The
        // steps are 0 to 2, which makes the final 3 one past the last step.
        Assert.Equal([1, 2, 3], seenIndex);

        // every half second the covered share over its goal, which may pass 1 while the finger is down; exactly 1 at the win
        Assert.True(progress.Count >= 2, string.Join(", ", progress));
        Assert.Equal(1f, progress[^1]);
        var reports = progress[..^1];
        // The goal is 0.6, so a fully covered layer with share 1 reports 1 / 0.6, about 1.67, the
        // highest value allowed.
        Assert.All(reports, p => Assert.InRange(p, 0f, 1f / 0.6f));
        // Each report is paired with the next one. Equal neighbours pass, because the share may
        // stand still between two reports.
        Assert.True(reports.Zip(reports.Skip(1)).All(pair => pair.Second >= pair.First), string.Join(", ", progress));

        Assert.Equal(1000 - 300, MiniGameDataModel.CurTotalStarCount);
        Assert.Equal("700", ModuleSession.UI.GetUI<GameUI>()!.starCount.transform.Find("Text")!.gameObject.GetComponent<Text>()!.text);

        var countdown = d.Session.Log.Where(l => l.StartsWith("randomStep:", StringComparison.Ordinal)).Select(l => int.Parse(l["randomStep:".Length..])).ToList();
        // seeded at 2 by the first tool, down by one at each step change; at 0 the gift opens and a new count of 2 to 4 is drawn
        Assert.Equal(4, countdown.Count);
        Assert.Equal([2, 1], countdown.Take(2));
        Assert.InRange(countdown[2], 2, 4);
        // The new count drops at the next step change like the seeded one: a draw of 3 gives the
        // sequence 2, 1, 3, 2.
        Assert.Equal(countdown[2] - 1, countdown[3]);
        Assert.True(giftOpenAtLevelEnd);
        Assert.Contains(d.Lines, l => l == "Step 2 DemoBowTool: done");
    }

    [Fact]
    public void The_photo_is_written_as_a_picture_in_which_the_wiped_face_differs_from_the_before_picture()
    {
        using var d = new DemoSession(stars: 1000);
        Assert.True(d.Play().Finished);
        HomeCardPlay.AssertOnePhotoMore(d.Session, 0);
        var path = CaptureUI.PhotoPath(0);
        Assert.True(File.Exists(path) && File.Exists(CaptureUI.PhotoPath(0, thumbnail: true)));
        // The 2 x 2 size does not matter, as LoadImage resizes the texture to the file's own
        // picture. The size check below therefore measures the file.
        var photo = new Texture2D(2, 2);
        Assert.True(photo.LoadImage(File.ReadAllBytes(path)));
        Assert.Equal((CaptureUI.PhotoWidth, CaptureUI.PhotoHeight), (photo.width, photo.height));
        var before = DemoRoleController.Loaded.beforePicture!;

        // the dirt lies over the face around the client's point (0, 1.05); both pictures are read there
        var faceInPhoto = Brightness(photo, world => (650 + world.x / (10f * 1300 / 2100) * 650, 1050 - world.y / 10 * 1050));
        var headAt = DemoScene.ClientPosition;
        // This picture is centred on the client at pixel (280, 320) with 100 pixels to a world
        // unit (280 / 2.8 and 320 / 3.2). The photo is centred on the world origin at (650, 1050)
        // with 105 (1050 / 10). Both subtract y because rows count from the top while world y goes
        // up.
        var faceBefore = Brightness(before, world => (280 + (world.x - headAt.x) / 2.8f * 280, 320 - (world.y - headAt.y) / 3.2f * 320));
        // The wiped face must be brighter by a clear margin on a scale of 0 to 1, so a slight
        // difference in drawing does not pass.
        Assert.True(faceInPhoto > faceBefore + 0.12f, $"photo {faceInPhoto}, before {faceBefore}");
    }

    [Fact]
    public void A_level_that_does_not_go_on_is_reported_with_the_step_where_the_player_got_stuck()
    {
        using var d = new DemoSession();
        var script = DemoPlayScript.Script();
        // The first step stays playable and the second looks for a layer that does not exist, so
        // the report has to name step 1 and not step 0.
        var wrong = script with { Steps = [script.Steps[0], new RubLayer(nameof(DemoSpongeTool), "Client/Nowhere")] };
        var result = d.Player.PlayLevel(wrong);
        Assert.False(result.Finished);
        Assert.Equal("Stuck at step 1 (DemoSpongeTool): its layer Client/Nowhere is not in the scene", result.Message);
        Assert.Matches(new Regex("^Stuck at step 1 \\(DemoSpongeTool\\)"), d.Lines[^1]);
    }

    [Fact]
    public void Short_of_stars_the_player_takes_the_card_by_a_rewarded_advert()
    {
        using var d = new DemoSession(stars: 0);
        ConfigMgr.Ins.ConfigModel.showReward = 0;
        Assert.True(d.Play().Finished);
        Assert.Equal(0, MiniGameDataModel.CurTotalStarCount);
        // Exactly one entry may match, so a second advert click for the same card would fail here.
        Assert.Single(d.Session.Log, l => l.Contains("***adshow|content|click|source:1|role:11|name:DemoBowTool|location:juese", StringComparison.Ordinal));
        Assert.True(DemoRoleController.Loaded.bows[1].gameObject.activeSelf);
    }

    /// <summary>Mean brightness of a 3 x 2 grid of small patches over the dirt, read through a world-to-pixel mapping (rows from the top).</summary>
    private static float Brightness(Texture2D picture, Func<Vector2, (float x, float y)> toPixel)
    {
        float sum = 0;
        int n = 0;
        foreach (var wx in new[] { -1.1f, 0f, 1.1f })
            foreach (var wy in new[] { 0.5f, 1.5f })
            {
                var (px, py) = toPixel(new Vector2(wx, wy));
                // Offsets of -4 to 4 give 9 x 9 pixels a patch, 486 samples over the six patches.
                // The mapped point has to lie at least 4 pixels inside the picture.
                for (int dy = -4; dy <= 4; dy++)
                    for (int dx = -4; dx <= 4; dx++)
                    {
                        var c = picture.GetPixel32((int)px + dx, (int)py + dy);
                        // Dividing by 3 * 255 brings a pixel to 0 to 1: pure red (255, 0, 0) adds
                        // about 0.33.
                        sum += (c.r + c.g + c.b) / (3f * 255);
                        n++;
                    }
            }
        return sum / n;
    }
}
