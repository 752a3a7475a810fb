using Game.MakeUp.Tools;

namespace Game.Tests.MakeUp;

/// <summary>A tool that only comes and goes: it opens no cards, for the tests of the mode around the tools.</summary>
public sealed class BlankMakeUpTool : MakeUpBaseTool
{
    protected override void OnCardSelected(Sprite sprite) { }
}
