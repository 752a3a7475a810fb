/*
 * Turns the carpet from its front to its dirty back, in two stages. Turn lets TearOffPlus peel the
 * front with the underside's picture on the reverse, and Flipped then slides the underside object
 * into the back's place. When that slide completes, the real back with its rubbish and water
 * replaces the underside, and the next step is requested.
 */
using Game.Care.Engine.Peel;
using Game.Care.Engine.Tools;
using Logic.Level8;
using Logic.Level8._RoleController;

namespace DefaultNamespace.Logic.Level8.HuLiTool;

/// <summary>
/// Step 8: the clean front is turned over like a page to show the dirty back with its stains and rubbish; the step
/// moves on by itself once the carpet has settled.
/// </summary>
public sealed class TurnOverDiTan_Z : BaseTool
{
    private carpetController? _carpetController;

    public override void OnInit()
    {
        base.OnInit();
        mouseMoveNum = CarpetSprayTool.DragGain;
        reachArea = Role8Controller.Ins?.carpetLayer.BodyArea;
        // Turn and Flipped use both sides and carpetBack without further null checks, so all of
        // them must be proven here.
        if (Role8Controller.Ins is not { } role || role.carpetLayer is not { carpetLists.Count: >= 2, carpetBack: not null } carpet)
        {
            Debug.LogError($"{GetType().Name}: the carpet's sides are missing.");
            return;
        }
        _carpetController = carpet;
        CarpetView.Frame(this, 0.5f, () => Turn(role, carpet));
    }

    private void Turn(Role8Controller role, carpetController carpet)
    {
        CarpetTurn.SlideHandMove(role);
        var front = carpet.carpetLists[0].GetComponent<SpriteRenderer>()!;
        var back = carpet.carpetLists[1];
        TearOffPlus.OnInit(front, carpet.carpetBack!.sprite, back.transform.position, () => Flipped(role, carpet), CarpetTurn.MomentShock, _ =>
        {
            back.SetActive(false);
            carpet.carpetLists[0].SetActive(false);
        }, CarpetTurn.FlipDuration, CarpetTurn.FlipSensitivity, CarpetTurn.PeelScale, isVibrate: true);
    }

    private void Flipped(Role8Controller role, carpetController carpet)
    {
        if (!this.IsAlive()) return;
        // Switches on the whole carpet first; the lines after it then set the parts that need a
        // particular state.
        foreach (var part in carpet.allCarpet) part.SetActive(true);
        var underside = carpet.carpetBack!;
        // Must come before the slide: the front takes the underside's starting position, which is
        // lost once the underside moves.
        carpet.carpetLists[0].transform.position = underside.transform.position;
        underside.gameObject.SetActive(true);
        underside.transform.DOMove(carpet.carpetLists[1].transform.position, CarpetTurn.SettleSeconds).SetLink(gameObject).OnComplete(() =>
        {
            // The underside now lies exactly where the back is, so swapping one for the other
            // causes no jump.
            foreach (var piece in carpet.carpetFRubbishLists) piece.SetActive(true);
            carpet.carpetWaterLists[1].SetActive(true);
            carpet.carpetLists[1].SetActive(true);
            underside.gameObject.SetActive(false);
            CarpetTurn.CloseHandSlide(role);
            CarpetTurn.DaDianOver();
            EventMgr.Notify(EStep.OnStartNextStep);
        });
    }

    /// <summary>No tool moves in: the carpet itself is what the finger turns.</summary>
    [AssetBuilder("Level8Prefab/Tool/TurnOverDiTan_Z.prefab")]
    private static GameObject Build(Transform? parent) => ToolTemplate.Create<TurnOverDiTan_Z>(parent).gameObject;
}
