using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level7;
using Logic.Level7._StepMgr;

namespace Game.Tests.care.levels.level7;

public class Level7PlayTests
{
    /// <summary>
    /// From the home card through all eleven steps, the photo and the finish screen: the steps in order, role 7,
    /// the first-play key, a photo kept, a comparison of the dirty ear against the clean one, no tool offer and no
    /// chest, and no sound of the level left behind.
    /// </summary>
    [Fact]
    public void From_the_home_card_the_ear_is_cleaned_to_the_finish_screen_showing_the_dirty_ear_beside_the_clean_one()
    {
        using var s = new ModuleSession();
        var finish = HomeCardPlay.PlayToFinish<Level7Module>(s, 7, Level7PlayScript.Script(), Level7StepMgr.StepNames);

        var compare = Assert.IsType<EndCompare>(finish.EndCompare);
        foreach (var (place, at) in new[] { ("bowl", Level7Art.DirtCentre), ("rim", RimHair) })
        {
            float before = Brightness(compare.BeforePicture!, at), after = Brightness(compare.AfterPicture!, at);
            Assert.True(after - before > 0.1f, $"the ear's {place} is no cleaner after ({after:0.00}) than before ({before:0.00})");
        }
        Assert.All(Level7Session.Ear.allList, part => Assert.True(part.activeSelf, part.name + " is not shown again"));
        Assert.Null(ModuleSession.UI.GetUI<PropsUnlockUI>());
        Assert.False(finish.baoXiangObj.activeSelf);

        s.StepSeconds(2);
        Assert.Empty(AudioMgr.Ins.WorkingSources.Where(source => source.clip?.name.StartsWith("Level7", StringComparison.Ordinal) == true).Select(source => source.clip!.name));
        Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));
    }

    /// <summary>A point of the ear picture on the rim, in the hair the razor shaves.</summary>
    private static readonly Vector2 RimHair = new(114, 300);

    /// <summary>The mean brightness of the picture around a point of the ear picture (the dirt's bowl, the rim's hair).</summary>
    private static float Brightness(Texture2D picture, Vector2 earPixel)
    {
        float unit = picture.height / (2 * EndCompare.PortraitHalfHeight);
        var centre = Level7Art.OnEar(earPixel) * unit + new Vector2(picture.width / 2f, picture.height / 2f);
        float sum = 0;
        int count = 0;
        for (int y = (int)(centre.y - unit); y <= centre.y + unit; y += 2)
        for (int x = (int)(centre.x - unit); x <= centre.x + unit; x += 2)
        {
            var c = picture.GetPixel(x, y);
            sum += (c.r + c.g + c.b) / 3;
            count++;
        }
        return sum / count;
    }
}
