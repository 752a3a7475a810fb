using Logic.Global;
using Game.Care.Engine.Roles;

namespace Game.Care.Engine.End;

/// <summary>
/// A fixture's comparison: its client's portrait as she came in beside the same picture as she leaves, on a
/// <see cref="ComparisonBoard"/>.
/// </summary>
public abstract class PortraitEndCompare<TClient> : BaseEndCompare where TClient : PortraitClient<TClient>
{
    public ComparisonBoard? board;

    public Texture2D? AfterPicture { get; private set; }

    public override void OnInit()
    {
        base.OnInit();
        var client = SingletonMono<TClient>.Ins;
        if (client?.Portrait is not { } portrait || !CaptureTool.Ins.IsAlive()) return;
        CaptureTool.Loaded.Capture(portrait, after =>
        {
            AfterPicture = after;
            board?.Show(client.beforePicture, after);
        }, isUseSrSize: false, RenderLayers.DefaultMask);
    }

    /// <summary>The comparison's template: the node carrying <typeparamref name="T"/> and its board.</summary>
    protected static GameObject Build<T>(Transform? parent) where T : PortraitEndCompare<TClient>, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.SetParent(parent, false);
        go.AddComponent<T>().board = go.AddComponent<ComparisonBoard>();
        return go;
    }
}
