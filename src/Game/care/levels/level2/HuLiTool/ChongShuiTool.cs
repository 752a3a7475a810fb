/*
 * Runs the wetting step as soon as the tool is set up, with nothing for the player to do. OnInit
 * swaps the ear close-up for the whole dog, frames her, and starts the water with two callbacks:
 * one puts the wet sprites on the dog, the other reports the step finished. Build supplies the wet
 * sprites and the water animator that OnInit and GetWet rely on.
 */
using Core.Extension;
using Game.Care.Engine.Roles;
using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level2._RoleController;

namespace Logic.Level2.HuLiTool;

/// <summary>
/// Wetting: back from the ear to the whole dog, a sheet of water pours over the view; under it the dog's coat turns
/// wet and sleek, part by part, as she stands still under it. The step ends with the splash.
/// </summary>
public sealed class ChongShuiTool : BaseTool
{
    public const float CameraSize = 26;

    public Sprite? spriteErHuanRight;
    public Sprite? spriteErHuanLeft;
    public Sprite? spriteJieMaoRight;
    public Sprite? spriteJieMaoLeft;
    public Sprite? spiteShenTi;
    public Sprite? spriteTouGu;
    public Sprite? spriteXiaBa;
    public WaterAnimator? waterAnimator;
    public SkeletonAnimation? dogAnim;

    public override void OnInit()
    {
        base.OnInit();
        var dog = DogController.Loaded;
        dogAnim = dog.mainAnim;
        dog.animErDao?.gameObject.SetActive(false);
        dogAnim?.gameObject.SetActive(true);
        var camera = GameCamera.Current;
        if (dog.dogLayer.dogCenter is { } centre) camera.FocusTo(centre, 0);
        camera.ResizeCamera(CameraSize, 0, null, Ease.OutQuad);
        // With no water to wait for, the coat changes and the step finishes at once, so the game
        // still moves on with a wet dog.
        if (waterAnimator is null)
        {
            GetWet();
            EventMgr.Notify(EStep.OnStepFinish);
            return;
        }
        // The first callback ends the step and the second changes the coat. Both check that the
        // tool is still alive, since it may be destroyed while the water is playing.
        waterAnimator.Play(() => { if (this.IsAlive()) EventMgr.Notify(EStep.OnStepFinish); }, () => { if (this.IsAlive()) GetWet(); }, dogAnim);
    }

    private void GetWet()
    {
        if (dogAnim is null) return;
        // Each sprite's own name tells ChangeSkin which part to replace, which is why Build draws
        // them with DogSkeleton names. A missing sprite is skipped and that part keeps its present
        // look.
        foreach (var part in new[] { spriteErHuanLeft, spriteJieMaoLeft, spriteTouGu, spriteJieMaoRight, spriteErHuanRight, spriteXiaBa, spiteShenTi })
            if (part is not null) SkelAnimExtension.ChangeSkin(dogAnim, part.name, part);
    }

    [AssetBuilder("Level2Prefab/Tool/ChongShuiTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<ChongShuiTool>(parent);
        // The 1 and -1 choose the side, and must agree with the right or left name passed beside
        // them.
        tool.spriteErHuanRight = Level2Art.Ear(DogLook.Wet, 1, DogSkeleton.EarRight);
        tool.spriteErHuanLeft = Level2Art.Ear(DogLook.Wet, -1, DogSkeleton.EarLeft);
        tool.spriteJieMaoRight = Level2Art.BrowTuft(DogLook.Wet, 1, DogSkeleton.LashRight);
        tool.spriteJieMaoLeft = Level2Art.BrowTuft(DogLook.Wet, -1, DogSkeleton.LashLeft);
        tool.spiteShenTi = Level2Art.Body(DogLook.Wet, DogSkeleton.Body);
        tool.spriteTouGu = Level2Art.Head(DogLook.Wet, DogSkeleton.Head);
        tool.spriteXiaBa = Level2Art.Muzzle(DogLook.Wet, DogSkeleton.Chin);
        tool.waterAnimator = Level2ToolTemplate.Splash(tool.transform);
        return tool.gameObject;
    }
}
