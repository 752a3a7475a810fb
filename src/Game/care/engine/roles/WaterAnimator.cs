using Game.Screens;
using Logic.Global;

namespace Game.Care.Engine.Roles;

/// <summary>
/// A full-screen water splash with its rinsing sound, 2 s long, with a call at 0.8 s (to swap the client's dry and wet
/// look under the water) and one at its end. Both are timers bound to the splash's object: switched off or destroyed
/// first, it calls nothing more, and the end of one splash switches it off, ending any other splash still running on it.
/// A client given to it stands still under the water (her breath held, and let go at the end from the same pose), so
/// the screen keeps her picture and redraws only the water over it.
/// </summary>
public sealed class WaterAnimator : MonoBehaviour
{
    public const float CenterSeconds = 0.8f;
    public const float EndSeconds = 2f;
    public const float SoundVolumeScale = 0.6f;

    public SpriteRenderer? spriteRenderer;
    public AudioClip? soundChongShui;

    private HeldSkeletons? _held;

    public void Play(Action? endCb, Action? centerCb, SkeletonAnimation? stillUnder = null)
    {
        gameObject.SetActive(true);
        if (stillUnder is not null && _held is null) _held = HeldSkeletons.Hold([stillUnder]);
        if (GameCamera.Ins.IsAlive())
        {
            var camera = GameCamera.Current;
            transform.position = new Vector3(camera.CameraPos.x, camera.CameraPos.y, 0);
            // the template lays the water across its own x and y, so the view's height goes first; the sheet is
            // longer than the view by its pour, so its slide never bares a strip at the view's top or bottom
            if (spriteRenderer is not null) spriteRenderer.size = new Vector2(camera.CameraHeigh + WaterFlow.PourDistance, camera.CameraWidth);
        }
        else Debug.LogWarning("Water splash: no game camera to cover.");
        if (soundChongShui is not null) AudioMgr.Ins.PlaySound(soundChongShui, SoundVolumeScale);
        this.After(CenterSeconds, () => centerCb?.Invoke());
        this.After(EndSeconds, () =>
        {
            LetGo();
            endCb?.Invoke();
            gameObject.SetActive(false);
        });
    }

    // a splash switched off early never leaves the client held
    protected override void OnDisable()
    {
        LetGo();
        base.OnDisable();
    }

    private void LetGo()
    {
        _held?.Release();
        _held = null;
    }
}
