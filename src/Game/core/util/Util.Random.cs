namespace Game.Core;

public static partial class Util
{
    /// <summary>Steps of the inclusive float draw: fine enough for any range the game uses, and both ends reachable.</summary>
    private const int FloatDrawSteps = 1 << 24;

    /// <summary>A whole number from <paramref name="min"/> inclusive to <paramref name="max"/> exclusive; <paramref name="min"/> when they are equal.</summary>
    public static int Random(int min, int max) => Rand.Range(min, max);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both ends included.</summary>
    public static float Random(float min, float max) =>
        min + (max - min) * (Rand.Range(0, FloatDrawSteps + 1) / (float)FloatDrawSteps);

    /// <summary>One element, each equally likely. An empty list has nothing to give and throws.</summary>
    public static T RandomGet<T>(List<T> list) => list[Random(0, list.Count)];

    /// <summary>
    /// <paramref name="count"/> distinct elements in order of first draw. Asking for more than the list holds distinct
    /// elements gives all of them rather than drawing for ever.
    /// </summary>
    public static List<T> RandomGet<T>(List<T> list, int count)
    {
        if (count >= list.Count) Debug.LogError("输入参数错误");
        int reachable = list.Distinct().Count();
        int wanted = Math.Min(count, reachable);
        var picked = new List<T>(Math.Max(0, wanted));
        while (picked.Count < wanted)
        {
            var item = list[Random(0, list.Count)];
            if (!picked.Contains(item)) picked.Add(item);
        }
        return picked;
    }

    /// <summary><paramref name="length"/> numbers from 0 to <paramref name="max"/> exclusive, from a fresh generator; null for a non-positive length or bound.</summary>
    public static int[]? GenerateRandom(int length, int max)
    {
        if (length <= 0 || max <= 0) return null;
        var random = new System.Random(Guid.NewGuid().GetHashCode());
        var numbers = new int[length];
        for (int i = 0; i < length; i++) numbers[i] = random.Next(0, max);
        return numbers;
    }
}
