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
    ]);

    /// <summary>The sheet, or the free cream when the sheet's advert does not pay out.</summary>
    public static StepPlay SheetMask() => new InTurn(nameof(PeelCardMianMoTool),
    [
        new ChooseCard(nameof(PeelCardMianMoTool), SheetCard),
        new DragToTarget(nameof(PeelCardMianMoTool), "Client/MaskPoint"),
        new TurnPeel(nameof(PeelCardMianMoTool)),
    ], Instead: CreamOn);

    public static StepPlay CreamMask() => new InTurn(nameof(PeelCardMianMoTool), [new ChooseCard(nameof(PeelCardMianMoTool), 0), .. CreamOn]);

    private static StepPlay[] CreamOn =>
    [
        new RubLayer(nameof(PeelCardMianMoTool), "Client/Cream", UntilPeel: true),
        new TurnPeel(nameof(PeelCardMianMoTool)),
    ];
}
