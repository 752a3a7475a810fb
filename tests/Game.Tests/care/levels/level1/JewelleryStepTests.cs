/*
 * Taps the jewellery in several orders, with repeats and misses mixed in, and checks that each
 * piece counts once and the phase ends about a second after the third. A set of the pieces tapped
 * so far predicts the tool's remaining count after each tap. The pointing hand is checked
 * alongside, since it has to show a piece that is still on until none is left.
 */
using Game.Care.Engine.Steps;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level1;
using Logic.Level1._RoleController;
using Logic.Level1.HuLiTool;

namespace Game.Tests.care.levels.level1;

public class JewelleryStepTests
{
    /// <summary>
    /// Spots are functions of the layers because the positions exist only once the level is loaded.
    /// "eye" and "wall" are no pieces and stand for taps that must not count.
    /// </summary>
    private static readonly Dictionary<string, Func<RoleLayers, Vector3>> Spots = new()
    {
        ["necklace"] = l => l.objRayCollider_XiangLian!.transform.position,
        ["left"] = l => l.objRayCollider_LeftErHuan!.transform.position,
        ["right"] = l => l.objRayCollider_RightErHuan!.transform.position,
        ["eye"] = l => l.eyeRight!.position,
        ["wall"] = l => l.mianBuCenter!.position + new Vector3(5.5f, 4.5f, 0),
    };

    [Theory]
    [InlineData("necklace left right")]
    [InlineData("right wall necklace necklace eye left")]
    [InlineData("left left right right wall necklace")]
    public void Each_piece_counts_once_whatever_the_order_and_the_phase_ends_a_second_after_the_third(string taps)
    {
        using var s = new ModuleSession();
        s.Enter<Level1Module>();
        Assert.True(s.StepUntil(() => BaseStepMgr.CurStepIndex == 1, 1200), "the entrance did not move on");
        // Raised by hand to leave step 1 without playing it, which brings on the jewellery step.
        EventMgr.Notify(EStep.OnStartNextStep);
        var layers = Role1Controller.Loaded.roleLayers;
        Assert.True(s.StepUntil(() => layers.objRayCollider_XiangLian!.activeSelf, 120), "the jewellery never became tappable");
        var tool = GameObject.Find(nameof(ZhaiShouShiTool) + "(Clone)")!.GetComponent<ZhaiShouShiTool>()!;
        var hud = ModuleSession.UI.GetUI<GameUI>()!;

        var sequence = taps.Split(' ');
        var pieces = new HashSet<string>();
        Assert.True(PointsAtAPieceStillOn(tool, layers), "nothing shows where to tap");
        foreach (var tap in sequence)
        {
            s.Game.Host.Pointer.Tap(Hands(Spots[tap](layers)));
            s.Step(3);
            if (tap is "necklace" or "left" or "right") pieces.Add(tap);
            // The set ignores repeats and misses. For "right wall necklace necklace eye left" the
            // count left goes 2, 2, 1, 1, 1, 0.
            Assert.Equal(3 - pieces.Count, tool.remainderNum);
            Assert.Equal(pieces.Count < 3, PointsAtAPieceStillOn(tool, layers));
        }
        Assert.False(tool.objTapHand!.activeSelf, "the hand still points with every piece off");
        Assert.False(hud.btnCap.gameObject.activeSelf);
        // The two waits bracket the delay: the cap button is still hidden after about 0.8 seconds
        // and shown after about 1.2.
        s.StepSeconds(0.8f);
        Assert.False(hud.btnCap.gameObject.activeSelf);
        s.StepSeconds(0.4f);
        Assert.True(hud.btnCap.gameObject.activeSelf);
        Assert.False(hud.btnNextStep.gameObject.activeSelf);
        // A tap where a piece used to be must not take the count below 0.
        s.Game.Host.Pointer.Tap(Hands(Spots["necklace"](layers)));
        s.Step(3);
        Assert.Equal(0, tool.remainderNum);
    }

    /// <summary>The hand shows with its fingertip just under a piece still on, within the piece's width.</summary>
    private static bool PointsAtAPieceStillOn(ZhaiShouShiTool tool, RoleLayers layers)
    {
        if (tool.objTapHand is not { activeSelf: true } hand) return false;
        var tip = hand.transform.position;
        // Pieces already off are dropped first, so a hand left at a removed piece gives false. The
        // tip must lie between the area's sides and within 0.01 of its lower edge.
        return new[] { layers.objRayCollider_XiangLian!, layers.objRayCollider_LeftErHuan!, layers.objRayCollider_RightErHuan! }
            .Where(p => p.activeSelf)
            .Select(p => ZhaiShouShiTool.TapArea(p.transform, p.GetComponent<BoxCollider2D>()!))
            .Any(b => tip.x >= b.min.x && tip.x <= b.max.x && Math.Abs(tip.y - b.min.y) < 0.01f);
    }

    /// <summary>
    /// The spots are world positions while the pointer taps in screen coordinates, so each tap is
    /// converted first.
    /// </summary>
    private static Vector2 Hands(Vector3 world) => Game.Care.Engine.Autoplay.PlayerHands.ToScreen(world);
}
