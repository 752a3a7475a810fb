namespace Game.Screens;

[UI("GameTicketsConsumeUI", EUIType.TipsCanvas, false, EScreenMatchMode.Width)]
public sealed class GameTicketsConsumeUI : BaseUI
{
    [AssetBuilder("UI/GameTicketsConsumeUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent) => ScreenTemplate.Create<GameTicketsConsumeUI>(parent).gameObject;

    public void ShowTip(ModuleType gameType, Vector3 screenPos, int starChange) => Debug.Log(gameType);
}
