using Core.Extension;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;

namespace Logic.Global.Tool;

/// <summary>
/// What every make-up tool does the same way: open its card bar, paint one layer with the tool's tip, send the
/// camera back to the whole face and move the dotted outline.
/// </summary>
public static class MakeUpSteps
{
    /// <summary>The camera's size when it shows the whole face.</summary>
    public const float FaceSize = 13;

    /// <summary>Every camera move, slide and zoom of the make-up tools takes this long.</summary>
    public const float MoveSeconds = 0.5f;

    public const string PaintAnimation = "action1";
    public const string IdleAnimation = "idle";
    public const string OpenAnimation = "open";

    /// <summary>Opens the card bar in the in-step mode with the first card free; cards already bought stay free.</summary>
    public static void OpenCardBar(BaseTool tool, List<Sprite> icons, Action<Sprite> onPick)
    {
        UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(icons, onPick, null, ToolSelectModule.InStep, 0), _ => tool.ChangeIconState(icons));
    }

    /// <summary>
    /// Paints <paramref name="target"/> where the tool's own node is, from an empty mask: the tool works while the
    /// pointer is held and rests when it is let go; the first release that wins shows the whole layer and runs
    /// <paramref name="finishCb"/>.
    /// </summary>
    public static void PaintLayer(BaseTool tool, DrawableExt surface, SpriteRenderer target, AudioClip? sound, float soundNum,
        Action finishCb, bool idleLoops = true)
    {
        tool.StartDrawable(surface, target, tool.WorkingNode, sound, finishCb,
            mouseDownCb: () => Play(tool, PaintAnimation, true),
            mouseUpCb: () => Play(tool, IdleAnimation, idleLoops),
            soundNum: soundNum);
    }

    /// <summary>Plays one of the tool's own animations from its start, when the tool has one.</summary>
    public static void Play(BaseTool tool, string animation, bool loop)
    {
        if (tool.mainAnim is { } anim) SkelAnimExtension.SetAnimation(anim, animation, loop);
    }

    /// <summary>Plays one of a tool's animations once from its start and runs <paramref name="done"/> when it completes; at once without an animation.</summary>
    public static void PlayThen(SkeletonAnimation? anim, string animation, Action done)
    {
        if (anim is null) done();
        else SkelAnimExtension.SetAnimation(anim, animation, isLoop: false).Complete += _ => done();
    }

    /// <summary>Zooms out to the whole face and centres on the nose; <paramref name="focusCb"/> runs when the centring ends.</summary>
    public static void CameraHome(CharacteLayerMode roleLayer, Action? focusCb)
    {
        var camera = GameCamera.Current;
        camera.ResizeCamera(FaceSize, MoveSeconds, null, Ease.OutQuad);
        if (roleLayer.biziyinyingSR is { } nose) camera.FocusTo(nose.transform, MoveSeconds, focusCb);
        else
        {
            Debug.LogWarning("The client has no nose-shadow layer to centre the face on.");
            focusCb?.Invoke();
        }
    }

    /// <summary>The dotted outline moves onto the layer to work on.</summary>
    public static void Outline(SpriteRenderer target) => DotLine.LoadDotLineRect(target.transform, isOffset: false, scale: 1);

    /// <summary>The layer of a style, or null (logged) when the client has none at that index.</summary>
    public static SpriteRenderer? Layer(SpriteRenderer?[] layers, int index, string what)
    {
        if (index >= 0 && index < layers.Length && layers[index] is { } layer) return layer;
        Debug.LogWarning($"The client has no {what} layer for style {index}.");
        return null;
    }

    /// <summary>Switches a style's layer on or off; a style the client lacks is skipped.</summary>
    public static void SetLayer(SpriteRenderer?[] layers, int index, bool on)
    {
        if (index >= 0 && index < layers.Length && layers[index] is { } layer) layer.gameObject.SetActive(on);
    }

    /// <summary>The style a picked card stands for: its place in the full card list, so a filtered list keeps each card's own layer.</summary>
    public static int PickedIndex(ThemedCards? cards, Sprite picked) => cards?.OriginalIndexOf(picked) ?? -1;
}
