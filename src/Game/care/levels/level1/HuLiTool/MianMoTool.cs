/*
 * Runs one care step as a chain of callbacks. OnInit sets the camera and slides the mask in,
 * TieMianMo waits for it to come within reach of the role's points, and SiMianMo starts the peel,
 * whose first callback calls FinishStep to report the step done. Delayed callbacks check IsAlive
 * first, since the tool may be gone by then. Only the mask at index 0 is played.
 */
using Logic.Global;
using Game.Care.Engine.Peel;
using Game.Care.Engine.Tools;
using Logic.Level1._RoleController;

namespace Logic.Level1.HuLiTool;

/// <summary>
/// The sheet mask: it is laid on her face and, with the swipe hint showing, peeled off again; under it the redness
/// of the scrub and the marks of the acne are gone.
/// </summary>
public sealed class MianMoTool : BaseTool
{
    public const float CameraSeconds = 0.5f;
    public const float LayReach = 3f;
    public const float MoveInY = -0.36f;
    public const float PeelFlipDuration = 0.5f;
    public const float PeelSensitivity = 2.5f;

    public List<GameObject> mianMo = new();
    private ChangeRole _changeRole = new();
    public AudioClip? soundSiChe;

    private static Role1Controller Role => Role1Controller.Loaded;

    public override void OnInit()
    {
        base.OnInit();
        _changeRole = Role.ChangeRole;
        foreach (var mask in mianMo) mask.SetActive(false);
        // Stopping here leaves the masks hidden and no step finish sent; passing it is what makes
        // mianMo[0] and points usable in the later methods.
        if (mianMo.Count == 0 || _changeRole.points is not { } point)
        {
            Debug.LogError("MianMoTool: no sheet mask or no place for it; the step cannot go on.");
            return;
        }
        var camera = GameCamera.Current;
        camera.Set(GameCamera.SizeOf(CameraSizeType.Size10), Vector2.zero, 0);
        camera.FocusTo(point, CameraSeconds, () =>
        {
            if (!this.IsAlive()) return;
            var mask = mianMo[0];
            DragTarget = mask.transform;
            MoveToolObj = mask;
            mask.SetActive(true);
            MoveIn(TieMianMo, 0.5f, 0, MoveInY, isSetShow: true);
        });
    }

    /// <summary>
    /// Relies on OnInit's guard for a non-null points, so call it only after that has passed.
    /// </summary>
    public void TieMianMo() => StartDistanceCheck(_changeRole.points!, LayReach, SiMianMo, isLoadDotline: true, isAutoAdsorption: true);

    public void SiMianMo()
    {
        Role.OpeanSlideHande();
        var mask = mianMo[0];
        // With no sprite to peel, the step finishes at once instead of waiting for a swipe.
        if (mask.GetComponent<SpriteRenderer>() is not { } sheet)
        {
            FinishStep();
            return;
        }
        TearOffPlus.OnInit(sheet, () =>
        {
            if (!this.IsAlive()) return;
            PlayOnce(soundSiChe);
            FinishStep();
            Role.CloseSlideHande();
        }, () => { }, _ =>
        {
            if (!this.IsAlive()) return;
            mask.SetActive(false);
            Role.roleLayers.fanHongLian?.gameObject.SetActive(false);
            if (Role.mainAnim is { } client) Role1Acne.Heal(client);
            // Comes after the redness is hidden and the acne healed, so the refresh sees both
            // changes.
            Role.RefreshFace();
        }, PeelFlipDuration, PeelSensitivity, isVibrate: true);
    }

    public void FinishStep()
    {
        // No callback is passed, so the finish notice does not wait for the slide out.
        MoveOut(null, 0.5f);
        EventMgr.Notify(EStep.OnStepFinish);
    }

    [AssetBuilder("Level1Prefab/Tool/MianMoTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<MianMoTool>(parent);
        tool.mianMo.Add(ToolParts.Dragged("MianMo", tool.transform, Level1WashArt.SheetMask(), collider: true));
        tool.soundSiChe = Level1Sounds.Tear;
        return tool.gameObject;
    }
}
