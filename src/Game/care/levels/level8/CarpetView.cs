using Logic.Global;
using Game.Care.Engine.Tools;
using Logic.Level8._RoleController;

namespace Logic.Level8;

/// <summary>How every carpet tool after the rubbish frames the carpet, and the parts each tool's template is made of.</summary>
public static class CarpetView
{
    public const float CameraSize = 30;
    public const string PointsName = "Points";

    /// <summary>The camera zooms to 30 and looks at the carpet's lower half; <paramref name="then"/> runs while the tool still lives.</summary>
    public static void Frame(BaseTool tool, float resizeSeconds, Action then)
    {
        if (GameCamera.Ins is not { } camera || Role8Controller.Ins?.camreaMoveToDown is not { } focus)
        {
            Debug.LogError($"{tool.name}: no camera or carpet to frame.");
            return;
        }
        camera.ResizeCamera(CameraSize, resizeSeconds, null, Ease.OutQuad);
        camera.FocusTo(focus, 0, () =>
        {
            if (tool.IsAlive()) then();
        });
    }

    /// <summary>
    /// A tool's drawn machine under its template, hidden: its picture with a grip collider, its working end "Points"
    /// <paramref name="belowCentre"/> units under the centre, and an effect (hidden) drawn at that end.
    /// </summary>
    public static (GameObject Art, Transform Points, GameObject? Effect) Machine(Transform tool, string name, Sprite picture, float belowCentre,
        Sprite? effect = null, string effectName = "Waterdrops", float effectBelow = 2.5f)
    {
        var art = new GameObject(name);
        art.transform.SetParent(tool, false);
        var sr = art.AddComponent<SpriteRenderer>();
        sr.sprite = picture;
        sr.sortingOrder = ToolTemplate.ToolOrder;
        art.AddComponent<BoxCollider2D>().size = picture.size;
        var points = WorkingEnd.Declare(art.transform, new Vector2(0, -belowCentre)).transform;
        points.name = PointsName;
        GameObject? fx = null;
        if (effect is not null)
        {
            fx = new GameObject(effectName);
            fx.transform.SetParent(points, false);
            fx.transform.localPosition = new Vector3(0, -effectBelow, 0);
            var fxPicture = fx.AddComponent<SpriteRenderer>();
            fxPicture.sprite = effect;
            fxPicture.sortingOrder = ToolTemplate.ToolOrder + 1;
            fx.SetActive(false);
        }
        art.SetActive(false);
        return (art, points, fx);
    }
}
