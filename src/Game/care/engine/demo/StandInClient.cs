using System.Collections;
using Game.Care.Engine.Roles;

namespace Game.Care.Engine.Demo;

/// <summary>
/// The demonstration level's client: walks in, and at the entrance's "stop" event settles into a breathing idle while
/// she blinks on a track of her own, every two to three and a half seconds, one time in five twice.
/// </summary>
public sealed class StandInClient : BaseRoleController<StandInClient>
{
    private const int BlinkTrack = 1;
    private const float DoubleBlinkGapSeconds = 0.2f;
    private const float MinPauseSeconds = 2f;
    private const float MaxPauseSeconds = 3.5f;

    private Coroutine? _blinking;

    /// <summary>Makes her object with her skeleton at <paramref name="position"/>, scaled to <paramref name="scale"/>.</summary>
    public static StandInClient Create(Vector3 position, float scale = 1)
    {
        var go = new GameObject(StandInClientSkeleton.Name);
        go.transform.position = position;
        go.transform.localScale = new Vector3(scale, scale, 1);
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = StandInClientSkeleton.Build();
        var client = go.AddComponent<StandInClient>();
        client.mainAnim = anim;
        client.OpenEyesForPhotos(BlinkTrack);
        return client;
    }

    /// <summary>Plays the entrance; <paramref name="arrived"/> runs at its "stop" event, once she stands idle.</summary>
    public void Enter(Action? arrived = null)
    {
        StopBlinking();
        OnStop = () =>
        {
            PlayIdleAnim();
            arrived?.Invoke();
        };
        SetAnimation(StandInClientSkeleton.EntranceAnimation);
    }

    public override void PlayIdleAnim()
    {
        SetAnimation(StandInClientSkeleton.IdleAnimation, loop: true);
        StopBlinking();
        _blinking = StartCoroutine(Blink());
    }

    private void StopBlinking()
    {
        if (_blinking is null) return;
        StopCoroutine(_blinking);
        _blinking = null;
    }

    private IEnumerator Blink()
    {
        var state = mainAnim!.AnimationState;
        while (true)
        {
            yield return new WaitForSeconds(Util.Random(MinPauseSeconds, MaxPauseSeconds));
            state.SetAnimation(BlinkTrack, StandInClientSkeleton.BlinkAnimation, loop: false);
            if (Util.Random(0, 5) == 0) state.AddAnimation(BlinkTrack, StandInClientSkeleton.BlinkAnimation, loop: false, DoubleBlinkGapSeconds);
        }
    }
}
