using Game.Care.Engine.Outline;
using Game.Care.Engine.Roles;

namespace Logic.Level10;

/// <summary>
/// The hair dryer: a press anywhere starts it (its hum, and the heat haze under the nozzle builds up in a fifth of
/// a second), a release stops it (the haze dies down); both only while it is interactable. Every frame it blows
/// while its air or its drawn body touches her head's outline, it tells its tool: a dryer the player sees held
/// inside the outline dries, even held low with its air falling on her face.
/// </summary>
public sealed class ChuiFengJi : BaseProp
{
    public const float HazeSeconds = 0.2f;

    public ScreenWarp? objScreenWarp;

    /// <summary>The tool adds its handler: runs each frame the working dryer touches her head.</summary>
    public Action? OnChuiTou;

    public Material? matScreenWarp;

    /// <summary>The air stream's reach, the trigger that meets the head's outline.</summary>
    public Collider2D? trigger;

    /// <summary>The round body and the nozzle as drawn, which count over her head as the air does.</summary>
    public Collider2D? bodyTrigger;

    public override void OnInit()
    {
        base.OnInit();
        matScreenWarp = objScreenWarp?.GetComponent<SpriteRenderer>()?.sharedMaterial;
        StopWork();
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) StartWork();
        else if (Input.GetMouseButtonUp(0)) StopWork();
        if (Interactable && InWorking && (HeadContact.Touches(trigger) || HeadContact.Touches(bodyTrigger))) OnChuiTou?.Invoke();
    }

    public override void StartWork()
    {
        if (!Interactable) return;
        base.StartWork();
        Haze(0, 1);
    }

    public override void StopWork()
    {
        if (!Interactable) return;
        base.StopWork();
        Haze(1, 0);
    }

    /// <summary>Both noise scales run between nothing and the haze's full values; the haze's picture shows as strongly as it warps.</summary>
    private void Haze(float from, float to)
    {
        if (objScreenWarp is not { } warp || matScreenWarp is not { } material) return;
        var picture = warp.GetComponent<SpriteRenderer>();
        Util.AnimateNumber(from * warp.noiseScaleX, to * warp.noiseScaleX, HazeSeconds, x =>
        {
            material.SetFloat(ShaderProperties.NoiseScaleX, x);
            if (picture is not null && warp.noiseScaleX > 0) picture.color = Color.white.WithAlpha(x / warp.noiseScaleX);
        }, null, this);
        Util.AnimateNumber(from * warp.noiseScaleY, to * warp.noiseScaleY, HazeSeconds, y => material.SetFloat(ShaderProperties.NoiseScaleY, y), null, this);
    }
}
