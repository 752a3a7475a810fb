namespace Engine;

/// <summary>
/// A camera with perspective, placed by its object's <see cref="Transform3D"/> and looking along its +z with +y up.
/// While enabled it draws every frame, after the 2D cameras and under the screen-space layers (the UI), in
/// <see cref="depth"/> order, the meshes on the layers of its culling mask; each camera starts from a clear depth.
/// Screen points are pixels of the game screen with the origin at the bottom-left, as for <see cref="Camera"/>;
/// their z is the distance along the camera's forward axis.
/// </summary>
public sealed class PerspectiveCamera : Behaviour
{
    internal long CreationOrder { get; } = CreationStamps.Next();

    /// <summary>The vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;
    public float depth { get; set; }

    /// <summary>The layers it draws, one bit each; every layer unless set.</summary>
    public int cullingMask { get; set; } = -1;

    public bool Draws(int layer) => (cullingMask & (1 << layer)) != 0;

    public int pixelWidth => Screen.width;
    public int pixelHeight => Screen.height;
    public float aspect => pixelWidth / (float)pixelHeight;

    private Transform3D Pose => Transform3D.Of(gameObject);

    /// <summary>World to the camera's view: the camera at the origin looking along +z, without scale.</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var pose = Pose;
            return Matrix4x4.TRS(pose.position, pose.rotation, Vector3.one).inverse;
        }
    }

    public Matrix4x4 projectionMatrix => Matrix4x4.Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane);

    public Matrix4x4 worldToClipMatrix => projectionMatrix * worldToCameraMatrix;

    /// <summary>The ray from the near plane through a screen point, away from the camera.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var direction = Pose.rotation * ViewDirection(screen);
        return new Ray(Pose.position + direction * nearClipPlane, direction);
    }

    /// <summary>The world point under a screen point, <c>screen.z</c> units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => Pose.position + Pose.rotation * (ViewDirection(screen) * screen.z);

    /// <summary>The screen point of a world point; z is its distance in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = worldToCameraMatrix.MultiplyPoint3x4(world);
        float tan = MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2);
        float ndcX = view.x / (view.z * tan * aspect), ndcY = view.y / (view.z * tan);
        return new Vector3((ndcX + 1) / 2 * pixelWidth, (ndcY + 1) / 2 * pixelHeight, view.z);
    }

    /// <summary>The view-space direction through a screen point, with a z of 1.</summary>
    private Vector3 ViewDirection(Vector3 screen)
    {
        float tan = MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2);
        float ndcX = screen.x / pixelWidth * 2 - 1, ndcY = screen.y / pixelHeight * 2 - 1;
        return new Vector3(ndcX * tan * aspect, ndcY * tan, 1);
    }

    internal override void InternalAwake()
    {
        Awoken = true;
        SpatialRegistry.PerspectiveCameras.Add(this);
    }

    internal override void InternalDestroy() => SpatialRegistry.PerspectiveCameras.Remove(this);
}
