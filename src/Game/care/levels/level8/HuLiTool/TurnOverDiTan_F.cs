/*
 * Plays the closing turn of the carpet, driven by callbacks rather than by a tool. OnInit closes
 * the ray mask and the skip button, checks that both sides exist and frames the carpet, which
 * leads to Turn. Turn hides both sides and hands the page turn to TearOffPlus; its completion
 * shows the front, slides it into place and asks for the next step.
 */
using Game.Care.Engine.Peel;
using Game.Care.Engine.Tools;
using Game.Screens;
using Logic.Level8;
using Logic.Level8._RoleController;

namespace DefaultNamespace.Logic.Level8.HuLiTool;

/// <summary>Step 14, the last: the clean back is turned over to show the clean front again, and the level ends by itself.</summary>
public sealed class TurnOverDiTan_F : BaseTool
{
    private carpetController? _carpetController;

    public override void OnInit()
    {
        base.OnInit();
        mouseMoveNum = CarpetSprayTool.DragGain;
        reachArea = Role8Controller.Ins?.carpetLayer.BodyArea;
        Util.CloseRayMask();
        UIMgr.Current.GetUI<GameUI>()?.CloseBtnSkip();
        if (Role8Controller.Ins is not { } role || role.carpetLayer is not { carpetLists.Count: >= 2 } carpet)
        {
            Debug.LogError($"{GetType().Name}: the carpet's sides are missing.");
            return;
        }
        _carpetController = carpet;
        CarpetView.Frame(this, 0, () => Turn(role, carpet));
    }

    private void Turn(Role8Controller role, carpetController carpet)
    {
        var back = carpet.carpetLists[1].GetComponent<SpriteRenderer>()!;
        var front = carpet.carpetLists[0];
        var frontPicture = front.GetComponent<SpriteRenderer>()!.sprite;
        // Both sides are hidden while the peel runs. The front returns in the completion callback
        // below, and the back stays hidden.
        back.gameObject.SetActive(false);
        front.SetActive(false);
        CarpetTurn.SlideHandMove(role);
        TearOffPlus.OnInit(back, frontPicture, back.transform.position, () =>
        {
            if (!this.IsAlive()) return;
            front.SetActive(true);
            // Without an underside the target is the front's own position, so the slide covers no
            // distance but its completion still ends the step.
            var to = carpet.carpetBack is { } underside ? underside.transform.position : front.transform.position;
            // Linked to the tool, so destroying the tool kills the slide and the next-step notice
            // is not sent.
            front.transform.DOMove(to, CarpetTurn.SettleSeconds).SetLink(gameObject).OnComplete(() =>
            {
                CarpetTurn.CloseHandSlide(role);
                CarpetTurn.DaDianOver();
                EventMgr.Notify(EStep.OnStartNextStep);
            });
        }, CarpetTurn.MomentShock, null, CarpetTurn.FlipDuration, CarpetTurn.FlipSensitivity, CarpetTurn.PeelScale, isVibrate: true);
    }

    /// <summary>No tool moves in: the carpet itself is what the finger turns.</summary>
    [AssetBuilder("Level8Prefab/Tool/TurnOverDiTan_F.prefab")]
    private static GameObject Build(Transform? parent) => ToolTemplate.Create<TurnOverDiTan_F>(parent).gameObject;
}
