using System.Text.Json;

namespace Engine;

/// <summary>
/// Reads skeleton data from our JSON format. The shape (every field but the names may be left out):
/// <code>
/// { "name": "face",
///   "bones": [ { "name": "root" }, { "name": "head", "parent": "root", "x": 0, "y": 2, "rotation": 0, "scaleX": 1, "scaleY": 1 } ],
///   "slots": [ { "name": "eye", "bone": "head", "color": "#FFFFFFFF", "attachment": "eye" } ],
///   "skins": [ { "name": "default", "attachments": [
///       { "slot": "eye", "name": "eye", "type": "region", "sprite": "eye", "x": 0, "y": 0, "rotation": 0,
///         "scaleX": 1, "scaleY": 1, "width": 0.4, "height": 0.2, "color": "#FFFFFFFF" },
///       { "slot": "tail", "name": "tail", "type": "mesh", "sprite": "tail",
///         "vertices": [ x, y, ... ], "uvs": [ u, v, ... ], "triangles": [ 0, 1, 2, ... ] } ] } ],
///   "animations": [ { "name": "blink", "duration": 0.2,
///       "bones": [ { "bone": "head", "translate": [ { "time": 0, "x": 0, "y": 0, "curve": "linear" } ],
///                    "rotate": [ { "time": 0, "angle": 0 } ], "scale": [ { "time": 0, "x": 1, "y": 1 } ] } ],
///       "slots": [ { "slot": "eye", "color": [ { "time": 0, "color": "#FFFFFFFF" } ], "alpha": [ { "time": 0, "alpha": 1 } ],
///                    "attachment": [ { "time": 0, "name": "eye_closed" }, { "time": 0.1, "name": null } ] } ],
///       "events": [ { "time": 0.05, "name": "shut" } ] } ] }
/// </code>
/// A curve is "linear" (the default), "stepped", or the bezier control points [cx1, cy1, cx2, cy2].
/// Bones list parents before children; slots are listed in draw order, back to front. Pictures are found by their
/// "sprite" name (the attachment's name when left out); a region without a size takes its sprite's.
/// </summary>
public static class SkeletonJsonReader
{
    /// <summary>
    /// The data, or null when the text is not a valid skeleton (the reason is logged). <paramref name="sprites"/>
    /// finds pictures by name; a picture it does not find is logged and its attachment is not drawn.
    /// </summary>
    public static SkeletonData? Read(string json, string sourceName = "skeleton", Func<string, Sprite?>? sprites = null)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var data = ReadSkeleton(document.RootElement);
            if (sprites is not null) ResolveSprites(data, sourceName, sprites);
            return data;
        }
        catch (Exception e) when (e is JsonException or FormatException or ArgumentException or InvalidOperationException or KeyNotFoundException)
        {
            Debug.LogError($"Skeleton data \"{sourceName}\" could not be read: {e.Message}");
            return null;
        }
    }

    private static SkeletonData ReadSkeleton(JsonElement root)
    {
        var data = new SkeletonData(RequiredString(root, "name"));
        foreach (var bone in Array(root, "bones"))
        {
            var boneData = data.AddBone(RequiredString(bone, "name"), OptionalString(bone, "parent"));
            boneData.X = Number(bone, "x", 0);
            boneData.Y = Number(bone, "y", 0);
            boneData.Rotation = Number(bone, "rotation", 0);
            boneData.ScaleX = Number(bone, "scaleX", 1);
            boneData.ScaleY = Number(bone, "scaleY", 1);
        }
        foreach (var slot in Array(root, "slots"))
        {
            var slotData = data.AddSlot(RequiredString(slot, "name"), RequiredString(slot, "bone"));
            slotData.Color = ColorValue(slot, "color");
            slotData.AttachmentName = OptionalString(slot, "attachment");
        }
        foreach (var skin in Array(root, "skins"))
        {
            var skinData = data.GetOrAddSkin(RequiredString(skin, "name"));
            foreach (var attachment in Array(skin, "attachments"))
            {
                var slotName = RequiredString(attachment, "slot");
                var slot = data.FindSlot(slotName) ?? throw new FormatException($"an attachment is for an unknown slot \"{slotName}\"");
                var read = ReadAttachment(attachment);
                skinData.SetAttachment(slot.Index, read.Name, read);
            }
        }
        data.GetOrAddSkin(SkeletonData.DefaultSkinName);
        foreach (var animation in Array(root, "animations"))
            data.AddAnimation(ReadAnimation(data, animation));
        return data;
    }

    private static void ResolveSprites(SkeletonData data, string sourceName, Func<string, Sprite?> sprites)
    {
        foreach (var skin in data.Skins)
        {
            foreach (var (_, _, attachment) in skin.Attachments)
            {
                var spriteName = attachment.SpriteName ?? attachment.Name;
                attachment.Sprite = sprites(spriteName);
                if (attachment.Sprite is null)
                {
                    Debug.LogWarning($"Skeleton data \"{sourceName}\": no sprite \"{spriteName}\" for attachment \"{attachment.Name}\".");
                    continue;
                }
                if (attachment is RegionAttachment { Width: 0, Height: 0 } region)
                {
                    region.Width = attachment.Sprite.size.x;
                    region.Height = attachment.Sprite.size.y;
                }
            }
        }
    }

    private static Attachment ReadAttachment(JsonElement element)
    {
        var name = RequiredString(element, "name");
        var type = OptionalString(element, "type") ?? "region";
        Attachment attachment = type switch
        {
            "region" => new RegionAttachment(name)
            {
                X = Number(element, "x", 0),
                Y = Number(element, "y", 0),
                Rotation = Number(element, "rotation", 0),
                ScaleX = Number(element, "scaleX", 1),
                ScaleY = Number(element, "scaleY", 1),
                Width = Number(element, "width", 0),
                Height = Number(element, "height", 0),
            },
            "mesh" => new MeshAttachment(name, Points(element, "vertices"), Points(element, "uvs"),
                Array(element, "triangles").Select(t => t.GetInt32()).ToArray()),
            _ => throw new FormatException($"attachment \"{name}\" has an unknown type \"{type}\""),
        };
        attachment.SpriteName = OptionalString(element, "sprite") ?? name;
        attachment.Color = ColorValue(element, "color");
        return attachment;
    }

    private static Animation ReadAnimation(SkeletonData data, JsonElement element)
    {
        var name = RequiredString(element, "name");
        var timelines = new List<Timeline>();
        foreach (var bone in Array(element, "bones"))
        {
            var boneName = RequiredString(bone, "bone");
            int index = data.FindBone(boneName)?.Index ?? throw new FormatException($"animation \"{name}\" keys an unknown bone \"{boneName}\"");
            if (Keys(bone, "translate", k => new Vector2(Number(k, "x", 0), Number(k, "y", 0))) is { } translate) timelines.Add(new TranslateTimeline(index, translate));
            if (Keys(bone, "rotate", k => Number(k, "angle", 0)) is { } rotate) timelines.Add(new RotateTimeline(index, rotate));
            if (Keys(bone, "scale", k => new Vector2(Number(k, "x", 1), Number(k, "y", 1))) is { } scale) timelines.Add(new ScaleTimeline(index, scale));
        }
        foreach (var slot in Array(element, "slots"))
        {
            var slotName = RequiredString(slot, "slot");
            int index = data.FindSlot(slotName)?.Index ?? throw new FormatException($"animation \"{name}\" keys an unknown slot \"{slotName}\"");
            if (Keys(slot, "color", k => ColorValue(k, "color")) is { } color) timelines.Add(new ColorTimeline(index, color));
            if (Keys(slot, "alpha", k => Number(k, "alpha", 1)) is { } alpha) timelines.Add(new AlphaTimeline(index, alpha));
            if (Keys(slot, "attachment", k => OptionalString(k, "name")) is { } swap) timelines.Add(new AttachmentTimeline(index, swap));
        }
        var events = Array(element, "events").Select(e => new Event(RequiredString(e, "name"), Number(e, "time", 0))).ToList();
        return new Animation(name, timelines, events, Number(element, "duration", 0));
    }

    private static List<Keyframe<T>>? Keys<T>(JsonElement owner, string property, Func<JsonElement, T> value)
    {
        if (!owner.TryGetProperty(property, out var keys)) return null;
        return Items(keys, property).Select(k => new Keyframe<T>(Number(k, "time", 0), value(k), CurveValue(k))).ToList();
    }

    private static Curve CurveValue(JsonElement key)
    {
        if (!key.TryGetProperty("curve", out var curve)) return Curve.Linear;
        if (curve.ValueKind == JsonValueKind.String)
        {
            return curve.GetString() switch
            {
                "linear" => Curve.Linear,
                "stepped" => Curve.Stepped,
                var other => throw new FormatException($"unknown curve \"{other}\""),
            };
        }
        var points = Items(curve, "curve").Select(Finite).ToArray();
        if (points.Length != 4) throw new FormatException("a bezier curve needs 4 numbers");
        return Curve.Bezier(points[0], points[1], points[2], points[3]);
    }

    private static Vector2[] Points(JsonElement owner, string property)
    {
        var numbers = Array(owner, property).Select(Finite).ToArray();
        if (numbers.Length % 2 != 0) throw new FormatException($"\"{property}\" needs pairs of numbers");
        var points = new Vector2[numbers.Length / 2];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector2(numbers[2 * i], numbers[2 * i + 1]);
        return points;
    }

    private static IEnumerable<JsonElement> Array(JsonElement owner, string property) =>
        owner.TryGetProperty(property, out var value) ? Items(value, property) : [];

    private static IEnumerable<JsonElement> Items(JsonElement value, string property) =>
        value.ValueKind == JsonValueKind.Array ? value.EnumerateArray() : throw new FormatException($"\"{property}\" must be a list");

    private static string RequiredString(JsonElement owner, string property) =>
        OptionalString(owner, property) is { Length: > 0 } text ? text : throw new FormatException($"a \"{property}\" is missing");

    private static string? OptionalString(JsonElement owner, string property)
    {
        if (owner.ValueKind != JsonValueKind.Object) throw new FormatException($"expected an object holding \"{property}\"");
        if (!owner.TryGetProperty(property, out var value) || value.ValueKind == JsonValueKind.Null) return null;
        return value.ValueKind == JsonValueKind.String ? value.GetString() : throw new FormatException($"\"{property}\" must be text");
    }

    private static float Number(JsonElement owner, string property, float fallback) =>
        owner.TryGetProperty(property, out var value) ? Finite(value) : fallback;

    private static float Finite(JsonElement value)
    {
        float number = value.ValueKind == JsonValueKind.Number ? value.GetSingle() : throw new FormatException("expected a number");
        return float.IsFinite(number) ? number : throw new FormatException("a number is out of range");
    }

    private static Color ColorValue(JsonElement owner, string property) =>
        OptionalString(owner, property) is { } hex ? Color.FromHex(hex) : Color.white;
}
