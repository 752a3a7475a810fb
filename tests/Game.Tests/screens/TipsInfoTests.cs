/*
 * Checks the life of the unlock tip in simulated time: it shows at once, hides after two seconds,
 * and a newer tip replaces the text and starts the wait again.
 */
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.screens;

public sealed class TipsInfoTests
{
    [Fact]
    public void A_tip_shows_its_text_for_two_seconds_and_a_newer_tip_keeps_its_own_two_seconds()
    {
        using var s = new ModuleSession();
        var info = TipsInfo.Build(RectTransform.Create("Scene", null).transform);
        Assert.Same(info, TipsInfo.Ins);
        Assert.False(info.ScaleParent.activeSelf);

        info.ShowUnlockTipPopUp("Curler unlocked");
        Assert.True(info.ScaleParent.activeSelf);
        Assert.Equal("Curler unlocked", info.tipText.text);
        s.StepSeconds(1.9f);
        Assert.True(info.ScaleParent.activeSelf);
        s.StepSeconds(0.2f);
        Assert.False(info.ScaleParent.activeSelf);

        info.ShowUnlockTipPopUp("Brush unlocked");
        s.StepSeconds(1.5f);
        info.ShowUnlockTipPopUp("Comb unlocked");
        // Now 2.2 seconds after the first tip but only 0.7 after the second, so a hide left over
        // from the first would already have fired.
        s.StepSeconds(0.7f);
        Assert.True(info.ScaleParent.activeSelf, "the first tip's hide cut the second one short");
        Assert.Equal("Comb unlocked", info.tipText.text);
        // Brings the second tip to 1.9 seconds; the next step takes it to 2.1, past its end.
        s.StepSeconds(1.2f);
        Assert.True(info.ScaleParent.activeSelf);
        s.StepSeconds(0.2f);
        Assert.False(info.ScaleParent.activeSelf);
    }
}
