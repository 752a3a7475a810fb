/*
 * Checks RepeatCapture against a plain CaptureTool capture on the foot of the loaded level 6. Take
 * asks through the repeat capture and Fresh renders the same target with the same arguments. The
 * same texture object comes back either way, so its Version tells whether it was filled again and
 * the pixels tell whether it is right. The steps share one running version number and their order
 * matters.
 */
using Game.Care.Engine.End;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Global;
using Logic.Level6;
using Logic.Level6._RoleController;

namespace Game.Tests.care.engine.end;

public class RepeatCaptureTests
{
    [Fact]
    public void The_same_picture_comes_back_unrendered_only_while_nothing_under_the_camera_or_on_the_picture_changed()
    {
        using var s = new ModuleSession();
        ModuleSession.Modules.LoadModule(typeof(Level6Module));
        Assert.True(s.StepUntil(() => Role6Controller.Ins is { footLayer.foot: not null } && !s.IsShown<LoadUI>()));
        var layers = Role6Controller.Loaded.footLayer;
        var foot = layers.foot!;
        var capture = CaptureTool.Loaded;
        var repeat = new RepeatCapture();
        Texture2D Take()
        {
            Texture2D? taken = null;
            repeat.Take(capture, foot, p => taken = p, isUseSrSize: false, RenderLayers.PhotoMask);
            return taken!;
        }
        Color32[] Fresh()
        {
            Texture2D? taken = null;
            capture.Capture(foot, p => taken = p, isUseSrSize: false, RenderLayers.PhotoMask);
            return taken!.GetPixels32();
        }

        var first = Take();
        // Kept as a number, because a later Take hands back this same object with its Version
        // possibly moved on.
        int version = first.Version;
        Assert.Same(first, Take());
        Assert.Equal(version, first.Version);

        // each change a tool makes to the foot's layers, and a stroke drawn over the handed-out picture itself
        var wound = layers.shangKou[0];
        var redness = layers.hongZhong!;
        (string what, Action change)[] changes =
        [
            ("a layer hidden", () => wound.SetActive(false)),
            ("a layer shown", () => wound.SetActive(true)),
            ("a layer faded", () => redness.color = new Color(1, 1, 1, 0.5f)),
            ("a layer moved", () => redness.transform.position += new Vector3(0.3f, 0, 0)),
            ("the picture drawn over", () => { first.SetPixel(first.width / 2, first.height / 2, Color.black); first.Apply(); }),
        ];
        // Changes pile up: the wound is hidden and shown again, while the fade and the shift stay.
        // The second Take after each one must leave Version alone, so a change costs one new
        // rendering and not one per call.
        foreach (var (what, change) in changes)
        {
            change();
            var picture = Take();
            Assert.Same(first, picture);
            Assert.True(picture.Version != version, what);
            version = picture.Version;
            Assert.True(Fresh().AsSpan().SequenceEqual(picture.GetPixels32()), what);
            Assert.Equal(version, Take().Version);
        }

        // the tail of a fade, within one of the 8-bit steps its quad is drawn with, draws the same pixels
        redness.color = new Color(1, 1, 1, 0.5f + 0.3f / 255);
        // Alpha times 255 went from 127.5 to 127.8, less than one step, so the colour differs but
        // the version must not.
        Assert.Equal(version, Take().Version);
        Assert.True(Fresh().AsSpan().SequenceEqual(first.GetPixels32()));
    }
}
