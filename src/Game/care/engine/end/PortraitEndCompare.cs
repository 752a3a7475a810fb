using Logic.Global;

namespace Game.Care.Engine.End;

/// <summary>
/// A fixture's comparison: its client's portrait picture (her face or head) as she came in, photographed when the
/// level starts, beside the same picture as she leaves, on a <see cref="ComparisonBoard"/>.
/// </summary>
public abstract class PortraitEndCompare : BaseEndCompare
{
    public ComparisonBoard? board;

    public Texture2D? AfterPicture { get; private set; }

    /// <summary>The picture photographed as she leaves.</summary>
    protected abstract SpriteRenderer? Portrait { get; }

    /// <summary>Her photo from the start of the level.</summary>
    protected abstract Texture2D? Before { get; }

    public override void OnInit()
    {
        base.OnInit();
        if (Portrait is not { } portrait || !CaptureTool.Ins.IsAlive()) return;
        CaptureTool.Ins!.Capture(portrait, after =>
        {
            AfterPicture = after;
            board?.Show(Before, after);
        }, false, RenderLayers.DefaultMask);
    }

    /// <summary>The comparison's template: the node carrying <typeparamref name="T"/> and its board.</summary>
    protected static GameObject Build<T>(Transform? parent) where T : PortraitEndCompare, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.SetParent(parent, false);
        go.AddComponent<T>().board = go.AddComponent<ComparisonBoard>();
        return go;
    }
}
