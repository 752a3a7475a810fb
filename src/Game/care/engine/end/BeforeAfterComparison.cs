namespace Game.Care.Engine.End;

/// <summary>
/// The comparison every care level extends: the client as she came in ("BeforeRole", built by the level's template)
/// beside the treated client, both pictured from the same place around them and shown on the board. A level says
/// where the portrait is centred and how tall it is, and readies both for their pictures.
/// </summary>
public abstract class BeforeAfterComparison : BaseEndCompare
{
    public const int PortraitWidth = 480;
    public const int PortraitHeight = 600;

    public Texture2D? BeforePicture { get; private set; }
    public Texture2D? AfterPicture { get; private set; }

    /// <summary>The portrait's centre from where each of the two stands.</summary>
    protected virtual Vector2 Centre => Vector2.zero;

    /// <summary>Half the portrait's height, in world units.</summary>
    protected abstract float HalfHeight { get; }

    /// <summary>What the warning names when there is nothing to compare.</summary>
    protected virtual string Subject => "client";

    /// <summary>Readies the "before" copy and the treated client for their pictures; gives the treated client, or null when she is gone.</summary>
    protected abstract Component? Ready(Transform before);

    public override void OnInit()
    {
        base.OnInit();
        var before = transform.Find(BeforeRoleComparison.BeforeRoleName);
        if (before is null || !CaptureTool.Ins.IsAlive() || Ready(before) is not { } client)
        {
            Debug.LogWarning($"{GetType().Name}: no {Subject} or no capture camera to compare.");
            return;
        }
        (BeforePicture, AfterPicture) = BeforeRoleComparison.Show(this, before, client, Centre, HalfHeight, PortraitWidth, PortraitHeight);
    }
}
