using Logic.Global;

namespace Game.Care.Engine.Peel;

/// <summary>What every peel does alike: its page curl's settings and callbacks, and clearing a registry of peels.</summary>
internal static class PeelSetup
{
    public const string NoCameraWarning = "未找到摄象机！！！";

    /// <summary>
    /// Lays the pages out and hands the curl its settings; once turned, the peel is destroyed and then the caller told.
    /// The vibration runs while the page is held; a try that leaves the page lying shows the peeling hint again.
    /// </summary>
    public static void StartCurl(GameObject peel, PageCurl pageCurl, float flipDuration, float flipSensitivity, bool isVibrate, Action? onFlipFinished, Action? onFlipStart)
    {
        pageCurl.Init();
        pageCurl.flipDuration = flipDuration;
        pageCurl.flipSensitivity = flipSensitivity;
        pageCurl.isVibrate = isVibrate;
        pageCurl.startVibration = () => VibrateTool.VibrateContinuous(pageCurl);
        pageCurl.stopVibration = VibrateTool.Stop;
        pageCurl.OnFlipStart = () => onFlipStart?.Invoke();
        pageCurl.OnMissed = PeelHint.NudgeShowing;
        pageCurl.OnFlipFinished = () =>
        {
            EngineObject.DestroyImmediate(peel);
            onFlipFinished?.Invoke();
        };
    }

    /// <summary>Destroys every peel still standing, finished or not, without a callback, and forgets them all.</summary>
    public static void DestroyAll(List<GameObject> peels)
    {
        foreach (var peel in peels)
            if (peel.IsAlive()) EngineObject.Destroy(peel);
        peels.Clear();
    }

    /// <summary>The faces for a peel of <paramref name="front"/>; a renderer without a picture has nothing to peel.</summary>
    public static bool TryShow(Image? imgFront, Image? imgBack, Sprite? front, Color frontColor, Sprite? back, Color? backColor, string what)
    {
        if (front is null || imgFront is null || imgBack is null)
        {
            Debug.LogWarning($"Peel of \"{what}\" skipped: no picture to peel, or a peel template without its two faces.");
            return false;
        }
        imgFront.sprite = front;
        imgFront.color = frontColor;
        imgBack.sprite = back;
        if (backColor is { } colour) imgBack.color = colour;
        return true;
    }

    public static Camera? GameView => GameCamera.Ins.IsAlive() ? GameCamera.Current.gameCamera : null;
}
