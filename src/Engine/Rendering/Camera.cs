namespace Engine;

/// <summary>
/// An orthographic camera looking down the z axis at its transform's x and y (its rotation about z turns the view).
/// It sees <see cref="orthographicSize"/> world units above and below its centre, and <see cref="aspect"/> times as
/// much to each side. Screen points are pixels of its target (the game screen unless it has a
/// <see cref="targetTexture"/>) with the origin at the bottom-left; viewport points run 0..1 over the same area.
/// <para>
/// Enabled cameras draw every frame in the window, in <see cref="depth"/> order (those with a target texture
/// first). A disabled camera draws only when asked, through <see cref="Render"/>: the capture camera.
/// </para>
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraName = "Main Camera";

    internal long CreationOrder { get; } = CreationStamps.Next();

    public float orthographicSize { get; set; } = 5f;
    public bool orthographic => true;
    public Color backgroundColor { get; set; } = new(0.192f, 0.302f, 0.475f, 1f);
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;
    public RenderTexture? targetTexture { get; set; }
    public float depth { get; set; }

    /// <summary>
    /// Set by whatever moves or zooms the camera while it does, null when it stands: where the view will go. The
    /// screen's renderer then also takes in what lies within the sweep beyond the view, so it can keep one picture
    /// of the still scene for the whole move.
    /// </summary>
    public CameraSweep? sweep { get; set; }

    /// <summary>The layers this camera draws, one bit per layer (bit n for layer n); every layer by default.</summary>
    public int cullingMask { get; set; } = Everything;

    public const int Everything = -1;

    /// <summary>Whether objects on <paramref name="layer"/> are drawn by this camera.</summary>
    public bool Draws(int layer) => (cullingMask & (1 << layer)) != 0;

    /// <summary>Runs after the camera has drawn, with its target's CPU pixels up to date (for overlays such as a logo).</summary>
    public event Action<Camera>? onPostRender;

    public int pixelWidth => targetTexture?.width ?? Screen.width;
    public int pixelHeight => targetTexture?.height ?? Screen.height;
    public float aspect => pixelWidth / (float)pixelHeight;

    /// <summary>The active camera named "Main Camera", else the first enabled camera made; null when there is none.</summary>
    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (var camera in RenderRegistry.Cameras)
            {
                if (!camera.isActiveAndEnabled) continue;
                if (camera.gameObject.name == MainCameraName) return camera;
                first ??= camera;
            }
            return first;
        }
    }

    /// <summary>The enabled cameras of active objects, in creation order.</summary>
    public static Camera[] allCameras => RenderRegistry.Cameras.Where(c => c.isActiveAndEnabled).ToArray();

    /// <summary>Draws what this camera sees into its target now, enabled or not, with the current render back end.</summary>
    public void Render() => RenderPass.RenderCamera(this);

    /// <summary>Half the visible width in world units.</summary>
    private float HalfWidth => orthographicSize * aspect;

    /// <summary>World to this camera's view: centred on the camera, unrotated, in world units.</summary>
    private Matrix2D WorldToView
    {
        get
        {
            var p = transform.position;
            return Matrix2D.TRS(new Vector2(p.x, p.y), transform.rotation, Vector2.one).Inverse();
        }
    }

    /// <summary>The world box the view covers now, unrotated.</summary>
    internal Rect ViewArea
    {
        get
        {
            var p = transform.position;
            return new Rect(p.x - HalfWidth, p.y - orthographicSize, 2 * HalfWidth, 2 * orthographicSize);
        }
    }

    /// <summary>World units to pixels of a target of the given size, row 0 at the top.</summary>
    internal Matrix2D WorldToTargetPixels(int width, int height)
    {
        float scale = height / (2f * orthographicSize);
        return new Matrix2D(scale, 0, 0, -scale, width / 2f, height / 2f) * WorldToView;
    }

    /// <summary>The world box the camera sees (grown to enclose a rotated view).</summary>
    internal Bounds ViewBounds
    {
        get
        {
            var viewToWorld = WorldToView.Inverse();
            float hw = HalfWidth, hh = orthographicSize;
            return Bounds.Around(new Rect(-hw, -hh, 2 * hw, 2 * hh), viewToWorld, transform.position.z);
        }
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var viewport = new Vector3(screen.x / pixelWidth, screen.y / pixelHeight, screen.z);
        return ViewportToWorldPoint(viewport);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        return new Vector3(viewport.x * pixelWidth, viewport.y * pixelHeight, viewport.z);
    }

    /// <summary>(0, 0) at the bottom-left of the view, (1, 1) at the top-right; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var v = WorldToView.MultiplyPoint(new Vector2(world.x, world.y));
        return new Vector3(0.5f + v.x / (2f * HalfWidth), 0.5f + v.y / (2f * orthographicSize), world.z - transform.position.z);
    }

    /// <summary>z of the viewport point is the distance in front of the camera, as the world point's z comes back.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var view = new Vector2((viewport.x - 0.5f) * 2f * HalfWidth, (viewport.y - 0.5f) * 2f * orthographicSize);
        var w = WorldToView.Inverse().MultiplyPoint(view);
        return new Vector3(w.x, w.y, transform.position.z + viewport.z);
    }

    internal override void InternalAwake()
    {
        Awoken = true;
        RenderRegistry.Cameras.Add(this);
    }

    internal override void InternalDestroy() => RenderRegistry.Cameras.Remove(this);

    internal void RaisePostRender() => onPostRender?.Invoke(this);
}
