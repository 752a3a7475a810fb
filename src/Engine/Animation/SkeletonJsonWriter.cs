/*
 * Turns a SkeletonData into indented JSON text in a single forward pass over a Utf8JsonWriter.
 * Write emits bones, slots, skins and animations in that order and hands the last two to WriteSkin
 * and WriteAnimation, which turn stored bone and slot indices back into names. The small helpers
 * at the end leave out values equal to what SkeletonJsonReader assumes for a missing field, so a
 * fallback changed on one side must change on the other.
 */
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>Writes skeleton data in the format <see cref="SkeletonJsonReader"/> reads; defaults are left out.</summary>
public static class SkeletonJsonWriter
{
    /// <summary>
    /// Material and the Sprite objects have no place in the output. Pictures survive only as names,
    /// so a caller reading the text back has to supply both again.
    /// </summary>
    public static string Write(SkeletonData data)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so this inner block must end, and dispose it, before the
        // stream is turned into text. Otherwise the tail of the JSON could be missing.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("name", data.Name);
            w.WriteStartArray("bones");
            // List order matters: AddBone accepts only a parent already in the list, so parents
            // come out before children, as the reader needs when it calls AddBone again.
            foreach (var bone in data.Bones)
            {
                w.WriteStartObject();
                w.WriteString("name", bone.Name);
                if (bone.Parent is not null) w.WriteString("parent", bone.Parent.Name);
                Placement(w, bone.X, bone.Y, bone.Rotation, bone.ScaleX, bone.ScaleY);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("slots");
            foreach (var slot in data.Slots)
            {
                w.WriteStartObject();
                w.WriteString("name", slot.Name);
                w.WriteString("bone", slot.BoneData.Name);
                ColorValue(w, "color", slot.Color);
                if (slot.AttachmentName is not null) w.WriteString("attachment", slot.AttachmentName);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("skins");
            foreach (var skin in data.Skins) WriteSkin(w, data, skin);
            w.WriteEndArray();
            w.WriteStartArray("animations");
            foreach (var animation in data.Animations) WriteAnimation(w, data, animation);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteSkin(Utf8JsonWriter w, SkeletonData data, Skin skin)
    {
        w.WriteStartObject();
        w.WriteString("name", skin.Name);
        w.WriteStartArray("attachments");
        // Sorting by slot index, then by ordinal name, keeps the text the same whatever order the
        // skin enumerates its attachments in.
        foreach (var (slotIndex, name, attachment) in skin.Attachments.OrderBy(a => a.slotIndex).ThenBy(a => a.name, StringComparer.Ordinal))
        {
            w.WriteStartObject();
            w.WriteString("slot", data.Slots[slotIndex].Name);
            w.WriteString("name", name);
            switch (attachment)
            {
                case RegionAttachment region:
                    w.WriteString("type", "region");
                    Placement(w, region.X, region.Y, region.Rotation, region.ScaleX, region.ScaleY);
                    // A region with width and height both 0 writes neither, and the reader then
                    // takes the size from the sprite it finds.
                    Number(w, "width", region.Width, 0);
                    Number(w, "height", region.Height, 0);
                    break;
                case MeshAttachment mesh:
                    w.WriteString("type", "mesh");
                    Points(w, "vertices", mesh.Vertices);
                    Points(w, "uvs", mesh.UVs);
                    w.WriteStartArray("triangles");
                    foreach (int index in mesh.Triangles) w.WriteNumberValue(index);
                    w.WriteEndArray();
                    break;
            }
            // The reader falls back to the attachment's name, so a sprite of that same name is
            // redundant, and a null one reads back as the name.
            if (attachment.SpriteName is not null && attachment.SpriteName != name) w.WriteString("sprite", attachment.SpriteName);
            ColorValue(w, "color", attachment.Color);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteAnimation(Utf8JsonWriter w, SkeletonData data, Animation animation)
    {
        w.WriteStartObject();
        w.WriteString("name", animation.Name);
        w.WriteNumber("duration", animation.Duration);
        // TargetIndex counts bones for these timelines and slots for the others. Filtering by type
        // before grouping keeps bone 2 and slot 2 from landing in one group.
        var boneTimelines = animation.Timelines.Where(t => t is TranslateTimeline or RotateTimeline or ScaleTimeline).GroupBy(t => t.TargetIndex).OrderBy(g => g.Key);
        w.WriteStartArray("bones");
        foreach (var group in boneTimelines)
        {
            w.WriteStartObject();
            w.WriteString("bone", data.Bones[group.Key].Name);
            foreach (var timeline in group)
            {
                switch (timeline)
                {
                    case TranslateTimeline t: Keys(w, "translate", t.Keys, v => { w.WriteNumber("x", v.x); w.WriteNumber("y", v.y); }); break;
                    case RotateTimeline r: Keys(w, "rotate", r.Keys, v => w.WriteNumber("angle", v)); break;
                    case ScaleTimeline s: Keys(w, "scale", s.Keys, v => { w.WriteNumber("x", v.x); w.WriteNumber("y", v.y); }); break;
                }
            }
            w.WriteEndObject();
        }
        w.WriteEndArray();
        var slotTimelines = animation.Timelines.Where(t => t is ColorTimeline or AlphaTimeline or AttachmentTimeline).GroupBy(t => t.TargetIndex).OrderBy(g => g.Key);
        w.WriteStartArray("slots");
        foreach (var group in slotTimelines)
        {
            w.WriteStartObject();
            w.WriteString("slot", data.Slots[group.Key].Name);
            foreach (var timeline in group)
            {
                switch (timeline)
                {
                    case ColorTimeline c: Keys(w, "color", c.Keys, v => w.WriteString("color", Hex(v))); break;
                    case AlphaTimeline a: Keys(w, "alpha", a.Keys, v => w.WriteNumber("alpha", v)); break;
                    // A null value is a key that names no attachment, written as an explicit null.
                    // These keys carry no curve in the format.
                    case AttachmentTimeline s: Keys(w, "attachment", s.Keys, v => { if (v is null) w.WriteNull("name"); else w.WriteString("name", v); }, writeCurve: false); break;
                }
            }
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteStartArray("events");
        foreach (var e in animation.Events)
        {
            w.WriteStartObject();
            w.WriteNumber("time", e.Time);
            w.WriteString("name", e.Name);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>
    /// Time and value are written for each key even when they equal the reader's fallbacks, for
    /// example { "time": 0, "angle": 0 }. The writeValue callback runs inside the key's open
    /// object, so it must write whole properties.
    /// </summary>
    private static void Keys<T>(Utf8JsonWriter w, string property, IReadOnlyList<Keyframe<T>> keys, Action<T> writeValue, bool writeCurve = true)
    {
        w.WriteStartArray(property);
        foreach (var key in keys)
        {
            w.WriteStartObject();
            w.WriteNumber("time", key.Time);
            writeValue(key.Value);
            if (writeCurve) CurveValue(w, key.Curve);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    /// <summary>
    /// A linear curve has no case and writes nothing, since the reader takes a missing "curve" as
    /// Curve.Linear.
    /// </summary>
    private static void CurveValue(Utf8JsonWriter w, Curve curve)
    {
        switch (curve.Type)
        {
            case CurveType.Stepped:
                w.WriteString("curve", "stepped");
                break;
            case CurveType.Bezier:
                w.WriteStartArray("curve");
                w.WriteNumberValue(curve.Cx1);
                w.WriteNumberValue(curve.Cy1);
                w.WriteNumberValue(curve.Cx2);
                w.WriteNumberValue(curve.Cy2);
                w.WriteEndArray();
                break;
        }
    }

    /// <summary>
    /// Flattens the pairs, so (1, 2), (3, 4) becomes [1, 2, 3, 4]. The reader rejects an odd count.
    /// </summary>
    private static void Points(Utf8JsonWriter w, string property, IReadOnlyList<Vector2> points)
    {
        w.WriteStartArray(property);
        foreach (var p in points)
        {
            w.WriteNumberValue(p.x);
            w.WriteNumberValue(p.y);
        }
        w.WriteEndArray();
    }

    private static void Placement(Utf8JsonWriter w, float x, float y, float rotation, float scaleX, float scaleY)
    {
        Number(w, "x", x, 0);
        Number(w, "y", y, 0);
        Number(w, "rotation", rotation, 0);
        Number(w, "scaleX", scaleX, 1);
        Number(w, "scaleY", scaleY, 1);
    }

    /// <summary>
    /// The comparison is exact: a scale of 1 is dropped, 1.001 is written. NaN and infinity differ
    /// from any fallback and make WriteNumber throw.
    /// </summary>
    private static void Number(Utf8JsonWriter w, string property, float value, float fallback)
    {
        if (value != fallback) w.WriteNumber(property, value);
    }

    /// <summary>
    /// White is what the reader assumes for a missing colour. Colour keys call Hex directly
    /// instead, so a white key is still spelled out.
    /// </summary>
    private static void ColorValue(Utf8JsonWriter w, string property, Color color)
    {
        if (color != Color.white) w.WriteString(property, Hex(color));
    }

    /// <summary>
    /// Channels become whole numbers through Color32, so finer differences are lost. Red 255, green
    /// 128, blue 0, alpha 255 gives "#FF8000FF", with alpha last.
    /// </summary>
    private static string Hex(Color color)
    {
        Color32 c = color;
        return $"#{c.r:X2}{c.g:X2}{c.b:X2}{c.a:X2}";
    }
}
