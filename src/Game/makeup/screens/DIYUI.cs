namespace Game.MakeUp;

/// <summary>The make-up board under the strip; it has nothing of its own to do and goes with the mode.</summary>
[UI("DIYUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class DIYUI : BaseUI
{
    [AssetBuilder("UI/DIYUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent) => Game.Screens.ScreenTemplate.Create<DIYUI>(parent).gameObject;
}
