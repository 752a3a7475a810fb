/*
 * Checks how the asset server address is put together from the channel, and where downloaded files
 * are cached.
 */
namespace Game.Tests.core;

public sealed class AppConstTests : IDisposable
{
    /// <summary>
    /// The channel is a static shared by the whole process. xUnit builds a new instance for each
    /// case, so this keeps the value from before the case and Dispose puts it back, even after a
    /// failed assertion.
    /// </summary>
    private readonly string _channel = AppConst.ChannelMacro;

    public void Dispose() => AppConst.ChannelMacro = _channel;

    [Theory]
    [InlineData("Android", true, "/Pendrel/TovalinAsset/Production/Android/V1.3.1")]
    [InlineData("iOS", true, "/Pendrel/TovalinAsset/Production/iOS/V1.3.1")]
    [InlineData("GoogleAndroid", false, "/Pendrel/TovalinAsset/Production/GoogleAndroid/V1.3.1")]
    [InlineData("HaiWaiIOS", false, "/Pendrel/TovalinAsset/Production/HaiWaiIOS/V1.3.1")]
    public void The_asset_server_address_follows_the_channel(string channel, bool firstHost, string path)
    {
        AppConst.ChannelMacro = channel;
        var host = firstHost ? AppConst.AssetServerHostCn : AppConst.AssetServerHostGlobal;
        Assert.Equal(host + path, AppConst.AssetServerUrl);
    }

    [Fact]
    public void The_download_cache_lives_in_the_user_data_folder_and_is_created()
    {
        using var game = new GameTestHost();
        var path = AppConst.AssetCachePath("a.txt")!;
        Assert.Equal(Application.persistentDataPath + "/Download/a.txt", path);
        Assert.StartsWith(game.Host.DataDir, Path.GetFullPath(path));
        // Asking for the path is enough to have its folder, so a caller can write the file
        // straight away.
        Assert.True(Directory.Exists(Path.GetDirectoryName(path)));
    }
}
