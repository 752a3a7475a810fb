using Logic.Global;

namespace Game.MakeUp;

/// <summary>The scene's background: shows the task's backdrop and goes onto the photo layer for the picture. There is one.</summary>
public sealed class MakeUpBGLoad : MonoBehaviour
{
    private const float CapPosSize = 25;

    /// <summary>The point the camera jumps to for the wide view.</summary>
    public Transform? obj;

    private static SpriteRenderer? _background;

    [SessionReset]
    private static void ResetSession() => _background = null;

    protected override void Awake()
    {
        _background = GetComponent<SpriteRenderer>();
        this.RegHandler(EMakeUp.ChangeCapPos, ChangeCapPos);
    }

    public static void ChangeBG(Sprite sprite)
    {
        if (_background.IsAlive()) _background!.sprite = sprite;
    }

    public static void ChangeBGCapLayer()
    {
        if (_background.IsAlive()) _background!.gameObject.SetLayerRecursively(RenderLayers.Photo);
    }

    public static void ChangeBGDefLayer()
    {
        if (_background.IsAlive()) _background!.gameObject.SetLayerRecursively(RenderLayers.Default);
    }

    private void ChangeCapPos(ITuple? tuple)
    {
        if (GameCamera.Ins is not { } camera || obj is null) return;
        camera.FocusTo(obj, 0);
        camera.ResizeCamera(CapPosSize, 0, null, Ease.OutQuad);
    }
}
