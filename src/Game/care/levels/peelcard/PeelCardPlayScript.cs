using Game.Care.Engine.Autoplay;

namespace Game.Care.Levels.PeelCard;

/// <summary>How the scripted player plays the fixture: the strip, a sheet mask, a headband and a face pattern.</summary>
public static class PeelCardPlayScript
{
    /// <summary>The mask card the player takes: the first sheet.</summary>
    public const int SheetCard = 1;

    [PlayScript(PeelCardScene.SceneName)]
    public static PlayScript Script() => new(PeelCardScene.SceneName,
    [
        new InTurn(nameof(PeelCardHeiTouTool),
        [
            new ChooseCard(nameof(PeelCardHeiTouTool), 0),
            new DragToTarget(nameof(PeelCardHeiTouTool), "Client/StripPlace"),
            new TurnPeel(nameof(PeelCardHeiTouTool)),
        ]),
        SheetMask(),
        new ChooseCard(nameof(PeelCardTouShiTool), 0),
        new ChooseCard(nameof(PeelCardMianWenTool), 0),
    ], PaintAhead: PeelCardArt.PaintSoon);

    /// <summary>The cream mask's card: rubbed on, then peeled; the others are sheets, laid on and peeled.</summary>
    public const int CreamCard = 0;

    public static StepPlay SheetMask() => new InTurn(nameof(PeelCardMianMoTool),
        [new ChooseCard(nameof(PeelCardMianMoTool), SheetCard), new ForChosenCard(nameof(PeelCardMianMoTool), MaskMoves)]);

    public static StepPlay CreamMask() => new InTurn(nameof(PeelCardMianMoTool),
        [new ChooseCard(nameof(PeelCardMianMoTool), CreamCard), new ForChosenCard(nameof(PeelCardMianMoTool), MaskMoves)]);

    /// <summary>What follows the mask card: a person may take either kind.</summary>
    private static StepPlay MaskMoves(int card) => new InTurn(nameof(PeelCardMianMoTool), card == CreamCard
        ? [new RubLayer(nameof(PeelCardMianMoTool), "Client/Cream", UntilPeel: true), new TurnPeel(nameof(PeelCardMianMoTool))]
        : [new DragToTarget(nameof(PeelCardMianMoTool), "Client/MaskPoint"), new TurnPeel(nameof(PeelCardMianMoTool))]);
}
