/*
 * Describes three felt animals as data and builds no mesh itself. Each part holds a function that
 * makes its mesh only when FeltFigure.Finished calls it with a detail factor; Finished then turns
 * the mesh about its own origin and moves it into place. FeltModelTemplates searches All to build
 * the finished model or shell behind a template key, and FeltPoseAuthoring walks All to write one
 * pose file per figure. Model names therefore have to agree with the keys listed in
 * FeltModelTemplates' AssetBuilder attributes.
 */
namespace Game.MiniGames.MaoZhan.StandIn;

/// <summary>
/// The stand-in figures the felt game ships: a bear, a rabbit and a chick, each named "Y" + the model id the level
/// order plays, facing the felt camera (-z). Felted parts first; the eyes, nose and beak are placed as they are.
/// </summary>
public static class FeltFigures
{
    /// <summary>
    /// Felted parts lend their colour to the shell too: FeltFigure.Rough takes the first vertex
    /// colour and moves it 55% towards pale wool, so this red of 227/255 = 0.89 becomes about 0.91
    /// and its green of 0.66 about 0.80.
    /// </summary>
    private static readonly Color Caramel = Color.FromHex("#E3A86F");
    private static readonly Color Toffee = Color.FromHex("#C7834F");
    private static readonly Color Snow = Palette.Cream;
    private static readonly Color EarPink = Palette.Rose;
    private static readonly Color Down = Palette.Butter;
    /// <summary>
    /// 55% butter and 45% gold, so the wings and tail stand out from the plain butter body.
    /// </summary>
    private static readonly Color ChickWing = Color.Lerp(Palette.Butter, Palette.Gold, 0.45f);
    private static readonly Color Beak = Color.Lerp(Palette.Gold, Palette.Peach, 0.2f);

    /// <summary>
    /// Part names must stay unique within a figure, because Shell finds the felted parts by name.
    /// Felted parts scale with d, so detail 2 asks for the head at 80 by 60; the eyes and nose
    /// ignore it and stay at 12 by 8.
    /// </summary>
    public static readonly FeltFigure Bear = new("Y23",
    [
        new("body", d => MeshPrimitives.Capsule(new Vector3(0.72f, 0.62f, 0.66f), 0.3f, 40 * d, 28 * d, Caramel), Vector3.zero, Vector3.zero, true),
        new("head", d => MeshPrimitives.Sphere(new Vector3(0.62f, 0.56f, 0.58f), 40 * d, 30 * d, Caramel), new Vector3(0, 1.12f, -0.05f), Vector3.zero, true),
        new("ear_l", d => MeshPrimitives.Box(new Vector3(0.34f, 0.36f, 0.14f), 6 * d, Toffee), new Vector3(-0.4f, 1.6f, 0), new Vector3(0, 0, 20), true),
        new("ear_r", d => MeshPrimitives.Box(new Vector3(0.34f, 0.36f, 0.14f), 6 * d, Toffee), new Vector3(0.4f, 1.6f, 0), new Vector3(0, 0, -20), true),
        new("tail", d => MeshPrimitives.Sphere(new Vector3(0.24f, 0.24f, 0.24f), 16 * d, 12 * d, Snow), new Vector3(0, -0.3f, 0.68f), Vector3.zero, true),
        new("eye_l", d => MeshPrimitives.Sphere(new Vector3(0.075f, 0.085f, 0.05f), 12, 8, Palette.DeepInk), new Vector3(-0.21f, 1.2f, -0.6f), Vector3.zero, false),
        new("eye_r", d => MeshPrimitives.Sphere(new Vector3(0.075f, 0.085f, 0.05f), 12, 8, Palette.DeepInk), new Vector3(0.21f, 1.2f, -0.6f), Vector3.zero, false),
        new("nose", d => MeshPrimitives.Sphere(new Vector3(0.09f, 0.07f, 0.06f), 12, 8, Palette.DeepRose), new Vector3(0, 1.04f, -0.63f), Vector3.zero, false),
    ]);

    /// <summary>
    /// The ears turn by 12 and -12 degrees about z, which leans their tops outwards, away from each
    /// other.
    /// </summary>
    public static readonly FeltFigure Rabbit = new("Y28",
    [
        new("body", d => MeshPrimitives.Capsule(new Vector3(0.66f, 0.6f, 0.62f), 0.36f, 40 * d, 28 * d, Snow), Vector3.zero, Vector3.zero, true),
        new("head", d => MeshPrimitives.Sphere(new Vector3(0.56f, 0.52f, 0.54f), 40 * d, 30 * d, Snow), new Vector3(0, 1.1f, -0.05f), Vector3.zero, true),
        new("ear_l", d => MeshPrimitives.Capsule(new Vector3(0.14f, 0.14f, 0.08f), 0.62f, 16 * d, 12 * d, EarPink), new Vector3(-0.22f, 1.92f, 0.02f), new Vector3(0, 0, 12), true),
        new("ear_r", d => MeshPrimitives.Capsule(new Vector3(0.14f, 0.14f, 0.08f), 0.62f, 16 * d, 12 * d, EarPink), new Vector3(0.22f, 1.92f, 0.02f), new Vector3(0, 0, -12), true),
        new("tail", d => MeshPrimitives.Sphere(new Vector3(0.22f, 0.22f, 0.22f), 16 * d, 12 * d, Snow), new Vector3(0, -0.35f, 0.64f), Vector3.zero, true),
        new("eye_l", d => MeshPrimitives.Sphere(new Vector3(0.07f, 0.08f, 0.05f), 12, 8, Palette.DeepInk), new Vector3(-0.2f, 1.18f, -0.56f), Vector3.zero, false),
        new("eye_r", d => MeshPrimitives.Sphere(new Vector3(0.07f, 0.08f, 0.05f), 12, 8, Palette.DeepInk), new Vector3(0.2f, 1.18f, -0.56f), Vector3.zero, false),
        new("nose", d => MeshPrimitives.Sphere(new Vector3(0.07f, 0.05f, 0.05f), 12, 8, Palette.DeepRose), new Vector3(0, 1.02f, -0.58f), Vector3.zero, false),
    ]);

    /// <summary>
    /// The wings turn the opposite way to the other figures' ears: -18 on the left tips the top
    /// inwards and swings the lower end out from the body. The tail's -30 about x lifts its back
    /// end.
    /// </summary>
    public static readonly FeltFigure Chick = new("Y25",
    [
        new("body", d => MeshPrimitives.Sphere(new Vector3(0.78f, 0.7f, 0.72f), 40 * d, 30 * d, Down), Vector3.zero, Vector3.zero, true),
        new("head", d => MeshPrimitives.Sphere(new Vector3(0.52f, 0.5f, 0.5f), 40 * d, 30 * d, Down), new Vector3(0, 0.98f, -0.08f), Vector3.zero, true),
        new("wing_l", d => MeshPrimitives.Sphere(new Vector3(0.14f, 0.36f, 0.3f), 16 * d, 12 * d, ChickWing), new Vector3(-0.76f, 0.05f, 0), new Vector3(0, 0, -18), true),
        new("wing_r", d => MeshPrimitives.Sphere(new Vector3(0.14f, 0.36f, 0.3f), 16 * d, 12 * d, ChickWing), new Vector3(0.76f, 0.05f, 0), new Vector3(0, 0, 18), true),
        new("tail", d => MeshPrimitives.Box(new Vector3(0.3f, 0.22f, 0.18f), 6 * d, ChickWing), new Vector3(0, 0.12f, 0.72f), new Vector3(-30, 0, 0), true),
        new("eye_l", d => MeshPrimitives.Sphere(new Vector3(0.065f, 0.075f, 0.05f), 12, 8, Palette.DeepInk), new Vector3(-0.19f, 1.06f, -0.52f), Vector3.zero, false),
        new("eye_r", d => MeshPrimitives.Sphere(new Vector3(0.065f, 0.075f, 0.05f), 12, 8, Palette.DeepInk), new Vector3(0.19f, 1.06f, -0.52f), Vector3.zero, false),
        new("beak", d => MeshPrimitives.Sphere(new Vector3(0.11f, 0.07f, 0.14f), 12, 8, Beak), new Vector3(0, 0.9f, -0.6f), Vector3.zero, false),
    ]);

    /// <summary>
    /// Must stay below the three figures: static initialisers run in textual order, so placed above
    /// them this list would hold nulls.
    /// </summary>
    public static IReadOnlyList<FeltFigure> All { get; } = [Bear, Rabbit, Chick];

    /// <summary>The figure of a model name, or null.</summary>
    public static FeltFigure? Named(string modelName) => All.FirstOrDefault(f => f.ModelName == modelName);
}
