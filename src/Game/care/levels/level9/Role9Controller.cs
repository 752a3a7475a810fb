using Core.Extension;
using Game.Care.Engine.End;
using Game.Care.Engine.Roles;
using Logic.Global;
using static Game.Care.Engine.Scenes.LevelSceneKit;

namespace Logic.Level9._RoleController;

/// <summary>
/// The client's face in close-up for the painting step: her skeleton shows the face picture, and over each eye one
/// paint target and one outline per pattern. The view closes in on one eye by moving and scaling her, so the eye
/// comes to the middle of the screen at three times her size. Once painted, the eyes are baked into the face picture
/// from a capture of the layered face.
/// </summary>
public sealed class Role9Controller : BaseRoleController<Role9Controller>
{
    public const string TemplateKey = "Level9Prefab/Role.prefab";
    public const float MoveSeconds = 0.5f;
    public const float FocusScale = 3;
    public static readonly Vector3 RightEyeFocus = new(-6, -12, 0);
    public static readonly Vector3 LeftEyeFocus = new(6, -12, 0);

    /// <summary>A pattern lies on the lid, a little above the eye's middle, in units of her face.</summary>
    public static readonly Vector2 LidAboveEye = new(0, 0.7f);

    public static readonly Vector2 PatternSize = new(Level9Patterns.Width / 100f, Level9Patterns.Height / 100f);
    public const int FaceOrder = 2, PatternOrder = 5, FrameOrder = 6;

    public SpriteRenderer? srRenLian;
    public List<SpriteRenderer> leftYanYingList = new();
    public List<SpriteRenderer> rightYanYingList = new();
    public List<GameObject> leftYanYingKuangList = new();
    public List<GameObject> rightYanYingKuangList = new();

    /// <summary>She waits out of sight until the painting step; her skeleton has no "stop" events to listen for.</summary>
    public override void OnInit() => MoveOut(0);

    /// <summary>Hides her at once; the duration is not used.</summary>
    public void MoveOut(float duration) => gameObject.SetActive(false);

    public void MoveIn()
    {
        if (GameCamera.Ins is not { } camera) return;
        transform.position = (Vector3)camera.GetPos(1, 0);
        gameObject.SetActive(true);
        transform.DOMove((Vector3)camera.GetPos(0, 0), MoveSeconds).SetLink(gameObject);
    }

    public void FocusToRightYan() => Focus(RightEyeFocus, FocusScale);

    public void FocusToLeftYan() => Focus(LeftEyeFocus, FocusScale);

    public void ResetFocusToNormal(Action? cb)
    {
        transform.DOMove(Vector3.zero, MoveSeconds).SetLink(gameObject);
        transform.DOScale(1, MoveSeconds).SetLink(gameObject).OnComplete(() => cb?.Invoke());
    }

    private void Focus(Vector3 at, float scale)
    {
        transform.DOMove(at, MoveSeconds).SetLink(gameObject);
        transform.DOScale(scale, MoveSeconds).SetLink(gameObject);
    }

    public void OpenLeftYanYingKuang(int index) => OpenOnly(leftYanYingKuangList, index);

    public void OpenRightYanYingKuang(int index) => OpenOnly(rightYanYingKuangList, index);

    private static void OpenOnly(List<GameObject> frames, int index)
    {
        for (int i = 0; i < frames.Count; i++) frames[i].SetActive(i == index);
    }

    /// <summary>Bakes the painted eyes into the face picture: the eyes and the face are captured together on the photo layer.</summary>
    public void RefreshFace()
    {
        if (srRenLian is null || mainAnim is null || !CaptureTool.Ins.IsAlive()) return;
        foreach (var r in leftYanYingList.Concat(rightYanYingList)) r.gameObject.layer = RenderLayers.Photo;
        var capture = CaptureTool.Loaded;
        // the face picture keeps its own outline: the capture is taken over nothing, not the camera's white
        var background = capture._camera?.backgroundColor;
        if (capture._camera is { } lens) lens.backgroundColor = Color.clear;
        capture.Capture(srRenLian, picture =>
        {
            SkelAnimExtension.ChangeSkin(mainAnim, Role9Skeleton.FaceSlot, picture);
            foreach (var r in leftYanYingList) r.gameObject.layer = RenderLayers.Default;
            foreach (var r in rightYanYingList) r.gameObject.layer = Level9Layers.Touch;
        }, isUseSrSize: true);
        if (capture._camera is { } camera && background is { } colour) camera.backgroundColor = colour;
    }

    [AssetBuilder(TemplateKey)]
    private static GameObject Build(Transform? parent)
    {
        var go = new GameObject("Role9");
        go.transform.SetParent(parent, false);
        var role = go.AddComponent<Role9Controller>();
        var skeleton = new GameObject("Skeleton");
        skeleton.transform.SetParent(go.transform, false);
        role.mainAnim = skeleton.AddComponent<SkeletonAnimation>();
        role.mainAnim.skeletonDataAsset = Role9Skeleton.Build();
        role.mainAnim.skeletonRenderer.sortingOrder = FaceOrder;
        var face = Place("RenLian", Level9FaceArt.Face(), go.transform, new Vector3(0, Role9Skeleton.FaceY, 0), FaceOrder);
        face.gameObject.layer = RenderLayers.Photo;
        role.srRenLian = face;
        for (int i = 0; i < Level9Patterns.Count; i++)
        {
            role.rightYanYingList.Add(PatternTarget("YanYing_" + Level9Patterns.RightName(i) + "_Right", Level9Patterns.Right(i), go.transform, Role9Skeleton.RightEye, Level9Layers.Touch));
            role.leftYanYingList.Add(PatternTarget(Level9Patterns.LeftName(i), Level9Patterns.Left(i), go.transform, Role9Skeleton.LeftEye, RenderLayers.Default));
            var rightFrame = Frame("Kuang_Right_" + i, Level9Patterns.Right(i), go.transform, Role9Skeleton.RightEye);
            if (Level9Patterns.IsSymmetric(i)) rightFrame.transform.localScale = new Vector3(-1, 1, 1);
            role.rightYanYingKuangList.Add(rightFrame);
            role.leftYanYingKuangList.Add(Frame("Kuang_Left_" + i, Level9Patterns.Left(i), go.transform, Role9Skeleton.LeftEye));
        }
        return go;
    }

    private static SpriteRenderer PatternTarget(string name, Sprite pattern, Transform parent, Vector2 eye, int layer)
    {
        var target = Place(name, pattern, parent, eye + LidAboveEye, PatternOrder);
        target.size = PatternSize;
        target.gameObject.layer = layer;
        target.gameObject.SetActive(false);
        return target;
    }

    /// <summary>Where a pattern lies, shown as its shape in a faint rose wash.</summary>
    private static GameObject Frame(string name, Sprite pattern, Transform parent, Vector2 eye)
    {
        var frame = Place(name, pattern, parent, eye + LidAboveEye, FrameOrder);
        frame.color = Palette.DeepRose.WithAlpha(0.4f);
        frame.gameObject.SetActive(false);
        return frame.gameObject;
    }
}
