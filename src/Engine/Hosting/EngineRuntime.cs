namespace Engine;

/// <summary>The engine's static state as a whole, so a host can start from nothing and leave nothing behind.</summary>
public static class EngineRuntime
{
    /// <summary>Forgets every object, scene, task, tween, input and time of the previous session.</summary>
    public static void Reset()
    {
        World.MarkAllDestroyed();
        World.Reset();
        TweenManager.Reset();
        SceneManager.Reset();
        Time.Reset();
        Input.Reset();
        Screen.Reset();
        Clock.Reset();
        Rand.Reset();
        Application.Reset();
        QualitySettings.Reset();
        AudioDevice.Reset();
        Physics2D.Reset();
        Physics.Reset();
        AssetCatalogue.Reset();
        RenderTarget.Reset();
        RenderTexturePool.Reset();
        BuiltinMaterials.Reset();
        LitMaterial.Reset();
        SkeletonAnimation.ResetCache();
        RenderPass.Reset();
        ScreenShake.Reset();
        Canvas.ResetAll();
        EventSystem.ResetCurrent();
        FontLibrary.Reset();
    }

    /// <summary>Lets a host report that its window gained or lost focus.</summary>
    public static void SetFocus(bool focused)
    {
        Application.SetFocus(focused);
        Time.hostPaused = !focused;
    }

    internal static int ActiveTweenCount => TweenManager.Count;
}
