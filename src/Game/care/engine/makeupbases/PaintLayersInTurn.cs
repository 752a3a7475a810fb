using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;

namespace Game.Care.Engine.MakeUpBases;

/// <summary>
/// A make-up painting step as a player does it: pick the card at <paramref name="CardIndex"/> (none when negative),
/// then, <paramref name="Layers"/> times, wait for the tool to start painting a layer and rub the tool over that
/// layer until it is done. The tool says which layer it paints, so the script holds no layer names.
/// </summary>
public sealed record PaintLayersInTurn(string ToolName, int CardIndex, int Layers, int MaxPasses = 8) : StepPlay(ToolName)
{
    public const int Rows = 5;

    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        if (CardIndex >= 0 && new ChooseCard(ToolName, CardIndex).Play(hands, tool) is { } why) return why;
        if (tool.GetComponent<DrawableExt>() is not { } surface) return "the tool has no painting surface";
        for (int layer = 0; layer < Layers; layer++)
        {
            SpriteRenderer? target = null;
            bool painting = hands.WaitUntil(() => Painting(tool, surface, out target), seconds: 5);
            if (!painting || target is null) return $"the tool never started painting layer {layer}";
            hands.Wait(0.6f);
            bool Done() => !(Painting(tool, surface, out var still) && still == target);
            for (int pass = 0; pass < MaxPasses * RubLayer.PersonPassFactor && hands.Person is not null && !Done(); pass++)
                hands.Scrub(tool, PlayerHands.RubArea(PlayerHands.AsRect(target.bounds), layerShowing: true), Done);
            for (int pass = 0; pass < MaxPasses && hands.Person is null && !Done(); pass++)
                Rub(hands, tool, target, pass);
            if (Painting(tool, surface, out var after) && after == target) return $"{MaxPasses} passes over {target.name} did not finish it";
        }
        return null;
    }

    /// <summary>The tool can be moved and its surface is taking paint on a layer.</summary>
    private static bool Painting(BaseTool tool, DrawableExt surface, out SpriteRenderer? target)
    {
        target = surface.TargetRenderer;
        return tool.IsCanDrag && surface.canPaint && target is { gameObject.activeInHierarchy: true } && ToolSelectUI.Open?.allSelectCard is not null;
    }

    /// <summary>One pass: take the tool to the layer's top left and sweep it in rows down to the bottom, then let go.</summary>
    private static void Rub(PlayerHands hands, BaseTool tool, SpriteRenderer target, int pass)
    {
        var box = target.bounds;
        float left = Mathf.Lerp(box.min.x, box.max.x, 0.1f), right = Mathf.Lerp(box.max.x, box.min.x, 0.1f);
        float top = Mathf.Lerp(box.max.y, box.min.y, 0.15f), bottom = Mathf.Lerp(box.min.y, box.max.y, 0.15f);
        float shift = pass % 2 == 0 ? 0 : 0.5f;
        if (hands.Grab(tool) is not null) return;
        hands.AimWorkingEndAt(tool, new Vector3(left, top, 0), frames: 10);
        for (int row = 0; row < Rows; row++)
        {
            float y = Mathf.Lerp(top, bottom, Math.Min(1, (row + shift) / (Rows - 1)));
            hands.AimWorkingEndAt(tool, new Vector3(row % 2 == 0 ? left : right, y, 0), frames: 3, corrections: 0);
            hands.AimWorkingEndAt(tool, new Vector3(row % 2 == 0 ? right : left, y, 0), frames: 12, corrections: 0);
        }
        hands.Release();
        hands.Wait(0.1f);
    }
}
