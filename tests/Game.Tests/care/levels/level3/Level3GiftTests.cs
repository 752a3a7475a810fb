using Game.Screens;
using Logic.Global;
using Game.Tests.core.modules;
using Logic.Level3.HuLiTool;

namespace Game.Tests.care.levels.level3;

/// <summary>Her close-up fills the view, so the in-level gift waits beside her jaw, over her hair, never on her eyes.</summary>
public class Level3GiftTests
{
    [Fact]
    public void The_gift_lies_beside_her_close_up_clear_of_her_eyes_and_lips()
    {
        using var c = new Level3Session();
        c.StartAt<JiuJingMianTool>();
        c.Hands.Wait(1);
        ModuleSession.UI.OnOpen<LiBaoUI>();
        LiBaoUI? gift = null;
        Assert.True(c.Hands.WaitUntil(() => (gift = ModuleSession.UI.GetUI<LiBaoUI>()) is { activeSelf: true }, 5), "the gift did not open");
        c.Hands.Wait(0.1f);
        var place = gift!.btnBody.GetComponent<RectTransform>()!.GetWorldRect();
        var camera = GameCamera.Current.gameCamera!;
        var client = Level3Session.Role.mainAnim!;
        foreach (var eye in new[] { "eye_L", "eye_R" })
        {
            var bone = client.Skeleton.FindBone(eye)!;
            var onScreen = camera.WorldToScreenPoint(client.transform.TransformPoint(new Vector3(bone.WorldX, bone.WorldY, 0)));
            // an eye is drawn a good way round its bone
            var drawn = new Rect(onScreen.x - 120, onScreen.y - 80, 240, 160);
            Assert.False(place.Overlaps(drawn), $"the gift {place} lies over her {eye} at {onScreen}");
        }
        var lips = camera.WorldToScreenPoint(Level3Session.Lips.position);
        Assert.True(place.xMax < lips.x - 200, $"the gift {place} reaches to her lips at {lips}");
        Assert.Empty(c.Errors);
    }
}
