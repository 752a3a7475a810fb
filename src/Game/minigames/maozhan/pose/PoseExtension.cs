namespace Game.MiniGames.MaoZhan;

/// <summary>Poses of felt models and their parts, and how a pose is read from an object and put back on one.</summary>
public static class PoseExtension
{
    /// <summary>A local pose: position, Euler angles in degrees and scale; <see cref="name"/> names the part it belongs to.</summary>
    public sealed class PoseInfo
    {
        public string name = "";
        public Vector3 position;
        public Vector3 rotation;
        public Vector3 scale;
    }

    /// <summary>Sets the object's local rotation (from degrees), then its position, then its scale.</summary>
    public static void CopyPose(this Transform3D trans, PoseInfo source)
    {
        trans.localRotation = Quaternion.Euler(source.rotation);
        trans.localPosition = source.position;
        trans.localScale = source.scale;
    }

    /// <summary>The object's local pose as recorded, each angle brought into 0 to 360; a part's pose carries its name.</summary>
    public static PoseInfo ReadPose(this Transform3D trans, bool named) => new()
    {
        name = named ? trans.gameObject.name : "",
        position = trans.localPosition,
        rotation = Normalized(trans.localEulerAngles),
        scale = trans.localScale,
    };

    public static Vector3 Normalized(Vector3 degrees) => new(Normalized(degrees.x), Normalized(degrees.y), Normalized(degrees.z));

    /// <summary>An angle in [0, 360): -90 is 270, 450 is 90; a hair under 360 (and -0) comes out as 0.</summary>
    public static float Normalized(float degrees)
    {
        float turned = degrees % 360f;
        if (turned < 0) turned += 360f;
        return turned >= 360f - 1e-4f || turned == 0 ? 0f : turned;
    }
}
