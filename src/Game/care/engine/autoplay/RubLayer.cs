using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>
/// Take the tool onto the layer at <paramref name="LayerPath"/> (a picture, or a box collider standing for a layer the
/// player only sees through the client) and rub its working end in rows across the layer, letting go after
/// each pass, until the step finishes (or, with <paramref name="UntilPeel"/>, a peel lies ready to be turned; with
/// <paramref name="UntilGone"/>, the layer is switched off, as a step of several layers does with each one done; with
/// <paramref name="UntilGonePath"/>, the object there is switched off, such as a tool's part that goes when the layer is done) or
/// <paramref name="MaxPasses"/> passes are done. A person scrubs back and forth instead of in rows.
/// </summary>
public sealed record RubLayer(string ToolName, string LayerPath, int MaxPasses = 8, bool UntilPeel = false, bool UntilGone = false, string? UntilGonePath = null) : StepPlay(ToolName)
{
    public const int Rows = 6;

    /// <summary>A person's scrub covers less than a row-by-row pass, so they may scrub this many times as often.</summary>
    public const int PersonPassFactor = 2;

    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        // a person who took another card than the script's rubs where the outline shows
        if (hands.Person is not null && PlayerHands.Find(LayerPath) is not { gameObject.activeInHierarchy: true } && PlayerHands.ShownOutline() is { } outline)
            return ScrubOutline(hands, tool, outline);
        if (PlayerHands.Find(LayerPath) is not { } layer || Area(layer) is null) return $"its layer {LayerPath} is not in the scene";
        var gone = UntilGonePath is null ? layer : PlayerHands.Find(UntilGonePath);
        bool Done() => UntilPeel ? TurnPeel.ReadyPage() is not null
            : UntilGone || UntilGonePath is not null ? gone is null || !gone.gameObject.activeInHierarchy : hands.StepFinished;
        if (hands.Person is not null)
        {
            for (int pass = 0; pass < MaxPasses * PersonPassFactor && !Done(); pass++)
                hands.Scrub(tool, PlayerHands.RubArea(PlayerHands.AsRect(Area(layer)!.Value), layer.gameObject.activeInHierarchy), Done);
            return Done() ? null : $"{MaxPasses * PersonPassFactor} scrubs over {LayerPath} did not finish it";
        }
        for (int pass = 0; pass < MaxPasses && !Done(); pass++)
        {
            var box = Area(layer)!.Value;
            float inset = 0.12f;
            float left = Mathf.Lerp(box.min.x, box.max.x, inset), right = Mathf.Lerp(box.max.x, box.min.x, inset);
            float top = Mathf.Lerp(box.max.y, box.min.y, inset), bottom = Mathf.Lerp(box.min.y, box.max.y, inset);
            float shift = pass % 2 == 0 ? 0 : 0.5f;
            if (hands.Grab(tool) is { } why) return why;
            hands.AimWorkingEndAt(tool, new Vector3(left, top, 0), frames: 12);
            for (int row = 0; row < Rows; row++)
            {
                float y = Mathf.Lerp(top, bottom, Math.Min(1, (row + shift) / (Rows - 1)));
                hands.AimWorkingEndAt(tool, new Vector3(row % 2 == 0 ? right : left, y, 0), frames: 14, corrections: 0);
                if (row + 1 < Rows)
                    hands.AimWorkingEndAt(tool, new Vector3(row % 2 == 0 ? right : left, Mathf.Lerp(top, bottom, Math.Min(1, (row + 1 + shift) / (Rows - 1))), 0), frames: 4, corrections: 0);
            }
            hands.Release();
            hands.Wait(seconds: 0.1f);
        }
        return Done() ? null : $"{MaxPasses} passes over {LayerPath} did not finish it";
    }

    private string? ScrubOutline(PlayerHands hands, BaseTool tool, Rect outline)
    {
        var gone = UntilGonePath is null ? null : PlayerHands.Find(UntilGonePath);
        bool Done() => UntilPeel ? TurnPeel.ReadyPage() is not null : gone is not null ? !gone.gameObject.activeInHierarchy : hands.StepFinished;
        for (int pass = 0; pass < MaxPasses * PersonPassFactor && !Done(); pass++) hands.Scrub(tool, PlayerHands.ShownOutline() ?? outline, Done);
        return Done() ? null : $"{MaxPasses * PersonPassFactor} scrubs over the outline did not finish it";
    }

    private static Bounds? Area(Transform layer)
    {
        if (layer.GetComponent<SpriteRenderer>() is { } picture) return picture.bounds;
        if (layer.GetComponent<BoxCollider2D>() is not { } box) return null;
        var scale = layer.lossyScale;
        return new Bounds(layer.TransformPoint(box.offset), new Vector3(box.size.x * scale.x, box.size.y * scale.y, 0));
    }
}
