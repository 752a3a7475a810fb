namespace Logic.Global;

/// <summary>
/// The one orthographic camera through which levels, the make-up mode and the mini-games are seen. It centres the
/// view on a point, zooms with an ease, does both at once, and tells the visible world rectangle that drags are
/// kept in and tools place themselves by. Input is blocked while it moves.
/// <para>
/// Every end callback of an animated move or zoom runs exactly once: when the animation ends, or when a newer
/// request of the same kind replaces it, so a caller that chains its next step on it always goes on. A move and a
/// zoom are independent of each other.
/// </para>
/// </summary>
public sealed class GameCamera : SingletonMono<GameCamera>
{
    /// <summary>The GameCamera made at start-up, there for the whole run.</summary>
    public static GameCamera Current => Loaded;

    /// <summary>The size the view is reset to when a level is left.</summary>
    public const float DefaultSize = 12f;

    /// <summary>The orthographic camera it drives, on its own object.</summary>
    public Camera? gameCamera;

    /// <summary>The last move started; it stays after it has ended.</summary>
    public Tween? cameraMoveAnim;

    /// <summary>The last zoom started; it stays after it has ended.</summary>
    public Tween? cameraSizerAnim;

    private Camera View => gameCamera ?? throw new InvalidOperationException("The game camera has no camera.");

    /// <summary>Where the move and the zoom under way end; null when none is.</summary>
    private Vector2? _moveEnd;
    private float? _sizeEnd;

    /// <summary>The visible height in world units.</summary>
    public float CameraHeigh => 2 * View.orthographicSize;

    /// <summary>The visible width in world units.</summary>
    public float CameraWidth => 2 * View.orthographicSize * View.aspect;

    public Vector3 CameraPos => transform.position;

    public float CurLeftBorder => CameraPos.x - CameraWidth * 0.5f;
    public float CurRightBorder => CameraPos.x + CameraWidth * 0.5f;
    public float CurDownBorder => CameraPos.y - CameraHeigh * 0.5f;
    public float CurUpBorder => CameraPos.y + CameraHeigh * 0.5f;

    /// <summary>Makes the camera's object, kept across scenes, at the origin with the default size.</summary>
    public static GameCamera CreateObject()
    {
        var go = new GameObject(Camera.MainCameraName);
        var camera = go.AddComponent<Camera>();
        camera.orthographicSize = DefaultSize;
        camera.cullingMask = RenderLayers.GameCameraMask;
        // a glide between two close-ups can pass over bare world; it shows the palette's blush, not a stark default blue
        camera.backgroundColor = Palette.Blush;
        go.transform.position = new Vector3(0, 0, -10);
        var gameCamera = go.AddComponent<GameCamera>();
        gameCamera.gameCamera = camera;
        DontDestroyOnLoad(go);
        return gameCamera;
    }

    protected override void Awake()
    {
        base.Awake();
        gameCamera ??= GetComponent<Camera>();
    }

    /// <summary>
    /// The world point at a fraction of the half-view from the centre: x = -1 is the left edge and 1 the right,
    /// y = -1 the bottom and 1 the top; values beyond ±1 lie outside the view.
    /// </summary>
    public Vector2 GetPos(float x, float y) =>
        new(CameraPos.x + CameraWidth * 0.5f * x, CameraPos.y + CameraHeigh * 0.5f * y);

    /// <summary>Moves the centre of the view to <paramref name="targetPos"/>, keeping the camera's z.</summary>
    public void FocusTo(Vector2 targetPos, float duration = 0.5f, Action? finishCb = null)
    {
        Util.OpenRayMask();
        cameraMoveAnim?.Kill();
        var view = View.transform;
        var end = new Vector3(targetPos.x, targetPos.y, view.position.z);
        if (duration == 0)
        {
            Util.CloseRayMask();
            view.position = end;
            // a zoom under way sweeps on from here
            UpdateSweep();
            finishCb?.Invoke();
            return;
        }
        _moveEnd = targetPos;
        UpdateSweep();
        cameraMoveAnim = view.DOMove(end, duration).OnKill(() =>
        {
            _moveEnd = null;
            UpdateSweep();
            Util.CloseRayMask();
            finishCb?.Invoke();
        });
    }

    /// <summary>Moves to where <paramref name="target"/> is now; a later movement of the target is not followed.</summary>
    public void FocusTo(Transform target, float duration = 0.5f, Action? finishCb = null)
    {
        var p = target.position;
        FocusTo(new Vector2(p.x, p.y), duration, finishCb);
    }

    public void FocusReset(float duration = 0.5f, Action? finishCb = null) => FocusTo(Vector2.zero, duration, finishCb);

    /// <summary>
    /// Brings the orthographic size to <paramref name="size"/>. At that size already, only the callback runs. An
    /// instant change first ends a running zoom (which calls its own callback), so the new size holds.
    /// </summary>
    public void ResizeCamera(float size, float duration = 0.5f, Action? finishCb = null, Ease ease = Ease.OutQuad)
    {
        var camera = View;
        if (camera.orthographicSize == size)
        {
            finishCb?.Invoke();
            return;
        }
        if (duration == 0)
        {
            cameraSizerAnim?.Kill();
            camera.orthographicSize = size;
            // a move under way sweeps on at this size
            UpdateSweep();
            finishCb?.Invoke();
            return;
        }
        Util.OpenRayMask();
        cameraSizerAnim?.Kill();
        _sizeEnd = size;
        UpdateSweep();
        cameraSizerAnim = Tween.To(() => camera.orthographicSize, v => camera.orthographicSize = v, size, duration)
            .SetEase(ease)
            .SetTarget(camera)
            .OnKill(() =>
            {
                _sizeEnd = null;
                UpdateSweep();
                Util.CloseRayMask();
                finishCb?.Invoke();
            });
    }

    /// <summary>
    /// Tells the camera where its view goes while a move or a zoom is under way: every view on the way lies between
    /// where it is now and where they end, at most as big as the bigger size, so the screen can keep one picture of
    /// the still scene for the whole move.
    /// </summary>
    private void UpdateSweep()
    {
        if (gameCamera is not { } camera || !camera.IsAlive()) return;
        if (_moveEnd is null && _sizeEnd is null)
        {
            camera.sweep = null;
            return;
        }
        var p = camera.transform.position;
        var to = _moveEnd ?? new Vector2(p.x, p.y);
        float now = camera.orthographicSize, end = _sizeEnd ?? now;
        float halfHeight = MathF.Max(now, end), halfWidth = halfHeight * camera.aspect;
        camera.sweep = new CameraSweep(Rect.MinMax(MathF.Min(p.x, to.x) - halfWidth, MathF.Min(p.y, to.y) - halfHeight,
            MathF.Max(p.x, to.x) + halfWidth, MathF.Max(p.y, to.y) + halfHeight), MathF.Min(now, end));
    }

    public void ResizeCamera(CameraSizeType sizeType, float duration = 0.5f, Action? finishCb = null, Ease ease = Ease.OutQuad) =>
        ResizeCamera(SizeOf(sizeType), duration, finishCb, ease);

    /// <summary>
    /// Moves and zooms together; <paramref name="finishCb"/> runs once, when the second of the two has ended, and
    /// the returned condition holds from then on.
    /// </summary>
    public IWaitHandle Set(float size, Vector2 targetPos, float duration = 0.5f, Action? finishCb = null)
    {
        int ended = 0;
        void OneEnded()
        {
            ended++;
            if (ended == 2) finishCb?.Invoke();
        }
        FocusTo(targetPos, duration, OneEnded);
        ResizeCamera(size, duration, OneEnded, Ease.OutQuad);
        return new WaitUntil(() => ended > 1);
    }

    /// <summary>The orthographic size a size type stands for.</summary>
    public static float SizeOf(CameraSizeType sizeType) => sizeType switch
    {
        CameraSizeType.Size3 => 3,
        CameraSizeType.Size5 => 5,
        CameraSizeType.Size10 => 10,
        CameraSizeType.Size12 => 12,
        CameraSizeType.Size18 => 18,
        _ => 0,
    };
}
