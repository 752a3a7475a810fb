using Game.Screens;

namespace Game.Core;

/// <summary>The placeholder scene's only behaviour: it is ready at once, so the loading screen goes.</summary>
public sealed class PlaceholderStage : MonoBehaviour
{
    protected override void Start() => UIMgr.Current.OnClose<LoadUI>();
}
