namespace Game.MiniGames.MaoZhan;

/// <summary>Keeps an effect object out of sight from the scene's first frame until something plays it.</summary>
public sealed class Splash_FXR_Hider : MonoBehaviour
{
    public GameObject? fxr_go;

    protected override void Start() => fxr_go?.SetActive(false);
}
