namespace Engine;

/// <summary>
/// Turns the scene into draw commands and hands them to the render back end. A frame draws the enabled cameras in
/// <see cref="Camera.depth"/> order (then creation order), those with a target texture first so the screen can show
/// what they drew, then the screen-space layers over the world. Each camera draws the active renderers whose bounds
/// it sees on the layers of its culling mask, sorted by sorting layer, sorting order, depth (further first) and creation,
/// a stable order. Quads that fall wholly outside the target (or their clip) never reach the back end. Perspective
/// cameras draw their meshes after the 2D cameras and before the screen-space layers, so the UI lies over the 3D.
/// <para>
/// The headless host never calls <see cref="RenderFrame"/>: headless play draws only when a camera is asked to
/// <see cref="Camera.Render"/> or a screenshot is taken.
/// </para>
/// </summary>
public static class RenderPass
{
    private static IRenderBackend? _backend;
    private static readonly DrawList Commands = new();
    private static readonly List<Renderer> Visible = new(256);
    private static readonly List<Camera> FrameCameras = new(4);
    private static readonly List<IScreenSpaceLayer> ScreenLayers = new();
    private static readonly List<PerspectiveCamera> FramePerspectiveCameras = new(2);
    private static readonly List<MeshDrawCommand> MeshCommands = new(16);
    private static readonly List<(MeshDrawCommand command, float distance)> SeeThrough = new(4);
    private static readonly Comparison<Renderer> DrawOrder = CompareDrawOrder;
    private static readonly Comparison<Camera> CameraOrder = (a, b) =>
        a.depth != b.depth ? a.depth.CompareTo(b.depth) : a.CreationOrder.CompareTo(b.CreationOrder);

    /// <summary>The back end that draws; software until a window host sets its GPU one.</summary>
    public static IRenderBackend backend
    {
        get => _backend ??= new SoftwareRenderBackend();
        set
        {
            if (ReferenceEquals(_backend, value)) return;
            _backend?.Dispose();
            _backend = value;
        }
    }

    /// <summary>Where the UI adds what it draws over the world.</summary>
    public static void AddScreenSpaceLayer(IScreenSpaceLayer layer)
    {
        if (ScreenLayers.Contains(layer)) return;
        ScreenLayers.Add(layer);
        ScreenLayers.Sort((a, b) => a.order.CompareTo(b.order));
    }

    public static void RemoveScreenSpaceLayer(IScreenSpaceLayer layer) => ScreenLayers.Remove(layer);

    /// <summary>Draws a whole frame: target cameras into their textures, then the screen.</summary>
    public static void RenderFrame()
    {
        FrameCameras.Clear();
        foreach (var camera in RenderRegistry.Cameras)
            if (camera.isActiveAndEnabled) FrameCameras.Add(camera);
        FrameCameras.Sort(CameraOrder);
        foreach (var camera in FrameCameras)
            if (camera.targetTexture is not null) RenderCamera(camera);
        FrameCameras.RemoveAll(static c => c.targetTexture is not null);

        var b = backend;
        var first = FrameCameras.Count > 0 ? FrameCameras[0] : null;
        b.Begin(null, first is null ? Color.black : first.clearFlags == CameraClearFlags.SolidColor ? first.backgroundColor : null);
        for (int i = 0; i < FrameCameras.Count; i++)
        {
            var camera = FrameCameras[i];
            if (i > 0 && camera.clearFlags == CameraClearFlags.SolidColor) FillScreen(b, camera.backgroundColor);
            DrawCamera(b, camera, b.screenWidth, b.screenHeight, camera.sweep);
        }
        DrawPerspectiveCameras(b);
        DrawScreenLayers(b);
        b.End();
        foreach (var camera in FrameCameras) camera.RaisePostRender();
        FrameCameras.Clear();
    }

    /// <summary>Draws one camera into its target (or over the screen) now.</summary>
    public static void RenderCamera(Camera camera)
    {
        var b = backend;
        var target = camera.targetTexture;
        b.Begin(target, camera.clearFlags == CameraClearFlags.SolidColor ? camera.backgroundColor : null);
        DrawCamera(b, camera, target?.width ?? b.screenWidth, target?.height ?? b.screenHeight);
        b.End();
        camera.RaisePostRender();
    }

    /// <summary>The commands one camera would draw into a target of the given size, in drawing order.</summary>
    public static void Collect(Camera camera, int targetWidth, int targetHeight, DrawList into) => Collect(camera, targetWidth, targetHeight, into, null);

    /// <summary>The same, taking in too what lies within <paramref name="sweep"/>'s world box beyond the view.</summary>
    private static void Collect(Camera camera, int targetWidth, int targetHeight, DrawList into, CameraSweep? sweep)
    {
        var view = sweep is { } s ? camera.ViewBounds.Encapsulate(new Vector3(s.area.xMin, s.area.yMin, 0)).Encapsulate(new Vector3(s.area.xMax, s.area.yMax, 0)) : camera.ViewBounds;
        Visible.Clear();
        foreach (var r in RenderRegistry.ActiveRenderers)
            if (r.HasContent && camera.Draws(r.gameObject.layer) && !r.IsCollapsed && r.bounds.Intersects2D(view)) Visible.Add(r);
        Visible.Sort(DrawOrder);
        var worldToTarget = camera.WorldToTargetPixels(targetWidth, targetHeight);
        foreach (var r in Visible) r.Emit(into, worldToTarget);
        Visible.Clear();
    }

    private static void DrawCamera(IRenderBackend b, Camera camera, int width, int height, CameraSweep? sweep = null)
    {
        Commands.Clear();
        Collect(camera, width, height, Commands, sweep);
        if (sweep is { } s && s.smallestSize > 0)
        {
            var worldToTarget = camera.WorldToTargetPixels(width, height);
            var area = Bounds.Around(s.area, worldToTarget, 0);
            var covered = Rect.MinMax(MathF.Min(0, area.min.x), MathF.Min(0, area.min.y), MathF.Max(width, area.max.x), MathF.Max(height, area.max.y));
            Commands.CullOutside(covered);
            Commands.view = new SweptView(worldToTarget, s.area, MathF.Max(1, camera.orthographicSize / s.smallestSize));
        }
        else Commands.CullOutside(width, height);
        b.Submit(Commands);
        Commands.Clear();
    }

    private static void DrawPerspectiveCameras(IRenderBackend b)
    {
        FramePerspectiveCameras.Clear();
        foreach (var camera in SpatialRegistry.PerspectiveCameras)
            if (camera.isActiveAndEnabled) FramePerspectiveCameras.Add(camera);
        FramePerspectiveCameras.Sort(static (x, y) => x.depth != y.depth ? x.depth.CompareTo(y.depth) : x.CreationOrder.CompareTo(y.CreationOrder));
        foreach (var camera in FramePerspectiveCameras)
        {
            CollectMeshes(camera, MeshCommands);
            if (MeshCommands.Count > 0) b.SubmitMeshes(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(MeshCommands));
            MeshCommands.Clear();
        }
        FramePerspectiveCameras.Clear();
    }

    /// <summary>The meshes one perspective camera draws, in drawing order: the solid ones as made, then the see-through ones from far to near.</summary>
    public static void CollectMeshes(PerspectiveCamera camera, List<MeshDrawCommand> into)
    {
        var worldToClip = camera.worldToClipMatrix;
        var worldToView = camera.worldToCameraMatrix;
        SeeThrough.Clear();
        foreach (var r in SpatialRegistry.MeshRenderers)
        {
            if (r.DrawnMesh is not { } mesh || !camera.Draws(r.gameObject.layer)) continue;
            var localToWorld = Transform3D.Of(r.gameObject).localToWorldMatrix;
            var command = new MeshDrawCommand(mesh, localToWorld, worldToClip * localToWorld, r.sharedMaterial);
            if (!r.sharedMaterial.isSeeThrough) into.Add(command);
            else SeeThrough.Add((command, worldToView.MultiplyPoint3x4(localToWorld.MultiplyPoint3x4(mesh.bounds.center)).z));
        }
        SeeThrough.Sort(static (x, y) => y.distance.CompareTo(x.distance));
        foreach (var (command, _) in SeeThrough) into.Add(command);
        SeeThrough.Clear();
    }

    private static void DrawScreenLayers(IRenderBackend b)
    {
        if (ScreenLayers.Count == 0) return;
        Commands.Clear();
        for (int i = 0; i < ScreenLayers.Count; i++) ScreenLayers[i].EmitScreenCommands(Commands, b.screenWidth, b.screenHeight);
        Commands.CullOutside(b.screenWidth, b.screenHeight);
        b.Submit(Commands);
        Commands.Clear();
    }

    private static void FillScreen(IRenderBackend b, Color color)
    {
        Commands.Clear();
        Commands.Add(new DrawCommand(BuiltinTextures.White, new RectInt(0, 0, 1, 1), Matrix2D.Identity,
            new Vector2(b.screenWidth, b.screenHeight), color.WithAlpha(1f)));
        b.Submit(Commands);
        Commands.Clear();
    }

    private static int CompareDrawOrder(Renderer a, Renderer b)
    {
        int layer = SortingLayer.GetLayerValueFromName(a.sortingLayerName).CompareTo(SortingLayer.GetLayerValueFromName(b.sortingLayerName));
        if (layer != 0) return layer;
        int order = a.sortingOrder.CompareTo(b.sortingOrder);
        if (order != 0) return order;
        int depth = b.transform.position.z.CompareTo(a.transform.position.z);
        if (depth != 0) return depth;
        return a.CreationOrder.CompareTo(b.CreationOrder);
    }

    /// <summary>Forgets the back end, the layers, the renderers and cameras, and added sorting layers (a new engine session).</summary>
    internal static void Reset()
    {
        RenderRegistry.Reset();
        SortingLayer.Reset();
        _backend?.Dispose();
        _backend = null;
        ScreenLayers.Clear();
        Commands.Clear();
        Visible.Clear();
        MeshCommands.Clear();
    }
}
