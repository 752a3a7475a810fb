namespace Game.Tests.core.modules;

public sealed class GlobalModuleTests
{
    [Theory]
    [InlineData(2048, RuntimePlatform.Android, 30, 0)]
    [InlineData(2100, RuntimePlatform.Android, 30, 0)]
    [InlineData(2101, RuntimePlatform.Android, 60, QualitySettings.DefaultLevel)]
    [InlineData(3072, RuntimePlatform.Android, 60, QualitySettings.DefaultLevel)]
    [InlineData(1024, RuntimePlatform.IPhonePlayer, 60, QualitySettings.DefaultLevel)]
    [InlineData(1024, RuntimePlatform.WindowsPlayer, 60, QualitySettings.DefaultLevel)]
    public void Only_an_android_device_with_little_memory_runs_at_thirty_frames_and_the_lowest_quality(
        int memoryMb, RuntimePlatform platform, int frameRate, int quality)
    {
        using var game = new GameTestHost();
        AppConst.Environment = AppEnvironment.Dev;
        try
        {
            GlobalModule.QualityAdapt(memoryMb, platform);
        }
        finally
        {
            AppConst.Environment = AppEnvironment.Production;
        }

        Assert.Equal((frameRate, quality), (Application.targetFrameRate, QualitySettings.GetQualityLevel()));
        Assert.Equal(frameRate == 30, game.Host.LogLines.Any(l => l.text == $"系统内存：{memoryMb}M，自动降低质量"));
    }
}
