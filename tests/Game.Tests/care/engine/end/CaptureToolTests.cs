/*
 * Checks that CaptureTool may paint into a picture it is handed, using the client's face in a
 * loaded level 3. The same face is taken once into the old picture and once into a new one, and
 * the two must match pixel for pixel.
 */
using Game.Care.Engine.End;
using Logic.Level3;
using Logic.Level3._RoleController;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Global;

namespace Game.Tests.care.engine.end;

public class CaptureToolTests
{
    [Fact]
    public void A_picture_taken_again_into_the_last_one_holds_what_a_fresh_picture_would_and_another_size_gets_its_own()
    {
        using var s = new ModuleSession();
        ModuleSession.Modules.LoadModule(typeof(Level3Module));
        Assert.True(s.StepUntil(() => Role3Controller.Ins is { roleLayer.renLian: not null } && !s.IsShown<LoadUI>()));
        var face = Role3Controller.Loaded.roleLayer.renLian!;
        var capture = CaptureTool.Loaded;
        Texture2D? Take(Texture2D? into = null)
        {
            // Returning this works because the callback runs before Capture returns.
            Texture2D? taken = null;
            capture.Capture(face, p => taken = p, isUseSrSize: false, RenderLayers.PhotoMask, into);
            return taken;
        }

        var first = Take()!;
        // Read out now, since the next capture overwrites this texture; the last comparison needs
        // the old pixels to prove it was repainted.
        var before = first.GetPixels32();
        // the face changes between the two pictures, as it does under a tool
        face.color = new Color(0.4f, 0.7f, 1f, 0.6f);
        var again = Take(into: first)!;
        var fresh = Take()!;

        Assert.Same(first, again);
        Assert.NotSame(first, fresh);
        Assert.Equal(fresh.GetPixels32(), again.GetPixels32());
        Assert.NotEqual(before, again.GetPixels32());

        var small = new Texture2D(8, 8);
        var sized = Take(into: small)!;
        Assert.NotSame(small, sized);
        Assert.Equal((fresh.width, fresh.height), (sized.width, sized.height));
    }
}
