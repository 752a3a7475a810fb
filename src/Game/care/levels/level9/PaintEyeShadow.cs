using Logic.Global;
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
using Logic.Level9.HuLiTool;
using Logic.Level9._RoleController;

namespace Logic.Level9;

/// <summary>
/// The painting step as a person plays it: pick a pattern card and confirm with next, tap a mixed colour on the
/// palette, then take the brush by its head and stroke it row by row over the outlined right lid, next (which comes
/// once paint is on the lid), the left lid, next.
/// </summary>
public sealed record PaintEyeShadow(string ToolName, int Pattern, int Colour) : StepPlay(ToolName)
{
    public const int Rows = 6;

    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        if (tool is not YanYingTool brush) return "the step's tool is not the eye-shadow brush";
        if (new ChooseCard(ToolName, Pattern).Play(hands, tool) is { } why) return why;
        if (TapNext(hands) is { } noConfirm) return "confirming the pattern: " + noConfirm;
        if (!hands.WaitUntil(() => SePan.Ins is { } p && p.allHunSeFinishGrid[Colour].gameObject.activeInHierarchy && !Moving(p.transform), ScriptedPlayer.StepTimeout))
            return "the palette's colours never came up";
        hands.Wait(0.3f);
        hands.TapWorld(SePan.Loaded.allHunSeFinishGrid[Colour].transform.position);
        if (!hands.WaitUntil(() => brush.IsStartDraw && brush.IsCanDrag, ScriptedPlayer.StepTimeout))
            return "the brush never came in";
        if (Role9Controller.Ins is not { } role) return "the client is missing";
        Stroke(hands, brush, role.rightYanYingList[brush.SelectIndex]);
        if (TapNext(hands) is { } noLeft) return "after the right lid: " + noLeft;
        hands.Wait(Role9Controller.MoveSeconds + 0.2f);
        Stroke(hands, brush, role.leftYanYingList[brush.SelectIndex]);
        return TapNext(hands) is { } noEnd ? "after the left lid: " + noEnd : null;
    }

    /// <summary>The palette is still on its way up to where its colours are picked.</summary>
    private static bool Moving(Transform palette) => Math.Abs(palette.position.y - GameCamera.Current.GetPos(0, -0.4f).y) > 0.01f;

    private static string? TapNext(PlayerHands hands)
    {
        if (!hands.WaitUntil(() => Level9GameUI.Ins?.btnNext is { gameObject.activeSelf: true }, ScriptedPlayer.StepTimeout)) return "the next button never showed";
        hands.Wait(0.2f);
        hands.TapUI(Level9GameUI.Loaded.btnNext!.GetComponent<RectTransform>()!);
        hands.Wait(0.2f);
        return null;
    }

    /// <summary>Row by row over the lid's pattern, as drawn on screen, with the brush's head.</summary>
    private static void Stroke(PlayerHands hands, BaseTool brush, SpriteRenderer lid)
    {
        var centre = lid.transform.position;
        var half = new Vector2(Role9Controller.PatternSize.x * lid.transform.lossyScale.x, Role9Controller.PatternSize.y * lid.transform.lossyScale.y) * 0.42f;
        hands.Grab(brush);
        hands.Wait(0.05f);
        for (int row = 0; row < Rows; row++)
        {
            float y = centre.y + half.y - row * 2 * half.y / (Rows - 1);
            float from = row % 2 == 0 ? -half.x : half.x;
            hands.AimWorkingEndAt(brush, new Vector3(centre.x + from, y, 0), 6);
            hands.AimWorkingEndAt(brush, new Vector3(centre.x - from, y, 0), 14);
        }
        hands.Release();
        hands.Wait(0.1f);
    }
}
