namespace Logic.Level4.HuLiTool;

/// <summary>How level 4 frames its hairstyle and clothes choices.</summary>
public static class Level4Looks
{
    public const float CameraSize = 15;
    public const float FocusSeconds = 0.3f;
}
