using Game.Care.Engine.Roles;

namespace Logic.Level10;

/// <summary>
/// The hand shower: while interactable, a press anywhere turns the water on (its jets and its hiss) and a release
/// turns it off; every frame it sprays while its trigger touches her head's outline, it tells its tool.
/// </summary>
public sealed class HuaSa : BaseProp
{
    public List<ParticleSystem> effectShui = new();

    /// <summary>Set by the tool: runs each frame the working shower touches her head.</summary>
    public Action? OnShuiChongTou;

    /// <summary>The spray's reach, the trigger that meets the head's outline.</summary>
    public Collider2D? trigger;

    protected override void Update()
    {
        if (!Interactable) return;
        if (Input.GetMouseButtonDown(0)) StartWork();
        else if (Input.GetMouseButtonUp(0)) StopWork();
        if (InWorking && HeadContact.Touches(trigger)) OnShuiChongTou?.Invoke();
    }

    public override void StartWork()
    {
        base.StartWork();
        foreach (var jet in effectShui) jet.Play();
    }

    public override void StopWork()
    {
        base.StopWork();
        foreach (var jet in effectShui) jet.Stop();
    }
}
