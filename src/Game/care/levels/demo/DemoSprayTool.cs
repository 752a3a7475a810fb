/*
 * Runs the spraying step in stages, each started by the one before. Run waits for the bottle to
 * move in, then checks its distance to the client's spray point; OnReached starts the mist and its
 * sound, and a delayed callback stops the mist and finishes the step. Build prepares the particle
 * system that those later stages switch on and off.
 */
using System.Collections;
using Game.Care.Engine.Tools;

namespace Game.Care.Levels.Demo;

/// <summary>The drag-to-target step: bring the spray bottle beside the face; it settles there and mists her skin.</summary>
public sealed class DemoSprayTool : BaseTool
{
    public const float ReachDistance = 1.4f;
    public const float MistSeconds = 1.2f;

    /// <summary>The working end: the nozzle as the bottle's picture draws it.</summary>
    public static readonly Vector2 Nozzle = new(-0.65f, 1.19f);

    public ParticleSystem? mist;

    public override void OnInit()
    {
        base.OnInit();
        StartCoroutine(Run());
    }

    private IEnumerator Run()
    {
        yield return MoveIn();
        if (DemoRoleController.Ins?.sprayPoint is not { } point) yield break;
        StartDistanceCheck(point, ReachDistance, OnReached, isLoadDotline: true, isAutoAdsorption: true);
    }

    private void OnReached()
    {
        mist?.Play();
        AudioMgr.Ins.PlaySound(DemoSounds.Spray, 0.6f);
        // Holds back the step's finish for 1.2 seconds, so the mist plays before the bottle
        // leaves.
        this.After(MistSeconds, () =>
        {
            mist?.Stop();
            EventMgr.Notify(EStep.OnStepFinish);
            MoveOut();
        });
    }

    [AssetBuilder("DemoLevelPrefab/Tool/DemoSprayTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = DemoToolTemplate.Create<DemoSprayTool>(parent, "Bottle", DemoArt.SprayBottle(), Nozzle);
        var go = tool.gameObject;
        var nozzle = new GameObject("Mist");
        nozzle.transform.SetParent(go.transform, false);
        nozzle.transform.localPosition = new Vector3(-0.8f, 1.1f, 0);
        nozzle.transform.localRotation = 90f;
        var mist = nozzle.AddComponent<ParticleSystem>();
        mist.playOnAwake = false;
        // At 60 particles a second, each living 0.7 seconds, about 42 are in the air at once.
        mist.emissionRate = 60;
        mist.startLifetime = 0.7f;
        mist.startSpeed = 3.2f;
        mist.spreadAngle = 40;
        mist.startSize = 0.28f;
        mist.endSize = 0.6f;
        mist.startColor = Color.FromHex("#DFF4FF").WithAlpha(0.9f);
        mist.endColor = Color.white.WithAlpha(0f);
        // One above the bottle's picture, 11 over 10, so the mist draws in front of it.
        nozzle.GetComponent<ParticleSystemRenderer>()!.sortingOrder = DemoToolTemplate.ToolOrder + 1;
        // Leaves the template idle and empty; OnReached starts the mist.
        mist.Stop();
        mist.Clear();
        tool.mist = mist;
        return go;
    }
}
