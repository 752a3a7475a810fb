/*
 * Passes device and app requests to a native class by method name, holding that class in AJO, the
 * state all the calls share. Set has to run before the answers mean anything; until then, and
 * after ResetSession, each native call is skipped and its caller gets a fixed fallback. String
 * queries go through Text, which also turns a null answer into an empty string. The Apple requests
 * end in OtherPlatform or in constants and never reach the native side. Calls that need a screen
 * also pass the current host activity.
 */
namespace OrvynSDK;

/// <summary>Device and app utilities: static calls on the native tools class. Without it each call gives its fallback.</summary>
public static class ToolsManager
{
    public const string OtherPlatformOnly = "当前平台调用无效";

    /// <summary>
    /// Null means there is no native tools class, which callers meet as fallback values and not as
    /// an exception.
    /// </summary>
    public static NativeObject? AJO { get; private set; }

    [SessionReset]
    private static void ResetSession() => AJO = null;

    /// <summary>
    /// Read from SDKManager at each call and not kept here, so a changed host activity is picked up
    /// by the next call. It may be null and is then passed on as null.
    /// </summary>
    static NativeObject? Activity => SDKManager.HostActivity;

    public static void Set(NativeObject? tools)
    {
        // Stored before initConfig is sent, because that call goes through AJO. Passing null is
        // allowed and puts every later call back on its fallback.
        AJO = tools;
        SDKFunc.Log($"ToolsManager Set {(tools == null ? "without" : "with")} a native tools class");
        // With a null class the whole expression is skipped, its argument included, so GetContext
        // is not called either.
        AJO?.CallStatic("initConfig", SDKManager.GetContext());
    }

    /// <summary>The native side narrowing the engine's log: 3 keeps errors only, 2 warnings and errors.</summary>
    public static void SetLogLevel(string loglevel)
    {
        SDKFunc.Log("SetLogLevel" + loglevel);
        int level = SDKFunc.ObjToInt32(loglevel);
        // Zero and negative levels leave the filter as it is.
        if (level <= 0) return;
        // Logged before the filter changes: at level 3 only errors pass, so this warning would be
        // dropped if it came after.
        Debug.LogWarning($"{SDKFunc.LogPrefix}log level set to {level}");
        // Levels other than 2 and 3 are logged but change nothing, so no value sent here brings
        // plain log lines back once they are filtered out.
        if (level == 3) Debug.filterLevel = LogType.Error;
        else if (level == 2) Debug.filterLevel = LogType.Warning;
    }

    public static bool CheckClass(string className)
    {
        SDKFunc.Log("CheckClass " + className);
        return AJO?.CallStatic<bool>("checkClass", className) ?? false;
    }

    public static string GetVerName() => Text("getVersionName");
    public static int GetVerCode() => AJO?.CallStatic<int>("getVersionCode") ?? 0;
    public static string GetPackageName() => Text("getPackageName");
    public static string GetSystemCountry() => Text("getSystemCountry");
    public static string GetSystemLanguage() => Text("getSystemLanguage");
    public static string GetDeviceId() => Text("getDeviceId");
    public static string GetAndroidId() => Text("getDeviceId");
    public static string GetAndroidIMEI() => Text("getIMEI");
    /// <summary>
    /// The desktop class knows only the key CHANNEL_NAME and answers null for others, which Text
    /// turns into an empty string.
    /// </summary>
    public static string ReadValueFromManifest(string Manifestkey) => Text("readValueFromManifestToString", Manifestkey);
    public static string GetChannelName() => ReadValueFromManifest("CHANNEL_NAME");

    /// <summary>1 for a debug build, 0 for a release; 1 also when the tools class is missing.</summary>
    public static int IsDebugOrRelease()
    {
        // Checked by hand because the fallback is 1, not the false that a missing class gives
        // elsewhere.
        if (AJO == null) return 1;
        SDKFunc.Log("IsDebugOrRelease");
        return AJO.CallStatic<bool>("readValueFromManifestForDebugModel", "DEBUG_MODEL") ? 1 : 0;
    }

    public static void ShowGDPR(string PrivacyUrl)
    {
        if (AJO == null) return;
        SDKFunc.Log("ShowGDPR " + PrivacyUrl);
        AJO.CallStatic("showGDPR", Activity, PrivacyUrl);
    }

    public static void ShowToast(string msg) => AJO?.CallStatic("showToast", Activity, msg);

    /// <summary>Below 999 the value is seconds; from 999 on it is already milliseconds.</summary>
    public static void Vibrator(double second) => AJO?.CallStatic("vibrator", (long)(second < 999 ? second * 1000 : second));

    public static void CopyTextToClipboard(string text) => AJO?.CallStatic("copyStringToClipboard", text);
    /// <summary>
    /// False without a tools class, whereas the desktop class grants every permission.
    /// </summary>
    public static bool CheckAndroidPermission(string permission) => AJO?.CallStatic<bool>("checkPermission", permission) ?? false;
    /// <summary>
    /// Returns nothing to the caller; the resulting state has to be asked for with
    /// CheckAndroidPermission.
    /// </summary>
    public static void RequestAndroidPermission(string permission) => AJO?.CallStatic("requestPermission", Activity, permission);

    public static void ShareInstagram(string sceneObjectName, string gameFuncName, string path) =>
        AJO?.CallStatic("shareInstagram", sceneObjectName, gameFuncName, path);

    public static void ShareNative(string sceneObjectName, string gameFuncName, string path, string title) =>
        AJO?.CallStatic("shareNative", sceneObjectName, gameFuncName, path, title);

    /// <summary>
    /// The media type crosses as its number, so renumbering the MediaType enum would change what
    /// the native side receives.
    /// </summary>
    public static void SaveMedia(string sceneObjectName, string gameFuncName, string filePath, MediaType mediaType) =>
        AJO?.CallStatic("saveToAlbum", sceneObjectName, gameFuncName, filePath, (int)mediaType);

    public static void CopyFile(string fromFile, string toFile) => AJO?.CallStatic("copyFile", fromFile, toFile);
    public static bool IsAppInstall(string packageNameOrUrlSchemes) => AJO?.CallStatic<bool>("isAppInstall", packageNameOrUrlSchemes) ?? false;

    public static void OpenAndroidAppStore(string targetAppBundleID, string downloadUrl) =>
        AJO?.CallStatic("openChinaShop", targetAppBundleID, downloadUrl);

    /// <summary>Refused: this game never downloads and installs code, so nothing is asked of the native side.</summary>
    public static void DownLoadAndroidApk(string downloadUrl) =>
        SDKFunc.Log($"DownLoadAndroidApk refused: downloaded apps are never installed ({downloadUrl})");

    public static void JumpToComment(bool isCNShow)
    {
        if (AJO == null) return;
        SDKFunc.Log($"JumpToComment {isCNShow}");
        // The flag picks the native method and no argument is sent: true calls jumpToCommentCN,
        // false jumpToCommentGP.
        AJO.CallStatic(isCNShow ? "jumpToCommentCN" : "jumpToCommentGP");
    }

    /// <summary>
    /// A constant that does not depend on the device; GetSystemCountry is the call that asks the
    /// native side.
    /// </summary>
    public static string GetLacation() => "CN";

    /// <summary>Each part is escaped, so a subject holding "&amp;" or "?" cannot add fields to the link; the addresses keep
    /// their "@" and the commas between them.</summary>
    public static void SendEmail(string recipients, string subjects, string productName)
    {
        // "a@b,c@d" is escaped to "a%40b%2Cc%40d" and then restored. A "%40" already typed in the
        // input becomes "%2540", which the replacements leave alone, so only escapes made here are
        // undone. A null argument throws.
        string to = Uri.EscapeDataString(recipients).Replace("%40", "@").Replace("%2C", ",");
        Application.OpenURL($"mailto:{to}?subject={Uri.EscapeDataString(subjects)}&body={Uri.EscapeDataString(productName)}");
    }

    /// <summary>
    /// The two callback names are dropped: nothing is reported back to the scene, and the mail link
    /// is opened as in the shorter overload.
    /// </summary>
    public static void SendEmail(string sceneObjectName, string gameFuncName, string recipients, string subjects, string productName) =>
        SendEmail(recipients, subjects, productName);

    /// <summary>
    /// This and the other Apple requests below only log and answer false, so callers must treat
    /// false as "not available" as well as "not granted".
    /// </summary>
    public static bool IsIphoneXAboveDivice() => OtherPlatform();
    public static bool RequestAppleCameraPermission() => OtherPlatform();
    public static bool RequestAppleCameraPermission(string sceneObjectName, string gameFuncName) => OtherPlatform();
    public static bool RequestAppleAblumPermission() => OtherPlatform();
    public static bool RequestAppleAblumPermission(string sceneObjectName, string gameFuncName) => OtherPlatform();
    public static bool RequestIDFAPermission(string sceneObjectName, string gameFuncName) => OtherPlatform();
    public static bool CheckAppleCameraPermission() => OtherPlatform();
    public static bool CheckAppleAlbumPermission() => OtherPlatform();
    public static bool ShowAppleSystemCommentDialog() => OtherPlatform();

    public static bool CheckUpdate(string appStoreID, string titleText, string positiveButtonText, string cancelButtonText, string customMessageText) =>
        OtherPlatform();

    public static bool RequestiOSIDFAPermission() => OtherPlatform();

    /// <summary>
    /// Unlike the requests above, these constant and empty members do not even log.
    /// </summary>
    public static string GetIOSIDFA() => "";
    public static void GetIOSUaMessage() { }
    public static void GetNetWorkPermission() { }
    public static void GetIOSAfIp() { }
    public static int getScreenHeight(float y) => 0;
    public static bool IsPad() => false;

    /// <summary>
    /// Never gives null, but a missing class and a null answer both come out as an empty string, so
    /// callers cannot tell them apart.
    /// </summary>
    static string Text(string method, params object?[] args) => AJO?.CallStatic<string>(method, args) ?? "";

    static bool OtherPlatform()
    {
        SDKFunc.Log(OtherPlatformOnly);
        return false;
    }
}
