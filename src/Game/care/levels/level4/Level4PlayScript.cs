using Game.Care.Engine.Autoplay;
using Logic.Level4.HuLiTool;

namespace Logic.Level4;

/// <summary>
/// How the scripted player plays care level 4: tap the hand marker once the curtains part and watch the banknotes
/// fall, then answer her; the steps after the entrance follow as they are built.
/// </summary>
public static class Level4PlayScript
{
    /// <summary>The shower and its pause after the tap, with room to spare.</summary>
    public const float ShowerWait = OpeningSkeleton.TappedSeconds + RuChangTool.Waves * RuChangTool.WaveSeconds + RuChangTool.PauseAfterShower + 3;

    public static readonly StepPlay[] BuiltPlays =
    [
        new InTurn(nameof(RuChangTool),
        [
            new TapWhenShown(nameof(RuChangTool), Level4Scene.HandPath),
            new AnswerDialogue(nameof(RuChangTool), WaitSeconds: ShowerWait),
        ]),
    ];

    /// <summary>The level's later tools are still to come, so the play ends the level after the steps built so far.</summary>
    [PlayScript(Level4Scene.SceneName)]
    public static PlayScript Script()
    {
        Level4StepMgr.PlayedSteps = BuiltPlays.Length;
        return new PlayScript(Level4Scene.SceneName, BuiltPlays);
    }
}
