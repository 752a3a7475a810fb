using Game.Care.Engine.End;
using Game.Screens;
using Logic.Global;

namespace Game.MakeUp;

/// <summary>
/// The make-up photo, taken at the capture screen's flash: the client is reset for her next visit, she and her
/// backdrop go onto the photo layer, her gallery picture is written and the win screen opens on the larger picture.
/// Both pictures draw only the photo layer, whatever the care photo taken at the press left the camera seeing.
/// </summary>
public static class MakeUpPhoto
{
    public const int GalleryWidth = 520, GalleryHeight = 660, WinWidth = 1040, WinHeight = 1320, JpegQuality = 75;
    public const string GalleryFolder = "gallery";
    public const float CameraSize = 16.5f;
    public static readonly Vector2 CameraAt = new(0, 3.05f);

    /// <summary>The client's picture in the make-up gallery; "" when the folder cannot be made or the name is no plain file name.</summary>
    public static string PathOf(string role)
    {
        if (role.Length == 0 || Path.GetFileName(role) != role || role.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) return "";
        var folder = Util.GetFolderInPersist(GalleryFolder);
        return folder.Length == 0 ? "" : Path.Combine(folder, role + ".jpg");
    }

    public static void Take(CaptureTool capture)
    {
        var role = MakeUpDataModel.MakeUpRoleName ?? StepMgr.Ins.RoleName;
        MakeUpDataModel.ClearForNextVisit(role);
        EventMgr.Notify(EMakeUp.OnChangeRoleLayer);
        MakeUpBGLoad.ChangeBGCapLayer();
        capture.transform.position = new Vector3(CameraAt.x, CameraAt.y, capture.transform.position.z);
        if (capture._camera is { } camera) camera.orthographicSize = CameraSize;
        capture.Capture(GalleryWidth, GalleryHeight, picture => Save(role, picture), isDrawLogo: false, RenderLayers.PhotoMask);
        MakeUpBGLoad.ChangeBGDefLayer();
        capture.Capture(WinWidth, WinHeight, picture =>
        {
            EventMgr.Notify(EGameLife.OnGameWin);
            UIMgr.Current.OnOpen<WinUI_MakeUp>(new WinUI_MakeUp.Args(picture));
        }, isDrawLogo: false, RenderLayers.PhotoMask);
    }

    /// <summary>Writes the picture as JPEG through a temporary file, so a failed write never leaves half a photo in place of the last one.</summary>
    private static void Save(string role, Texture2D picture)
    {
        var path = PathOf(role);
        if (path.Length == 0)
        {
            Debug.LogError($"Make-up: {role}'s photo has nowhere to go; it is not kept.");
            return;
        }
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllBytes(temporary, picture.EncodeToJPG(JpegQuality));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Make-up: {role}'s photo could not be written ({e.Message}).");
        }
    }
}
