/*
 * Checks the JSON form of skeleton data in both directions. Dog builds a skeleton that uses many
 * features, which is written, read back and compared. A second test reads short hand-written JSON
 * to pin down the defaults and the sprite lookup. The last feeds in broken documents, where Read
 * must return null and log a single error naming the source and the reason.
 */
namespace Engine.Tests.Animation;

public class SkeletonJsonTests
{
    /// <summary>
    /// Uses bones with scale, coloured slots, region and mesh attachments, a second skin, several
    /// timeline kinds and an event. The duration of 1.25 outlasts the last key at 1, so it cannot
    /// be worked out from the keys and has to be stored.
    /// </summary>
    private static SkeletonData Dog() => new SkeletonBuilder("dog")
        .Bone("root")
        .Bone("body", "root", x: 0.5f, y: 1, rotation: 5, scaleX: 1.5f, scaleY: 0.75f)
        .Bone("tail", "body", x: -1)
        .Slot("body", "body", "body", new Color32(200, 150, 100, 255))
        .Slot("tail", "tail", "tail")
        .Region("body", "body", 3, 1.5f, x: 0.25f, rotation: 90, sprite: "dog_body")
        .Attach("tail", new MeshAttachment("tail", [new(0, 0), new(1, 0), new(1, 0.5f)], [new(0, 1), new(1, 1), new(1, 0)], [0, 1, 2]) { Color = new Color32(255, 0, 0, 128) })
        .Attach("body", new RegionAttachment("body") { Width = 2, Height = 1, ScaleX = -1 }, skin: "puppy")
        .Animation("wag", a => a
            .Rotate("tail", 0, -20, Curve.Bezier(0.25f, 0.1f, 0.25f, 1))
            .Rotate("tail", 0.5f, 20)
            .Rotate("tail", 1, -20)
            .Translate("body", 0, 0, 0, Curve.Stepped).Translate("body", 0.5f, 0, 0.25f)
            .Scale("body", 0, 1, 1).Scale("body", 1, 1.1f, 0.9f)
            .Color("body", 0, Color.white).Color("body", 1, new Color32(255, 128, 0, 255))
            .Alpha("tail", 0, 1).Alpha("tail", 1, 0.5f)
            .Attachment("tail", 0.25f, null).Attachment("tail", 0.75f, "tail")
            .Event(0.5f, "stop"), duration: 1.25f)
        .Build();

    [Fact]
    public void Written_data_reads_back_the_same()
    {
        var original = Dog();
        string json = SkeletonJsonWriter.Write(original);

        var read = SkeletonJsonReader.Read(json, "dog.json");

        Assert.NotNull(read);
        // Equal text shows that nothing the writer puts out is lost in reading. It cannot show a
        // value the writer leaves out both times, which is why single values are checked below.
        Assert.Equal(json, SkeletonJsonWriter.Write(read));
        Assert.Equal(["root", "body", "tail"], read.Bones.Select(b => b.Name));
        Assert.Equal("body", read.FindBone("tail")!.Parent!.Name);
        Assert.Equal(1.5f, read.FindBone("body")!.ScaleX);
        // A slot's index is its place in the slot list, and skins look attachments up by that
        // index.
        Assert.Equal(1, read.FindSlot("tail")!.Index);
        Assert.Equal(["default", "puppy"], read.Skins.Select(s => s.Name));
        var body = (RegionAttachment)read.DefaultSkin!.GetAttachment(0, "body")!;
        Assert.Equal(("dog_body", 3f, 90f), (body.SpriteName, body.Width, body.Rotation));
        var tail = (MeshAttachment)read.DefaultSkin.GetAttachment(1, "tail")!;
        Assert.Equal([0, 1, 2], tail.Triangles);
        Assert.Equal(new Vector2(1, 0.5f), tail.Vertices[2]);

        var wag = read.FindAnimation("wag")!;
        Assert.Equal(1.25f, wag.Duration);
        Assert.Equal("stop", Assert.Single(wag.Events).Name);
        var rotate = Assert.Single(wag.Timelines.OfType<RotateTimeline>());
        Assert.Equal(Curve.Bezier(0.25f, 0.1f, 0.25f, 1), rotate.Keys[0].Curve);
        var originalRotate = original.FindAnimation("wag")!.Timelines.OfType<RotateTimeline>().Single();
        // These times fall between keys: 0.1 and 0.3 test the Bezier stretch up to 0.5, while 0.6
        // and 0.9 test the stretch after it.
        foreach (float t in new[] { 0.1f, 0.3f, 0.6f, 0.9f })
            Assert.Equal(originalRotate.Sample(t), rotate.Sample(t), 5);
        // The null key hides the slot and must survive as a key of its own, not be dropped as a
        // missing value.
        Assert.Equal([null, "tail"], wag.Timelines.OfType<AttachmentTimeline>().Single().Keys.Select(k => k.Value));
    }

    [Fact]
    public void Hand_written_data_may_leave_out_the_defaults()
    {
        // Left out here are scales, attachment types, sizes and the clip's duration; "lost" names
        // a sprite the lookup below does not know.
        const string json = """
            { "name": "face",
              "bones": [ { "name": "root" }, { "name": "head", "parent": "root", "y": 2 } ],
              "slots": [ { "name": "eye", "bone": "head", "attachment": "eye" } ],
              "skins": [ { "name": "default", "attachments": [ { "slot": "eye", "name": "eye" }, { "slot": "eye", "name": "wink", "sprite": "lost" } ] } ],
              "animations": [ { "name": "blink", "slots": [ { "slot": "eye", "attachment": [ { "time": 0, "name": null }, { "time": 0.1, "name": "eye" } ] } ] } ]
            }
            """;

        using var host = new HeadlessHost(Path.GetTempPath());
        // Capturing starts before Read so that the warning about the missing sprite is recorded.
        host.CaptureLog();
        var eyeSprite = TestPictures.Sprite(40, 20);

        // The lookup returns null for "lost"; that costs a warning and leaves "wink" without a
        // sprite, but the rest of the data still loads.
        var data = SkeletonJsonReader.Read(json, "face.json", name => name == "eye" ? eyeSprite : null)!;
        var skeleton = new Skeleton(data);
        // 0.05 lies between the null key at 0 and the "eye" key at 0.1, so the slot must be empty.
        data.FindAnimation("blink")!.Apply(skeleton, 0.05f);

        Assert.Equal(1f, data.FindBone("head")!.ScaleX);
        var eye = (RegionAttachment)data.DefaultSkin!.GetAttachment(0, "eye")!;
        Assert.Equal(("eye", 0.4f, 0.2f), (eye.SpriteName, eye.Width, eye.Height)); // a region without a size takes its sprite's
        Assert.Same(eyeSprite, eye.Sprite);
        Assert.Null(data.DefaultSkin.GetAttachment(0, "wink")!.Sprite);
        Assert.Contains(host.LogLines, l => l.type == LogType.Warning && l.text.Contains("no sprite \"lost\""));
        Assert.Null(skeleton.FindSlot("eye")!.Attachment);
        // With no duration given, the clip ends at its last key.
        Assert.Equal(0.1f, data.FindAnimation("blink")!.Duration);
    }

    /// <summary>
    /// Most rows break one rule in otherwise valid data. In the last one, six numbers make three
    /// vertices, so triangle index 5 points past the end.
    /// </summary>
    [Theory]
    [InlineData("not json", "")]
    [InlineData("""{ "bones": [] }""", "\"name\" is missing")]
    [InlineData("""{ "name": "x", "bones": [ { "name": "a", "parent": "b" } ] }""", "unknown parent")]
    [InlineData("""{ "name": "x", "bones": [ { "name": "a" }, { "name": "a" } ] }""", "already has a bone")]
    [InlineData("""{ "name": "x", "bones": [ { "name": "a", "x": "far" } ] }""", "expected a number")]
    [InlineData("""{ "name": "x", "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "color": "pink" } ] }""", "Not a colour")]
    [InlineData("""{ "name": "x", "animations": [ { "name": "n", "bones": [ { "bone": "ghost", "rotate": [ { "time": 0 } ] } ] } ] }""", "unknown bone \"ghost\"")]
    [InlineData("""{ "name": "x", "bones": [ { "name": "a" } ], "animations": [ { "name": "n", "bones": [ { "bone": "a", "rotate": [ { "time": 0, "curve": "wobbly" } ] } ] } ] }""", "unknown curve")]
    [InlineData("""{ "name": "x", "bones": [ { "name": "a" } ], "animations": [ { "name": "n", "bones": [ { "bone": "a", "rotate": [ { "time": -1 } ] } ] } ] }""", "not negative")]
    [InlineData("""{ "name": "x", "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a" } ], "skins": [ { "name": "default", "attachments": [ { "slot": "s", "name": "m", "type": "mesh", "vertices": [0,0,1,0,1,1], "uvs": [0,0,1,0,1,1], "triangles": [0,1,5] } ] } ] }""", "outside its 3 vertices")]
    public void Bad_data_is_refused_with_a_logged_reason(string json, string reason)
    {
        using var host = new HeadlessHost(Path.GetTempPath());
        host.CaptureLog();

        Assert.Null(SkeletonJsonReader.Read(json, "bad.json"));

        // Exactly one line is allowed, so reading must stop at the first problem instead of
        // reporting errors that follow from it.
        var line = Assert.Single(host.LogLines);
        Assert.Equal(LogType.Error, line.type);
        Assert.Contains("\"bad.json\"", line.text);
        Assert.Contains(reason, line.text);
    }
}
