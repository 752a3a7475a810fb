using Game.MiniGames.MaoZhan;
using Game.MiniGames.MaoZhan.StandIn;
using static Game.MiniGames.MaoZhan.PoseExtension;

namespace Game.Tests.MiniGames.MaoZhan;

public sealed class PoseFileTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public PoseFileTests() => _host.CaptureLog();

    public void Dispose() => _host.Dispose();

    private static Transform3D Node(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        return Transform3D.Of(go);
    }

    /// <summary>
    /// Whole turns are added or taken away: -90 + 360 = 270 and 450 - 360 = 90. The literal
    /// 359.99999f rounds to 360 as a float, so that row checks that a full turn becomes 0.
    /// </summary>
    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(450f, 90f)]
    [InlineData(-360f, 0f)]
    [InlineData(359.99999f, 0f)]
    [InlineData(0f, 0f)]
    public void Angles_are_brought_into_0_to_360(float degrees, float recorded) =>
        Assert.Equal(recorded, PoseExtension.Normalized(degrees), 3);

    [Fact]
    public void A_recorded_turn_of_minus_90_about_y_is_stored_as_270_and_a_pose_of_450_turns_as_90_does()
    {
        var node = Node("ear_l");
        node.localEulerAngles = new Vector3(0, -90, 0);
        var pose = node.ReadPose(named: true);
        Assert.Equal("ear_l", pose.name);
        Assert.Equal(270f, pose.rotation.y, 3);

        var a = Node("a");
        var b = Node("b");
        a.CopyPose(new PoseInfo { position = new Vector3(1, 2, 3), rotation = new Vector3(0, 450, 0), scale = Vector3.one * 2 });
        b.CopyPose(new PoseInfo { rotation = new Vector3(0, 90, 0), scale = Vector3.one });
        // The turns are compared as quaternions because 450 and 90 degrees are the same
        // orientation, though the numbers differ.
        Assert.True(Quaternion.Angle(a.localRotation, b.localRotation) < 0.1f);
        Assert.Equal(new Vector3(1, 2, 3), a.localPosition);
        Assert.Equal(Vector3.one * 2, a.localScale);
    }

    [Fact]
    public void A_file_reads_back_as_written_and_missing_keys_keep_the_empty_defaults()
    {
        var info = new PrickInfo
        {
            modelStartPose = new PoseInfo { position = new Vector3(0, -0.5f, 0), rotation = new Vector3(0, 180, 0), scale = Vector3.one },
            meshPoses = [new PoseInfo { name = "body", scale = Vector3.one }, new PoseInfo { name = "head", position = new Vector3(0, 1.1f, 0), scale = Vector3.one }],
        };
        var back = PoseFile.Read(PoseFile.Write(info), "Y9")!;
        Assert.Equal(new Vector3(0, 180, 0), back.modelStartPose.rotation);
        Assert.Equal(["body", "head"], back.meshPoses.Select(p => p.name));
        Assert.Equal(1.1f, back.MeshPose("head")!.position.y, 4);
        Assert.Null(back.MeshPose("tail"));

        // Missing parts of a vector become 0, a missing list becomes empty and a null pose becomes
        // an empty one. A missing scale is therefore zero and not one, so a file has to state the
        // scale of any pose that is to be applied.
        var bare = PoseFile.Read("""{"modelStartPose":{"position":{"x":1}},"modelFinishPose":null}""", "Y9")!;
        Assert.Empty(bare.meshPoses);
        Assert.Equal(new Vector3(1, 0, 0), bare.modelStartPose.position);
        Assert.Equal(Vector3.zero, bare.modelStartPose.scale);
        Assert.Equal("", bare.modelFinishPose.name);
    }

    /// <summary>
    /// The rows are text that is not JSON, a vector given as an array, a list given as an object,
    /// and a JSON null. Each must give null and an error naming the file instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"modelStartPose":{"position":[1,2,3]}}""")]
    [InlineData("""{"meshPoses":{"name":"body"}}""")]
    [InlineData("null")]
    public void A_file_that_is_no_pose_record_gives_none_and_says_which(string text)
    {
        Assert.Null(PoseFile.Read(text, "Y9.txt"));
        Assert.Contains(_host.LogLines, l => l.type == LogType.Error && l.text.Contains("Y9.txt"));
    }

    [Fact]
    public void The_recorder_takes_the_root_and_each_child_in_order_and_puts_back_what_recording_began_with_skipping_a_lost_child()
    {
        var root = Node("Y9");
        var body = Node("body", root.transform);
        var ear = Node("ear", root.transform);
        body.localPosition = new Vector3(0, 1, 0);
        ear.localEulerAngles = new Vector3(0, 0, -20);
        var recorder = root.gameObject.AddComponent<PrickInfoController>();

        // Starting fills both meshOriPoses, the poses to go back to, and meshPoses, the ones that
        // later saves replace. The ear's -20 degrees is held as 340.
        recorder.StartRecordPos();
        Assert.True(recorder.isStarted);
        Assert.Equal(["body", "ear"], recorder.pi.meshOriPoses.Select(p => p.name));
        Assert.Equal(340f, recorder.pi.meshPoses[1].rotation.z, 3);

        body.localPosition = new Vector3(0, 2, 0);
        // SaveMeshesPos takes the children again and SaveEndPos the root. The start pose must stay
        // as it was, since ResetPos returns the root to it.
        recorder.SaveMeshesPos();
        root.localEulerAngles = new Vector3(0, -30, 0);
        recorder.SaveEndPos();
        Assert.Equal(2f, recorder.pi.meshPoses[0].position.y);
        Assert.Equal(330f, recorder.pi.modelFinishPose.rotation.y, 3);
        Assert.Equal(0f, recorder.pi.modelStartPose.rotation.y);

        // The ear is destroyed at once, so ResetPos meets a recorded pose whose child is gone. It
        // must still put the body back to y = 1, the value at the start and not the saved 2.
        EngineObject.DestroyImmediate(ear.gameObject);
        recorder.ResetPos();
        Assert.Equal(1f, body.localPosition.y);
        Assert.True(Quaternion.Angle(root.localRotation, Quaternion.identity) < 0.1f);
    }

    [Fact]
    public void Every_stand_in_figure_ships_the_pose_file_its_authoring_pass_records_with_a_pose_for_every_listed_part()
    {
        foreach (var figure in FeltFigures.All)
        {
            var path = Path.Combine(Application.streamingAssetsPath, PoseFile.Key(figure.ModelName));
            var shipped = PoseFile.Read(File.ReadAllText(path), path)!;
            // Both sides pass through PoseFile.Write, so the layout of the shipped text does not
            // matter, only its values. A change to a figure or to the recording therefore needs
            // its pose file recorded again.
            Assert.Equal(PoseFile.Write(FeltPoseAuthoring.Record(figure)), PoseFile.Write(shipped));
            Assert.Equal(figure.Parts.Select(p => p.name), shipped.meshPoses.Select(p => p.name));
            Assert.Equal(FeltPoseAuthoring.FinishScale, shipped.modelFinishPose.scale.x, 4);
        }
    }
}
