/*
 * Checks which object the event system finds under a point when several overlap. One test changes
 * the upper of two boxes in a single way per case and asks again; the other stacks four canvases
 * and probes outwards from the middle. Both query the event system directly, without stepping a
 * frame first. The first also moves the pointer there, because the answer to whether it is over an
 * object has to agree with the query.
 */
namespace Engine.Tests.UI;

public class HitTestTests
{
    private static readonly Vector2 Centre = new(540, 960);

    // what is done to the upper of two overlapping boxes (or its canvas group), and which one the pointer then hits
    public static TheoryData<string, string?> Cases => new()
    {
        { "nothing", "upper" },
        { "not a raycast target", "lower" },
        { "group that does not block", "lower" },
        { "group that is not interactable", "upper" },
        { "zero scale", "lower" },
        { "zero scale on its parent", "lower" },
        { "inactive", "lower" },
        { "component disabled", "lower" },
        { "component destroyed", "lower" },
        { "moved to the first sibling", "lower" },
        { "clipped away by a mask", "lower" },
        { "passed through, and nothing below", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_top_most_target_under_the_pointer_is_hit(string change, string? expected)
    {
        // The lower box, the holder and the upper box all cover x 440 to 640 around the same
        // centre. The holder is no target itself; it gives the upper box a parent whose group,
        // scale, mask and order can be changed.
        using var ui = new UIScene();
        var canvas = ui.Canvas("BaseCanvas");
        var lower = UIScene.Box(canvas, "lower", Centre, new Vector2(200, 200));
        var holder = UIScene.Box(canvas, "holder", Centre, new Vector2(200, 200), hittable: false);
        var upper = UIScene.Box(holder.transform, "upper", new Vector2(100, 100), new Vector2(200, 200));
        // hit once before the change, so what the hit test keeps of each object must follow it
        Assert.Equal("upper", EventSystem.current!.RaycastTopMost(Centre)?.name);
        // The case "nothing" has no branch and keeps the scene as it was built.
        switch (change)
        {
            case "not a raycast target": upper.GetComponent<EmptyRaycast>()!.raycastTarget = false; break;
            // The group sits on the holder, so it must act on the upper box through its parent.
            case "group that does not block": holder.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            // Interactable decides whether a control reacts, not whether it is hit, so the upper
            // box still hides the lower one.
            case "group that is not interactable": holder.gameObject.AddComponent<CanvasGroup>().interactable = false; break;
            case "zero scale": upper.transform.localScale = Vector3.zero; break;
            // One axis at zero is enough to leave the subtree without an area.
            case "zero scale on its parent": holder.transform.localScale = new Vector3(0, 1, 1); break;
            case "inactive": upper.gameObject.SetActive(false); break;
            case "component disabled": upper.GetComponent<EmptyRaycast>()!.enabled = false; break;
            // Destroyed at once, since the query below comes before any further frame.
            case "component destroyed": EngineObject.DestroyImmediate(upper.GetComponent<EmptyRaycast>()); break;
            // Moving the holder first puts the lower box after it among the siblings, and the
            // later sibling lies on top.
            case "moved to the first sibling": holder.transform.SetAsFirstSibling(); break;
            case "clipped away by a mask":
                holder.gameObject.AddComponent<RectMask2D>();
                // The holder now covers x 590 to 790. The upper box is then put back at the
                // centre, so the pointer at 540 is inside the box but outside the mask.
                holder.anchoredPosition = Centre + new Vector2(150, 0);
                upper.transform.position = Centre;
                break;
            case "passed through, and nothing below":
                holder.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
                // With the lower box gone too, nothing is left to catch the pointer and the query
                // must give null.
                lower.gameObject.SetActive(false);
                break;
        }
        Assert.Equal(expected, EventSystem.current!.RaycastTopMost(Centre)?.name);
        // One frame of movement lets the event system take in the new pointer position before it
        // is asked about it.
        ui.Host.Pointer.MoveTo(Centre, frames: 1);
        Assert.Equal(expected is not null, EventSystem.current.IsPointerOverGameObject());
    }

    [Fact]
    public void A_higher_layer_lies_over_a_lower_one_whatever_the_creation_order()
    {
        using var ui = new UIScene();
        // Half the widths are 25, 250, 150 and 450, so each step outwards leaves the topmost box
        // behind: at 100 the tip has ended, at 200 the middle box, at 400 the base height, and at
        // 500 every box. The canvases are filled out of order on purpose.
        UIScene.Box(ui.Canvas("TipsCanvas"), "tip", Centre, new Vector2(50, 50));
        UIScene.Box(ui.Canvas("BaseCanvas_Height"), "base height", Centre, new Vector2(500, 500));
        UIScene.Box(ui.Canvas("MiddleCanvas"), "middle", Centre, new Vector2(300, 300));
        UIScene.Box(ui.Canvas("BaseCanvas"), "base", Centre, new Vector2(900, 900));

        Assert.Equal("tip", EventSystem.current!.RaycastTopMost(Centre)?.name);
        Assert.Equal("middle", EventSystem.current.RaycastTopMost(Centre + new Vector2(100, 0))?.name);
        Assert.Equal("base height", EventSystem.current.RaycastTopMost(Centre + new Vector2(200, 0))?.name);
        Assert.Equal("base", EventSystem.current.RaycastTopMost(Centre + new Vector2(400, 0))?.name);
        Assert.Null(EventSystem.current.RaycastTopMost(Centre + new Vector2(500, 0)));
    }
}
