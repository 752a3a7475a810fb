namespace Game.Screens;

/// <summary>Builds the object of a screen's template: a full-screen node carrying the screen's component.</summary>
public static class ScreenTemplate
{
    public static T Create<T>(Transform? parent) where T : BaseUI, new()
    {
        var root = new GameObject(typeof(T).Name);
        root.transform.SetParent(parent, false);
        return root.AddComponent<T>();
    }
}
