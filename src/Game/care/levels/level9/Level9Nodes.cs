namespace Logic.Level9;

/// <summary>The names of the scene's objects the level and its play script find.</summary>
public static class Level9Nodes
{
    public const string Photo = "Photo";
    public const string Brush = "BrushPen";

    public static string SampleArea(int index) => "XiSeDrawArea_" + index;
}
