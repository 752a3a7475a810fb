using Logic.Global;

namespace Game.MiniGames.MaoZhan;

/// <summary>
/// The poking, while the poking stage runs: as long as a press that began in the poking area is held, the line from
/// the finger toward the middle of the part finds the shell, the needle bobs there and the shell is felted a frame's
/// worth; the part's progress shows, the skip is offered at 85%, the shell snaps to its shape at 99% and the part is
/// complete at 100%, which the next held frame hands to the maker.
/// </summary>
public sealed class MeshDeformerInput : SingletonMono<MeshDeformerInput>
{
    public const float TouchDepth = 4.5f;
    public const float SkipOfferedAt = 0.85f, LevelAt = 0.99f;
    public const float BobSpeed = 75;
    public const float VibrateSeconds = 0.1f;

    public float forceOffset = 0.1f;
    public Transform3D? pnTools;
    public bool isCompleteTips = true;
    public MeshDeformer? deformer;
    public readonly RaycastHit[] results = new RaycastHit[5];
    public bool canPaint;
    public float soundInterval = 0.5f;
    public float timer = 0.5f;
    public float vTimer;

    /// <summary>The poking area the press is checked against.</summary>
    public InputClick? area;

    private static MakerHud? Hud => PrickMakerMain.Ins?.hud;

    protected override void Update()
    {
        timer += Time.deltaTime;
        vTimer += Time.deltaTime;
        var maker = PrickMakerMain.Ins;
        if (maker is null) return;
        if (Input.GetMouseButtonDown(0))
        {
            area?.Track(Input.mousePosition);
            canPaint = maker.canClick;
            if (!canPaint) StopPrick();
        }
        // the needle shows only where it works
        pnTools?.gameObject.SetActive(false);
        if (Input.GetMouseButton(0))
        {
            if (isCompleteTips)
            {
                if (canPaint) HandleInput();
            }
            else
            {
                StopPrick();
                if (Hud is { PartProgressShown: true } hud && hud.partProgress >= 1) LoadNextMesh();
            }
        }
        else if (Input.GetMouseButtonUp(0)) StopPrick();
    }

    public void StopPrick() => SoundManager.StopPrickSound();

    public void LoadNextMesh()
    {
        if (PrickMakerMain.Ins is { } maker) StartCoroutine(maker.LoadNextMesh());
    }

    public void HandleInput()
    {
        var maker = PrickMakerMain.Loaded;
        var hud = Hud;
        if (hud is not null && hud.partProgress > 1) return;
        if (timer > soundInterval)
        {
            timer = 0;
            SoundManager.PlayPrickSound();
        }
        if (maker.gameCamera is not { } camera || maker.curPaintGo is null) return;
        var touch = camera.ScreenToWorldPoint(new Vector3(Input.mousePosition.x, Input.mousePosition.y, TouchDepth));
        var centre = GetCenterPos();
        var d = centre - touch;
        int count = Physics.RaycastNonAlloc(new Ray(centre - 10 * d, d), results);
        var needles = PokingNeedleManager.Ins;
        float range = needles?.curPnRange ?? 1, speed = needles?.curPnSpeed ?? 1;
        for (int i = 0; i < count; i++)
        {
            var hit = results[i];
            if (hit.collider is SphereCollider)
            {
                if (pnTools is not null && hit.normal != Vector3.zero) pnTools.rotation = Quaternion.LookRotation(-hit.normal);
                continue;
            }
            if (hit.collider is not MeshCollider || hit.collider.gameObject.GetComponent<MeshDeformer>() is not { } hitDeformer) continue;
            deformer = hitDeformer;
            var n = d.magnitude > 1e-5f ? d.normalized : Vector3.zero;
            float bob = 0.5f + 0.2f * MathF.Sin(Time.time * BobSpeed * speed);
            if (pnTools is not null)
            {
                pnTools.gameObject.SetActive(true);
                pnTools.position = hit.point - n * bob;
            }
            deformer.range = range;
            deformer.AddDeformingForce(hit.point + hit.normal * forceOffset);
            float progress = deformer.CalculateProgress();
            hud?.SetPartProgress(progress);
            if (progress >= SkipOfferedAt && hud is { fillAmount: true })
            {
                hud.fillAmount = false;
                hud.OfferSkip(true);
            }
            if (progress >= LevelAt) deformer.LevelingModel();
            if (vTimer > VibrateSeconds)
            {
                vTimer = 0;
                VibrateTool.VibrateTransient(50, 200);
            }
        }
        if ((hud?.partProgress ?? 0) >= 1 && isCompleteTips) isCompleteTips = false;
    }

    /// <summary>The middle of the part being poked, in the world.</summary>
    public Vector3 GetCenterPos() =>
        PrickMakerMain.Ins?.curPaintGo is { } go ? DragComponent.Centre(go) : Vector3.zero;

    /// <summary>The skip: the part snaps to its shape and counts as complete.</summary>
    public void CompleteCurModel()
    {
        if (deformer is null) return;
        deformer.LevelingModel();
        Hud?.SetPartProgress(1);
        isCompleteTips = false;
    }
}
