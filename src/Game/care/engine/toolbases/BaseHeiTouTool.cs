using Game.Care.Engine.Peel;
using Game.Care.Engine.Scenes;
using Game.Care.Engine.Tools;
using Logic.Global;

namespace Game.Care.Engine.ToolBases;

/// <summary>
/// The blackhead-strip step: the strip is dragged onto the nose and snaps there, the blackheads go into it while a
/// bar fills, and the player peels the strip off in the world, its back showing the blackheads it took. A level's
/// tool picks the strip (<see cref="srHeiTouTie"/>, <see cref="spriteHeiTouTieBack"/>) and calls <see cref="PrepareStar"/>.
/// </summary>
public class BaseHeiTouTool : BaseTool
{
    public const float TriggerDistance = 3;
    public const float BarSeconds = 2;
    public const float FlipDuration = 1.5f;
    public const float FlipSensitivity = 5;
    public const string PressAnimation = "action1";
    public static readonly Vector2 InsidePoint = new(0, -0.45f);

    /// <summary>Fill bar shown while the strip sets.</summary>
    public Image? imgBar;

    /// <summary>The strip that is peeled.</summary>
    public SpriteRenderer? srHeiTouTie;

    /// <summary>The strip's back face, with the blackheads on it.</summary>
    public Sprite? spriteHeiTouTieBack;

    /// <summary>The hand hint that shows the peeling gesture.</summary>
    public GameObject? objSliderHand;

    public AudioClip? soundSiCheQing;

    /// <summary>The strip's place on the nose, once the strip is chosen.</summary>
    private Transform? _place;

    private GameObject? _blackheads;

    /// <param name="heitoutieSR">where the strip goes on the nose</param>
    /// <param name="heitouSR">the blackheads layer</param>
    public void PrepareStar(GameObject heitoutieSR, GameObject heitouSR)
    {
        _place = heitoutieSR.transform;
        _blackheads = heitouSR;
        MoveToolObj = mainAnim?.gameObject;
        isCurTool = false;
        isBoxCollider = true;
        accessToAll = BottomStripExtent.HalfHeight;
        toolScale = 1;
        mainAnim?.gameObject.SetActive(true);
        MoveIn(OnMovedIn, 0.5f, InsidePoint.x, InsidePoint.y);
    }

    private void OnMovedIn()
    {
        if (_place.IsAlive()) StartDistanceCheck(_place!, TriggerDistance, OnStuck, isLoadDotline: true, isAutoAdsorption: true);
    }

    private void OnStuck()
    {
        VibrateTool.VibrateTransient(100, 200);
        if (_blackheads.IsAlive()) _blackheads!.SetActive(false);
        if (mainAnim is { IsValid: true }) mainAnim.AnimationState.SetAnimation(0, PressAnimation, loop: false);
        if (imgBar is null)
        {
            StartPeel();
            return;
        }
        LevelSceneKit.ShowBar(imgBar, true);
        imgBar.fillAmount = 0;
        var bar = imgBar;
        Tween.To(() => bar.fillAmount, f => bar.fillAmount = f, 1, BarSeconds).SetLink(gameObject).OnComplete(StartPeel);
    }

    private void StartPeel()
    {
        if (srHeiTouTie is null || _place is null)
        {
            Debug.LogError($"{name}: no strip to peel; the step cannot end.");
            return;
        }
        TearOffPlus.OnInit(srHeiTouTie, spriteHeiTouTieBack, _place.position, OnTurned, OnTurning, OnPeelReady, FlipDuration, FlipSensitivity, 1, isVibrate: true);
    }

    /// <summary>The peel takes the strip's place: drawn at the template's order it would lie under the face.</summary>
    private void OnPeelReady(GameObject peel)
    {
        if (peel.GetComponent<TearOffPlus>()?.canvas is { } canvas && srHeiTouTie is not null)
            canvas.sortingOrder = Math.Max(canvas.sortingOrder, srHeiTouTie.sortingOrder);
        if (imgBar is not null) LevelSceneKit.ShowBar(imgBar, false);
        mainAnim?.gameObject.SetActive(false);
        objSliderHand?.SetActive(true);
    }

    private void OnTurning()
    {
        if (soundSiCheQing is not null) AudioMgr.Ins.PlaySound(soundSiCheQing, 1, loop: false);
        VibrateTool.VibrateContinuous(this);
    }

    private void OnTurned()
    {
        VibrateTool.Stop();
        objSliderHand?.SetActive(false);
        EventMgr.Notify(EStep.OnStepFinish);
    }
}
