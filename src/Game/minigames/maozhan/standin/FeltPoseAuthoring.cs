namespace Game.MiniGames.MaoZhan.StandIn;

/// <summary>
/// The author's pass over a stand-in figure, as a person makes a pose file in the scene: the model is placed as it
/// stands at the start and recording begins, the parts are taken as they sit, the model is turned and grown to its
/// finished look and recorded, and everything is put back. The filled record is the model's pose file.
/// </summary>
public static class FeltPoseAuthoring
{
    public static readonly Vector3 StartRotation = Vector3.zero;
    /// <summary>The finished figure turns a little to show its side and stands a little larger.</summary>
    public static readonly Vector3 FinishRotation = new(0, -30, 0);
    public const float FinishScale = 1.1f;

    public static PrickInfo Record(FeltFigure figure)
    {
        var model = FeltModelTemplates.Instantiate(figure, shell: false, parent: null);
        try
        {
            var root = Transform3D.Of(model);
            var recorder = model.AddComponent<PrickInfoController>();
            root.localPosition = Vector3.zero;
            root.localEulerAngles = StartRotation;
            root.localScale = Vector3.one;
            recorder.StartRecordPos();
            recorder.SaveMeshesPos();
            root.localEulerAngles = FinishRotation;
            root.localScale = Vector3.one * FinishScale;
            recorder.SaveEndPos();
            recorder.ResetPos();
            return recorder.pi;
        }
        finally
        {
            EngineObject.DestroyImmediate(model);
        }
    }

    /// <summary>Writes the pose file of every stand-in figure into <paramref name="folder"/>; the paths written.</summary>
    public static List<string> WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var figure in FeltFigures.All)
        {
            var path = Path.Combine(folder, figure.ModelName + ".txt");
            File.WriteAllText(path, PoseFile.Write(Record(figure)));
            written.Add(path);
        }
        return written;
    }
}
