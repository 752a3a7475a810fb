namespace FrameBench;

/// <summary>
/// A frame of a camera's move shows the still scene from one picture of it, drawn at least as fine as the screen
/// and scaled once more, so it differs from a whole drawing by that second bilinear sampling only: along sharp
/// edges, by less than a pixel's shift. It counts as alike when the mean difference of a colour channel is under
/// 1 of 255 and no more than 1 % of the pixels differ by more than 32 of 255 (measured: means up to 0.6, at most
/// 0.7 % of pixels over 24). A scene misplaced or left out of the picture differs by far more; the frame after the
/// move is drawn exactly again. The window tests hold the engine to the same tolerance.
/// </summary>
public readonly record struct ResampledPicture(float MeanDifference, float FarShare)
{
    public const int FarChannel = 32;
    public const float MeanLimit = 1, FarShareLimit = 0.01f;

    public bool Alike => MeanDifference < MeanLimit && FarShare <= FarShareLimit;

    public static ResampledPicture Compare(Engine.Color32[] kept, Engine.Color32[] whole)
    {
        long sum = 0;
        int far = 0;
        for (int i = 0; i < kept.Length; i++)
        {
            int r = Math.Abs(kept[i].r - whole[i].r), g = Math.Abs(kept[i].g - whole[i].g), b = Math.Abs(kept[i].b - whole[i].b);
            sum += r + g + b;
            if (Math.Max(r, Math.Max(g, b)) > FarChannel) far++;
        }
        return new ResampledPicture(sum / (3f * kept.Length), far / (float)kept.Length);
    }
}
