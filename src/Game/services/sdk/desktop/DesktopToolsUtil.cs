/*
 * Registers the desktop's answers to the calls ToolsManager sends by name. Each answer is worked
 * out when called, and a method with no entry here is logged by the base class and gives null.
 */
using System.Globalization;

namespace OrvynSDK.Desktop;

/// <summary>The desktop's tools class. Device facts come from the desktop; nothing here installs, copies or shares files.</summary>
public sealed class DesktopToolsUtil : DesktopNativeObject
{
    public DesktopToolsUtil(DesktopSdkLayer layer) : base(SDKManager.PACKAGE_NAME_Tools)
    {
        // The lookup waits until the call because the layer is still adding its classes when this
        // constructor runs.
        On("checkClass", args => layer.FindClass(Arg<string>(args, 0) ?? "") != null);
        On("getVersionName", _ => AppConst.CurVersion);
        On("getPackageName", _ => Application.productName);
        On("getSystemCountry", _ => RegionInfo.CurrentRegion.TwoLetterISORegionName);
        On("getSystemLanguage", _ => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName);
        // Other keys give null, which ToolsManager reads as an empty string.
        On("readValueFromManifestToString", args => Arg<string>(args, 0) == "CHANNEL_NAME" ? AppConst.ChannelMacro : null);
        On("readValueFromManifestForDebugModel", _ => AppConst.Environment == AppEnvironment.Dev);
        On("checkPermission", _ => true);
        On("isAppInstall", _ => false);
        On("registerDownloadApk", _ => SDKFunc.Log("desktop: app downloads are refused"));
        On("downloadApk", _ => SDKFunc.Log("desktop: app downloads are refused"));
        On("copyFile", _ => SDKFunc.Log("desktop: file copies are refused"));
    }
}
