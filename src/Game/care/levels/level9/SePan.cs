using System.Collections;
using Game.Care.Engine.End;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Steps;
using Logic.Global;

namespace Logic.Level9;

/// <summary>
/// The palette. In the sampling step a press on one of its four sample areas paints it with the brush's colour while
/// held; once all four are covered to at least half the goal is met, told once. When mixing begins it moves up and
/// takes one colour per mix area, the average of a capture of the samples around it, one area a tick; the brush then
/// paints the mix areas in those colours. In the painting step it shows the nine finished colours with their names
/// and hands each tapped one to the eye-shadow tool.
/// </summary>
public sealed class SePan : SingletonMono<SePan>
{
    public const float CountedCoverage = 0.5f;
    public const int MixAreaCount = 9;
    public const float MixPlaceY = -5.5f;
    public const float MoveSeconds = 0.5f;

    /// <summary>
    /// The mixing's opening (the palette rising, the photo shrinking, the brush coming to the palette) takes a new
    /// pose thirty times a second, all three on the same frames, so every other frame of it redraws nothing.
    /// </summary>
    public const float MixOpeningPoseStep = 1 / 30f;

    /// <summary>Each mix colour is the average of a 280-pixel square, 2.8 units round the area's centre.</summary>
    public const int CapturePixels = 280;
    public const float CaptureHalfSize = 1.4f;

    public const float ShowColoursSeconds = 1;

    /// <summary>The finished colours and their names fade in at thirty poses a second, all on the same frames.</summary>
    public const float ColoursPoseStep = 1 / 30f;

    public const float ColoursShownSeconds = 3;
    public const float PaintVolume = 0.05f;
    public const float PickVolume = 0.05f;
    public const float PickHintPulse = 1.12f;
    public const float PickHintSeconds = 0.6f;
    /// <summary>The swell is shown twenty times a second, all colours on the same frames: an edge moves under a window pixel a pose.</summary>
    public const float PickHintPoseStep = 1 / 20f;

    public SpriteRenderer? objWhiteBG;
    public GameObject? objDotLine;
    public GameObject? objHighLightBox;
    public List<PrintDrawExt> allXiSeDrawArea = new();
    public List<PrintDrawExt> allHunSeDrawArea = new();
    public List<SpriteRenderer> allHunSeFinishGrid = new();
    public List<Text> allHunSeNameArea = new();
    public AudioClip? soundClickSePan;
    public AudioClip? soundTuMo;
    private AudioSource? _sourceTuMo;
    public PrintDrawExt? printDrawableExt;

    private readonly Dictionary<PrintDrawExt, float> _finishRatio = new();
    private readonly Dictionary<PrintDrawExt, Color> _hunSeColor = new();

    /// <summary>A press on a sample area until its release: the release is this press's, whatever the brush did since.</summary>
    private bool _painting;

    private bool _sampleGoalSent;

    /// <summary>The screen pixels the white board covers.</summary>
    public RectInt SePanDrawAreaRect { get; private set; }

    public float SampleProgress => _finishRatio.Values.Count(r => r >= CountedCoverage) * 0.25f;

    /// <summary>True from the mixing's start until its ninth colour is taken: input is held back meanwhile.</summary>
    public bool IsMixing { get; private set; }

    /// <summary>The mixed colour of an area, if it has been taken.</summary>
    public Color? MixedColour(PrintDrawExt area) => _hunSeColor.TryGetValue(area, out var c) ? c : null;

    public void OnInit()
    {
        foreach (var area in allXiSeDrawArea)
            if (area.GetComponent<SpriteRenderer>() is { } renderer) area.Init(renderer, new Color(0, 0, 0, 0));
        MixGrid?.gameObject.SetActive(false);
        objHighLightBox?.SetActive(false);
        this.RegHandler(ELevel9.OnStartHunSe, OnStartHunSe);
        this.RegHandler(ELevel9.OnStartYanYing, OnStartYanYing);
        GetSePanDrawArea();
        if (soundTuMo is not null && AudioMgr.Ins is { } audio)
        {
            _sourceTuMo = audio.PlaySound(soundTuMo, PaintVolume, loop: true);
            audio.PauseSound(_sourceTuMo);
        }
    }

    private Transform? MixGrid => allHunSeDrawArea.Count > 0 ? allHunSeDrawArea[0].transform.parent : null;

    public void GetSePanDrawArea()
    {
        if (objWhiteBG is null || GameCamera.Current.gameCamera is not { } camera) return;
        var centre = camera.WorldToScreenPoint(objWhiteBG.transform.position);
        var size = objWhiteBG.size;
        int height = (int)(size.y / (2 * camera.orthographicSize) * Screen.height);
        int width = (int)(size.x / size.y * height);
        SePanDrawAreaRect = new RectInt((int)(centre.x - width / 2f), (int)(centre.y - height / 2f), width, height);
    }

    protected override void Update()
    {
        if (!BrushPen.Ins.IsAlive()) return;
        var pen = BrushPen.Loaded;
        string step = BaseStepMgr.CurStepName;
        if (step.Contains("XiSe", StringComparison.Ordinal) && !Level9GuideMgr.IsAt(EGuideStep.XiSeGuide)) UpdateSampling(pen);
        else if (step.Contains("HunSe", StringComparison.Ordinal) && printDrawableExt is { } area && !Level9GuideMgr.IsAt(EGuideStep.HunSeGuide) && pen.IsInSePan())
            UpdateMixing(pen, area);
    }

    private void UpdateSampling(BrushPen pen)
    {
        if (Input.GetMouseButtonDown(0))
        {
            if (Level9Layers.HitAt(PointerWorld()) is { } hit && hit.name.Contains("XiSeDrawArea", StringComparison.Ordinal) && hit.GetComponent<PrintDrawExt>() is { } area)
            {
                AudioMgr.Ins.UnPauseSound(_sourceTuMo);
                printDrawableExt = area;
                pen.CurState = PenState.TuSe;
                area.brushColor = pen.CurColor;
                _painting = true;
            }
        }
        else if (Input.GetMouseButtonUp(0) && _painting && printDrawableExt is { } released)
        {
            _painting = false;
            AudioMgr.Ins.PauseSound(_sourceTuMo);
            _finishRatio[released] = released.GetPrintRatio();
            Util.Log($"{released.name}的打印比例：{_finishRatio[released]}");
            EventMgr.Notify(ELevel9.OnChangeXiSeProgress, ValueTuple.Create(SampleProgress));
            if (SampleProgress >= 1 && !_sampleGoalSent)
            {
                _sampleGoalSent = true;
                EventMgr.Notify(EStep.OnStepFinish);
            }
        }
        else if (Input.GetMouseButton(0) && _painting && printDrawableExt is { } painted)
        {
            painted.UpdatePaint(pen.transform.position, Vector2.zero);
            Level9GameUI.Ins?.HidePhotoButtons();
        }
    }

    private void UpdateMixing(BrushPen pen, PrintDrawExt area)
    {
        if (Input.GetMouseButtonDown(0))
        {
            if (!Util.IsPointerOverUIObject()) AudioMgr.Ins.UnPauseSound(_sourceTuMo);
        }
        else if (Input.GetMouseButtonUp(0)) AudioMgr.Ins.PauseSound(_sourceTuMo);
        else if (Input.GetMouseButton(0)) area.UpdatePaint(pen.transform.position, Vector2.zero);
    }

    private static Vector2 PointerWorld() => GameCamera.Current.gameCamera!.ScreenToWorldPoint(Input.mousePosition);

    private void OnStartHunSe(ITuple? tuple)
    {
        MixGrid?.gameObject.SetActive(true);
        foreach (var area in allHunSeDrawArea)
            if (area.GetComponent<SpriteRenderer>() is { } renderer) area.Init(renderer, new Color(0, 0, 0, 0));
        transform.DOMoveY(MixPlaceY, MoveSeconds).SetPoseStep(MixOpeningPoseStep).SetLink(gameObject).OnComplete(() =>
        {
            if (!Level9GuideMgr.IsFinishGuide) Level9GuideMgr.Ins?.PlayHunSeGuide();
            GetSePanDrawArea();
        });
        foreach (var area in allXiSeDrawArea) area.gameObject.layer = RenderLayers.Photo;
        if (GameCamera.Current.gameCamera is { } camera) camera.cullingMask |= RenderLayers.PhotoMask;
        if (objWhiteBG is not null) objWhiteBG.gameObject.layer = RenderLayers.Photo;
        IsMixing = true;
        Util.OpenRayMask();
        GetAllGridHunSe(0);
        objDotLine?.SetActive(false);
    }

    /// <summary>The last mix area's picture, read only for its colour: the next area's is drawn over it.</summary>
    private Texture2D? _mixPicture;

    /// <summary>Takes mix area <paramref name="hunSeAreaIndex"/>'s colour, then the next one a tick later; after the ninth, lets input through again.</summary>
    public void GetAllGridHunSe(int hunSeAreaIndex)
    {
        if (hunSeAreaIndex >= allHunSeDrawArea.Count)
        {
            if (GameCamera.Current.gameCamera is { } camera) camera.cullingMask &= ~RenderLayers.PhotoMask;
            foreach (var sample in allXiSeDrawArea) sample.gameObject.layer = RenderLayers.Default;
            if (objWhiteBG is not null) objWhiteBG.gameObject.layer = RenderLayers.Default;
            IsMixing = false;
            Util.CloseRayMask();
            return;
        }
        var area = allHunSeDrawArea[hunSeAreaIndex];
        if (CaptureTool.Ins.IsAlive() && CaptureTool.Ins!.Portrait(area.transform.position, CaptureHalfSize, CapturePixels, CapturePixels, RenderLayers.PhotoMask, Color.white, into: _mixPicture) is { } picture)
        {
            _mixPicture = picture;
            var colour = Util.OutMixColor(picture.RawPixels);
            _hunSeColor[area] = colour;
            area.brushColor = colour;
        }
        this.After(0, () => GetAllGridHunSe(hunSeAreaIndex + 1));
    }

    public void StartSelectColor(Action<Color> cb) => StartCoroutine(_StartSelectColor(cb));

    /// <summary>While a lid is painted: true when a press paints rather than picks, its brush tip landing on the lid.</summary>
    public Func<bool>? PressPaints;

    /// <summary>
    /// The colour pick of the painting step: every tap on a finished colour hands it on, until the palette goes. Until
    /// the first tap the colours swell and shrink a little: nothing else shows that one must be tapped to paint.
    /// </summary>
    public IEnumerator _StartSelectColor(Action<Color> cb)
    {
        foreach (var label in allHunSeNameArea) label.gameObject.SetActive(false);
        MoveIn();
        var pulses = allHunSeFinishGrid.Select(cell => cell.transform.DOScale(cell.transform.localScale.x * PickHintPulse, PickHintSeconds)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetPoseStep(PickHintPoseStep).SetLink(cell.gameObject)).ToList();
        var scales = allHunSeFinishGrid.Select(cell => cell.transform.localScale).ToList();
        while (true)
        {
            if (Input.GetMouseButtonDown(0) && Level9Layers.HitAt(PointerWorld()) is { } hit && hit.name.Contains("HunSeFinishArea", StringComparison.Ordinal)
                && hit.GetComponent<SpriteRenderer>() is { } cell && !(PressPaints?.Invoke() ?? false))
            {
                for (int i = 0; i < pulses.Count; i++)
                {
                    pulses[i].Kill();
                    if (allHunSeFinishGrid[i].IsAlive()) allHunSeFinishGrid[i].transform.localScale = scales[i];
                }
                pulses.Clear();
                if (soundClickSePan is not null) AudioMgr.Ins.PlaySound(soundClickSePan, PickVolume);
                if (objHighLightBox is not null)
                {
                    objHighLightBox.SetActive(true);
                    objHighLightBox.transform.position = cell.transform.position;
                }
                cb(cell.color);
            }
            yield return null;
        }
    }

    public void MoveIn()
    {
        if (GameCamera.Ins is { } camera) transform.DOMove((Vector3)camera.GetPos(0, -0.4f), MoveSeconds).SetLink(gameObject);
    }

    public void MoveOut()
    {
        if (GameCamera.Ins is { } camera) transform.DOMove((Vector3)camera.GetPos(0, -1.5f), MoveSeconds).SetLink(gameObject);
    }

    private void OnStartYanYing(ITuple? tuple)
    {
        AudioMgr.Ins.StopSound(_sourceTuMo);
        _sourceTuMo = null;
        for (int i = 0; i < allHunSeFinishGrid.Count && i < allHunSeDrawArea.Count; i++)
        {
            var colour = allHunSeDrawArea[i].brushColor;
            var cell = allHunSeFinishGrid[i];
            cell.gameObject.SetActive(true);
            Tween.To(() => cell.color, c => cell.color = c, colour, ShowColoursSeconds).SetPoseStep(ColoursPoseStep).SetLink(cell.gameObject);
            if (i >= allHunSeNameArea.Count) continue;
            var label = allHunSeNameArea[i];
            label.text = Level9GameUI.Ins?.GetColorName(colour) ?? "";
            label.color = label.color.WithAlpha(0);
            label.DOFade(1, ShowColoursSeconds).SetPoseStep(ColoursPoseStep).SetLink(label.gameObject);
        }
        this.After(ColoursShownSeconds, () =>
        {
            MoveOut();
            EventMgr.Notify(ELevel9.OnSePanHunSeFinish);
        });
        this.After(ShowColoursSeconds, () => { if (MixGrid is { } grid) Destroy(grid.gameObject); });
        this.After(ShowColoursSeconds, () => { if (allXiSeDrawArea.Count > 0 && allXiSeDrawArea[0].IsAlive()) Destroy(allXiSeDrawArea[0].transform.parent!.gameObject); });
    }

    protected override void OnDestroy()
    {
        AudioMgr.Ins.StopSound(_sourceTuMo);
        base.OnDestroy();
    }
}
