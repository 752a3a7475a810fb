using System.Collections;
using Game.Screens;

namespace Game.MiniGames.MaoZhan;

/// <summary>
/// Makes one felt model in the scene "MaoZhanGame". It reads the model list, loads the chosen model's pose file, its
/// finished model and its shell behind the loading screen, then runs the poking stage, the parts' shells one after
/// another until the first part without one, each finished part dropping into the top strip, and then the assembly
/// stage: the body stands in the middle, every other part waits as a copy in the bottom bar and is dragged onto it.
/// The last part placed wins the level, once, and the model then turns by itself.
/// </summary>
public sealed class PrickMakerMain : SingletonMono<PrickMakerMain>
{
    /// <summary>How far in front of the felt camera the bars' copies sit.</summary>
    public const float BarDepth = 5;
    /// <summary>The largest side of a part's copy in a bar, in screen pixels.</summary>
    public const float BarSize = 200;
    public const float BarSpacing = 380, BarStart = -175, BarRow = -175;
    public const string TutorialKey = "tutorial";
    public const string PartFinishedSound = "complete_2";
    private const float LoadingHoldSeconds = 2;

    /// <summary>
    /// The felt camera near the part being poked, so the finger's point, 4.5 in front of the camera, lies just before
    /// the wool and the finger's height reaches the part's top and underside; it stands back for the whole figure at
    /// the assembly, which sits between the HUD and the bottom bar. The part being poked spins at <see cref="PokingCentre"/>,
    /// a little under where the camera looks, so it shows below the strip of finished parts.
    /// </summary>
    public static readonly Vector3 PokingCamera = new(0, 2.0f, -5.5f), PokingLook = new(0, 1.6f, 0), PokingCentre = new(0, 1.0f, 0);
    public static readonly Vector3 AssemblyCamera = new(0, 1.3f, -9f), AssemblyLook = new(0, -0.16f, 0);
    /// <summary>The near camera sees wide, so the part being poked fits between the plaque and the buttons.</summary>
    public const float PokingFieldOfView = 58, AssemblyFieldOfView = 40;
    public const float CameraMoveSeconds = 1;

    public FingerController? fingerController;
    public GameObject? finishEffect;
    public GameObject? uiGame;
    public LitMaterial transMat = new() { color = new Color(1, 1, 1, 0.4f) };
    public RectTransform? topBar, topBarContent;
    public ScrollRect? topScrollRect;
    public RectTransform? bottomBar, bottomBarContent;
    /// <summary>The bars' backings, drawn under the 3D so the copies show over them.</summary>
    public GameObject? topBarBacking, bottomBarBacking;
    public ScrollRect? bottomScrollRect;
    public Transform3D? pivotRoot;
    public MeshInfo? curPaintMesh;
    public MeshDeformer? deformer;
    public MeshDeformerInput? input;
    public Dictionary<string, ModelInfo> models_dic = new();
    public ModelJson? modelList;
    public int curMeshIndex;
    public List<MeshInfo> remainList = new();
    public ModelInfo? mainInfo;
    public GameObject? curPaintGo;
    public Slider? sliderList;
    public int pinSlider = 1;
    public int cuoSlider = 1;
    public bool finish;
    public int shellModelChildCount;
    public bool canClick = true;
    public GameObject? inputClickGo;
    public AssemblyManager? assemblyMgr;
    public PerspectiveCamera? gameCamera;
    public bool isProcessing;
    public List<DragComponent> _dragComList = new();
    public MakerHud? hud;

    /// <summary>The win was sent (the last part placed); a later placement sends none.</summary>
    public bool won;

    /// <summary>The model the level makes; when it is missing from the list or cannot be made, the first that can is made.</summary>
    public static string? curLatticeSelect;

    [SessionReset]
    private static void ResetSession() => curLatticeSelect = null;

    private DateTime _loadStarted;

    /// <summary>The asset key of model <paramref name="modelName"/> (the finished one or its shell) of the felt model <paramref name="mainModelName"/>.</summary>
    public static string ModelKey(string mainModelName, string modelName) => $"MaoZhanPrefab/LevelResources/{mainModelName}/{modelName}.prefab";

    protected override void Start()
    {
        input = GetComponent<MeshDeformerInput>();
        uiGame?.SetActive(true);
        StartCoroutine(LoadWhenListArrives());
    }

    private IEnumerator LoadWhenListArrives()
    {
        while (Config.Ins?.modelsText is null) yield return null;
        LoadModelsList(Config.Ins.modelsText);
    }

    public void LoadModelsList(string jsonTxt)
    {
        modelList = ModelJson.Read(jsonTxt);
        models_dic.Clear();
        if (modelList is null) return;
        foreach (var model in modelList.models)
        {
            if (models_dic.TryAdd(model.mainModelName, model)) continue;
            Debug.LogError($"MaoZhan: the model \"{model.mainModelName}\" is listed twice; its first entry is used.");
        }
        foreach (var name in modelList.order.mainModelName.Where(n => !models_dic.ContainsKey(n)))
            Debug.LogError($"MaoZhan: the model order names \"{name}\", which the model list does not hold.");
        LoadMeshInfo(PrepareStage);
    }

    /// <summary>The models worth trying, the selected one first, then the others in list order.</summary>
    private IEnumerable<ModelInfo> Candidates()
    {
        if (curLatticeSelect is { } chosen)
        {
            if (models_dic.TryGetValue(chosen, out var selected)) yield return selected;
            else Debug.LogError($"MaoZhan: the model \"{chosen}\" is not in the model list; the first model that can be made is made.");
        }
        var order = modelList!.order.mainModelName.Where(models_dic.ContainsKey).Select(n => models_dic[n]);
        foreach (var model in order.Concat(models_dic.Values).Distinct())
            if (model.mainModelName != curLatticeSelect) yield return model;
    }

    public void LoadMeshInfo(Action finishCb)
    {
        if (!PlayerPrefs.HasKey(TutorialKey))
        {
            PlayerPrefs.SetInt(TutorialKey, 1);
            hud?.guideHand1?.SetActive(true);
            InputMgr.OnMouseBtnDown += HideFirstGuide;
        }
        _loadStarted = DateTime.UtcNow;
        UIMgr.Current.OnOpen<LoadUI>();
        TryLoad(Candidates().GetEnumerator(), finishCb);
    }

    private void HideFirstGuide()
    {
        InputMgr.OnMouseBtnDown -= HideFirstGuide;
        hud?.guideHand1?.SetActive(false);
    }

    /// <summary>Loads the next candidate whose list entry and pose file are sound; logs and skips the others.</summary>
    private void TryLoad(IEnumerator<ModelInfo> candidates, Action finishCb)
    {
        while (candidates.MoveNext())
        {
            var model = candidates.Current;
            if (modelList!.Problem(model) is { } problem)
            {
                Debug.LogError($"MaoZhan: {problem}; it is not made.");
                continue;
            }
            ResMgr.LoadAssetAsync<TextAsset>(PoseFile.Key(model.mainModelName), asset =>
            {
                if (!this.IsAlive()) return;
                var poses = asset is null ? null : PoseFile.Read(asset.text, PoseFile.Key(model.mainModelName));
                if (asset is null) Debug.LogError($"MaoZhan: the pose file {PoseFile.Key(model.mainModelName)} is missing; \"{model.mainModelName}\" is not made.");
                else if (poses is not null && modelList.Problem(model, poses) is { } unposed) Debug.LogError($"MaoZhan: {unposed}; it is not made.");
                else if (poses is not null)
                {
                    LoadModel(model, poses, finishCb, candidates);
                    return;
                }
                TryLoad(candidates, finishCb);
            }, p => EventMgr.Notify(ELoadUI.OnUpdateProgress, ValueTuple.Create(p)));
            return;
        }
        Debug.LogError("MaoZhan: no model of the model list can be made.");
    }

    private void LoadModel(ModelInfo model, PrickInfo poses, Action finishCb, IEnumerator<ModelInfo> candidates)
    {
        mainInfo = model;
        ResMgr.InstantiateAsync(ModelKey(model.mainModelName, model.mainModelName), pivotRoot?.transform, modelGo =>
        {
            if (!this.IsAlive()) return;
            if (modelGo is null)
            {
                Debug.LogError($"MaoZhan: the finished model of \"{model.mainModelName}\" is missing; it is not made.");
                TryLoad(candidates, finishCb);
                return;
            }
            modelGo.name = model.mainModelName;
            Transform3D.Of(modelGo).CopyPose(poses.modelStartPose);
            assemblyMgr = modelGo.AddComponent<AssemblyManager>();
            assemblyMgr.feltCamera = gameCamera;
            ResMgr.InstantiateAsync(ModelKey(model.mainModelName, model.shellModelName), pivotRoot?.transform, shellGo =>
            {
                if (!this.IsAlive()) return;
                if (shellGo is null)
                {
                    Debug.LogError($"MaoZhan: the shell of \"{model.mainModelName}\" is missing; it is not made.");
                    Destroy(modelGo);
                    TryLoad(candidates, finishCb);
                    return;
                }
                OnLoadModelFinish(modelGo, shellGo, poses, finishCb);
                // a quick load keeps the loading screen up a little, so it does not flash
                float hold = (DateTime.UtcNow - _loadStarted).TotalSeconds >= LoadingHoldSeconds ? 0 : LoadingHoldSeconds;
                Tween.DelayedCall(hold, () => UIMgr.Current.OnClose<LoadUI>()).SetLink(gameObject);
            });
        });
    }

    public void OnLoadModelFinish(GameObject modelGo, GameObject shellModelGo, PrickInfo pi, Action finishCb)
    {
        shellModelChildCount = shellModelGo.transform.childCount;
        shellModelGo.name = mainInfo!.shellModelName;
        Transform3D.Of(shellModelGo).CopyPose(pi.modelStartPose);
        mainInfo.mainModel = modelGo;
        mainInfo.shellModel = shellModelGo;
        mainInfo.startPose = pi.modelStartPose;
        mainInfo.endPose = pi.modelFinishPose;
        foreach (var part in mainInfo.meshList)
        {
            part.pose = pi.MeshPose(part.meshName)!;
            part.mesh = modelGo.transform.Find(part.meshName)?.gameObject.GetComponent<MeshFilter>();
            if (part.Poked) part.shellMesh = shellModelGo.transform.Find(part.shellMeshName)?.gameObject.GetComponent<MeshFilter>();
        }
        assemblyMgr!.init();
        Debug.Log("go: " + mainInfo.mainModelName);
        finishCb();
    }

    public void PrepareStage()
    {
        var model = mainInfo!;
        if (fingerController is not null) fingerController.isEnabled = false;
        curMeshIndex = 0;
        ShowTopBar(true);
        ShowBottomBar(false);
        input?.pnTools?.gameObject.SetActive(true);
        if (input is not null) input.enabled = true;
        model.mainModel!.SetActive(false);
        model.shellModel!.SetActive(true);
        foreach (var part in model.meshList)
        {
            if (part.mesh is { } finished) AddCheckBoxes(finished);
            if (part.Poked) part.shellMesh?.gameObject.SetActive(false);
        }
        if (sliderList is not null)
        {
            sliderList.maxValue = shellModelChildCount;
            sliderList.value = pinSlider;
        }
        hud?.ShowStep(cuoSlider, shellModelChildCount);
        curPaintMesh = LoadMesh(0);
        input?.pnTools?.gameObject.SetActive(true);
    }

    /// <summary>
    /// The part's own box, which the drop is tested against, and a thin one of the same name on the check layer, which
    /// the assembly's front and back rays see; a flat side is thickened first so neither box is empty.
    /// </summary>
    private static void AddCheckBoxes(MeshFilter finished)
    {
        var go = finished.gameObject;
        var bounds = finished.sharedMesh?.bounds ?? new Bounds(Vector3.zero, Vector3.one);
        var size = bounds.size;
        if (size.z < 0.1f) size = size with { z = size.z * 4 };
        if (size.y < 0.1f) size = size with { y = size.y * 4 };
        if (size.x < 0.1f) size = size with { x = size.x * 4 };
        var box = go.GetOrAddComponent<BoxCollider>();
        box.center = bounds.center;
        box.size = size;
        var check = new GameObject(go.name) { layer = AssemblyManager.CheckLayer };
        check.transform.SetParent(go.transform, worldPositionStays: false);
        Transform3D.Of(check);
        var thin = check.AddComponent<BoxCollider>();
        thin.center = bounds.center;
        thin.size = new Vector3(size.x, size.y * 0.1f, size.z);
    }

    public MeshInfo? LoadMesh(int index)
    {
        var model = mainInfo!;
        if (index >= model.meshList.Count || !model.meshList[index].Poked) return null;
        var part = model.meshList[index];
        if (part.shellMesh is not { } shell || part.mesh is not { } finished)
        {
            Debug.LogError($"MaoZhan: the part \"{part.meshName}\" of \"{model.mainModelName}\" has no mesh to poke; it is skipped.");
            return null;
        }
        var go = shell.gameObject;
        go.SetActive(true);
        curPaintGo = go;
        Transform3D.Of(go).CopyPose(part.pose);
        var spin = go.AddComponent<Autorotate>();
        spin.finishAutoRote = false;
        spin.rotationSpeed = new Vector3(0, 0.5f, 0);
        spin.centre = PokingCentre;
        deformer = go.AddComponent<MeshDeformer>();
        deformer.innerMeshFilter = finished;
        deformer.outterMeshFilter = shell;
        deformer.ResetDeformer();
        return part;
    }

    /// <summary>Completes the part being poked and moves on: the next part, or the assembly when none is left.</summary>
    public IEnumerator LoadNextMesh()
    {
        if (isProcessing) yield break;
        PlayFinishEffect();
        isProcessing = true;
        hud?.OfferSkip(false);
        if (hud is not null) hud.fillAmount = true;
        yield return new WaitForSeconds(1);
        if (curPaintMesh is not null)
        {
            hud?.SetPartProgress(0);
            var old = curPaintGo!;
            if (old.GetComponent<Autorotate>() is { } spin) Destroy(spin);
            var copy = AddMesh2TopBar(curMeshIndex);
                var follower = copy.GetComponent<SlotFollower>()!;
            follower.grow = 0;
            copy.SetActive(true);
            var oldPose = Transform3D.Of(old);
            var oldScale = oldPose.localScale;
            var sequence = Tween.Sequence();
            sequence.AppendInterval(0.05f);
            sequence.Append(Tween.To(() => 0f, t => oldPose.localScale = oldScale * (1 - t), 1, 0.03f));
            sequence.Append(Tween.To(() => 0f, t => follower.grow = t, 1, 0.03f));
            sequence.SetLink(gameObject).OnComplete(() =>
            {
                old.SetActive(false);
                if (topScrollRect is not null)
                {
                    var scroll = topScrollRect;
                    Tween.To(() => scroll.horizontalNormalizedPosition, v => scroll.horizontalNormalizedPosition = v, 1, 0.03f).SetLink(gameObject);
                }
                if (input is not null) input.isCompleteTips = true;
            });
            yield return new WaitForSeconds(0.01f);
        }
        curMeshIndex++;
        curPaintMesh = curPaintMesh is null ? null : LoadMesh(curMeshIndex);
        if (curPaintMesh is not null)
        {
            isProcessing = false;
            cuoSlider++;
            hud?.ShowStep(cuoSlider, shellModelChildCount);
            yield break;
        }
        Debug.Log("finished");
        finish = true;
        inputClickGo?.SetActive(false);
        AssemblePrepareStage();
        yield return new WaitForSeconds(0.05f);
        if (PlayerPrefs.GetInt(DragComponent.SecondGuideKey) == 0) hud?.guideHand2?.SetActive(true);
    }

    public void ShowTopBar(bool show)
    {
        topBar?.gameObject.SetActive(show);
        topBarBacking?.SetActive(show);
    }

    public void ShowBottomBar(bool show)
    {
        bottomBar?.gameObject.SetActive(show);
        bottomBarBacking?.SetActive(show);
    }

    /// <summary>Whether the needle panel is open and takes the input.</summary>
    private static bool NeedlePanelOpen => PokingNeedleManager.Ins is { } needles && needles.PanelOpen;

    /// <summary>The needle panel closed: at the assembly stage the bar it kept hidden shows now.</summary>
    public void OnNeedlePanelClosed()
    {
        if (finish && mainInfo is not null && !won) ShowBottomBar(true);
    }

    public void AssemblePrepareStage()
    {
        var model = mainInfo!;
        ShowTopBar(false);
        ShowBottomBar(!NeedlePanelOpen);
        hud?.ShowPoking(false);
        if (sliderList is not null)
        {
            sliderList.maxValue = model.meshList.Count;
            sliderList.value = pinSlider;
            sliderList.transform.parent?.gameObject.SetActive(true);
        }
        hud?.ShowStep(pinSlider, model.meshList.Count);
        input?.StopPrick();
        input?.pnTools?.gameObject.SetActive(false);
        remainList.Clear();
        if (input is not null) input.enabled = false;
        model.shellModel!.SetActive(false);
        foreach (var part in model.meshList) part.mesh?.gameObject.SetActive(true);
        var pose = Transform3D.Of(model.mainModel!);
        pose.CopyPose(model.startPose);
        model.mainModel!.SetActive(true);
        var start = Quaternion.Euler(model.startPose.rotation);
        var e = pose.localEulerAngles;
        var spunFrom = Quaternion.Euler(e.x, -300, e.z);
        pose.localRotation = spunFrom;
        pose.localScale = Vector3.zero;
        Tween.To(() => 0f, t => pose.localRotation = Quaternion.Lerp(spunFrom, start, t), 1, 1).SetLink(model.mainModel);
        var endScale = model.startPose.scale;
        Tween.To(() => Vector3.zero, s => pose.localScale = s, endScale, 1).SetLink(model.mainModel);
        if (model.meshList.Count > 0 && model.meshList[0].mesh is { } body)
        {
            body.gameObject.SetActive(true);
            if (body.sharedMesh is { } mesh) body.gameObject.GetOrAddComponent<MeshCollider>().sharedMesh = mesh;
        }
        for (int i = 1; i < model.meshList.Count; i++) AddMesh2BottomBar(i);
        if (gameCamera is not null)
        {
            var eye = Transform3D.Of(gameCamera.gameObject);
            var (from, turn, fov) = (eye.position, eye.rotation, gameCamera.fieldOfView);
            var to = Quaternion.LookRotation(AssemblyLook - AssemblyCamera);
            var lens = gameCamera;
            Tween.To(() => 0f, t =>
            {
                (eye.position, eye.rotation) = (Vector3.Lerp(from, AssemblyCamera, t), Quaternion.Lerp(turn, to, t));
                lens.fieldOfView = Mathf.Lerp(fov, AssemblyFieldOfView, t);
            }, 1, CameraMoveSeconds).SetLink(gameCamera.gameObject);
        }
        if (fingerController is not null)
        {
            fingerController.targetPivot = pose;
            fingerController.isEnabled = true;
        }
    }

    /// <summary>Where item <paramref name="index"/> sits in a bar: 380 apart, part 1 at x 205.</summary>
    public static Vector2 BarItemPosition(int index) => new(index * BarSpacing + BarStart, BarRow);

    /// <summary>The scale that makes the largest side of a part <see cref="BarSize"/> pixels.</summary>
    public static float GetScaleOnBar(Vector3 oriSize) => BarSize / MathF.Max(oriSize.x, MathF.Max(oriSize.y, oriSize.z));

    public void AddMesh2BottomBar(int index)
    {
        var part = mainInfo!.meshList[index];
        remainList.Add(part);
        var item = BarItem(bottomBarContent!, index);
        var copy = PartCopy(part, item);
        if (copy is null) return;
        var drag = copy.AddComponent<DragComponent>();
        drag.info = part;
        drag.slot = item;
        drag.mainCamera = gameCamera;
        _dragComList.Add(drag);
        var gesture = item.gameObject.GetComponentInChildren<UIBotbarDrag>(includeInactive: true)!;
        gesture.dragItem = drag;
        gesture.scroll = bottomScrollRect;
        copy.GetComponent<BoxCollider>()!.enabled = false;
        copy.SetActive(true);
        if (part.mesh is { } finished)
        {
            finished.gameObject.GetComponent<MeshRenderer>()!.sharedMaterial = transMat;
            finished.gameObject.SetActive(false);
        }
    }

    /// <summary>The strip item of a finished part; its copy is returned hidden.</summary>
    public GameObject AddMesh2TopBar(int index)
    {
        var part = mainInfo!.meshList[index];
        // the strip fills from its left end in the order the parts are finished
        var item = BarItem(topBarContent!, topBarContent!.transform.childCount + 1);
        var copy = PartCopy(part, item) ?? new GameObject(part.meshName);
        copy.SetActive(false);
        return copy;
    }

    private RectTransform BarItem(RectTransform content, int index)
    {
        var item = MakerScreen.BarItem(content, BarItemPosition(index));
        item.name = "Item" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (content == topBarContent) Destroy(item.GetComponent<UIBotbarDrag>());
        content.sizeDelta = content.sizeDelta with { x = MathF.Max(content.sizeDelta.x, BarItemPosition(index).x + BarSpacing / 2) };
        return item;
    }

    /// <summary>
    /// A copy of a finished part over a bar item: its own mesh, centred on the part's middle, turned as the part's pose
    /// on the model's start pose, its largest side <see cref="BarSize"/> pixels.
    /// </summary>
    private GameObject? PartCopy(MeshInfo part, RectTransform item)
    {
        if (part.mesh?.sharedMesh is not { } mesh) return null;
        var centre = mesh.bounds.center;
        var vertices = mesh.vertices.ToArray();
        for (int i = 0; i < vertices.Length; i++) vertices[i] -= centre;
        var centred = new Mesh(vertices, mesh.triangles, mesh.colors) { name = part.meshName };
        var copy = new GameObject(part.meshName);
        copy.transform.SetParent(item.transform, worldPositionStays: false);
        var pose = Transform3D.Of(copy);
        pose.localRotation = Quaternion.Euler(part.pose.rotation + mainInfo!.startPose.rotation);
        copy.AddComponent<MeshFilter>().sharedMesh = centred;
        copy.AddComponent<MeshRenderer>().sharedMaterial = part.mesh.gameObject.GetComponent<MeshRenderer>()?.sharedMaterial ?? LitMaterial.Default;
        copy.AddComponent<BoxCollider>().size = centred.bounds.size;
        var follower = copy.AddComponent<SlotFollower>();
        follower.slot = item;
        follower.feltCamera = gameCamera;
        follower.depth = BarDepth;
        follower.pixelsPerUnit = GetScaleOnBar(centred.bounds.size);
        follower.viewport = (item.parentRect?.parentRect) ?? item.parentRect;
        return copy;
    }

    /// <summary>The hint: every waiting part flies onto the body, 0.4 s apart, with the input held off meanwhile.</summary>
    public void AllDragItemAutoFlyInBody()
    {
        if (_dragComList.Count == 0) return;
        StartCoroutine(FlyAll());
    }

    private IEnumerator FlyAll()
    {
        Util.OpenRayMask();
        foreach (var drag in _dragComList.ToList())
        {
            if (!drag.IsAlive()) continue;
            drag.FlyToMesh();
            yield return new WaitForSeconds(0.4f);
        }
        Util.CloseRayMask();
    }

    /// <summary>A part is placed; the last one wins the level, once.</summary>
    public void CheckFinished(MeshInfo mi)
    {
        if (!remainList.Remove(mi) || remainList.Count > 0 || won) return;
        won = true;
        EventMgr.Notify(EGameLife.OnGameWin);
        hud?.guideHand2?.SetActive(false);
        var model = mainInfo!.mainModel!;
        var pose = Transform3D.Of(model);
        var end = mainInfo.endPose;
        var (fromPosition, fromRotation, fromScale) = (pose.localPosition, pose.localRotation, pose.localScale);
        Tween.To(() => 0f, t =>
        {
            pose.localPosition = Vector3.Lerp(fromPosition, end.position, t);
            pose.localRotation = Quaternion.Lerp(fromRotation, Quaternion.Euler(end.rotation), t);
            pose.localScale = Vector3.Lerp(fromScale, end.scale, t);
        }, 1, 0.2f).SetLink(model);
        model.AddComponent<Autorotate>().finishAutoRote = true;
        if (assemblyMgr is not null) assemblyMgr.enabled = false;
        ShowFinishUI();
    }

    public void ShowFinishUI()
    {
        uiGame?.SetActive(false);
        if (fingerController is not null) fingerController.isEnabled = false;
        input?.pnTools?.gameObject.SetActive(false);
    }

    public void PlayFinishEffect()
    {
        if (finishEffect is not null)
        {
            finishEffect.SetActive(true);
            finishEffect.GetComponent<FinishBurst>()?.Play();
        }
        AudioMgr.Ins.PlaySound(PartFinishedSound, EAudioSuffix.mp3, 0.5f);
    }

    /// <summary>Shows or hides the model and, while a part is poked, the needle with it (the needle panel covers both).</summary>
    public void SetPivoRootState(bool isState)
    {
        pivotRoot?.gameObject.SetActive(isState);
        if (curPaintMesh is not null && !finish) input?.pnTools?.gameObject.SetActive(isState);
    }

    public void SetSliderGoHeight()
    {
        pinSlider++;
        if (sliderList is not null) sliderList.value = pinSlider;
        if (mainInfo is not null) hud?.ShowStep(pinSlider, mainInfo.meshList.Count);
    }

    protected override void OnDestroy()
    {
        InputMgr.OnMouseBtnDown -= HideFirstGuide;
        DragComponent.IsDraggingObj = false;
    }
}
