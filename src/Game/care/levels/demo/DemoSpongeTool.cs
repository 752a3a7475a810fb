/*
 * Runs the wiping step as a coroutine that brings the sponge in, then starts rubbing on the
 * client's dirt layer, with OnClean as the callback that ends the step.
 */
using System.Collections;
using Game.Care.Engine.Tools;

namespace Game.Care.Levels.Demo;

/// <summary>The painting step: rub the mud off her face with the sponge until the progress bar is full.</summary>
public sealed class DemoSpongeTool : BaseTool
{
    public override void OnInit()
    {
        base.OnInit();
        StartCoroutine(Run());
    }

    private IEnumerator Run()
    {
        yield return MoveIn();
        var client = DemoRoleController.Ins;
        // Without a client, her drawable or her dirt layer, the coroutine ends here and rubbing
        // does not start.
        if (client?.dirtDrawable is not { } surface || client.dirt is not { } layer) yield break;
        StartDrawable(surface, layer, WorkingNode, DemoSounds.Scrub, OnClean, soundNum: 0.5f, showProgress: true);
    }

    private void OnClean()
    {
        // Only starts the 0.4 second fade; the step finish below does not wait for it.
        DemoRoleController.Ins?.CleanFace();
        AudioMgr.Ins.PlaySound("complete_2", EAudioSuffix.mp3, 0.5f);
        EventMgr.Notify(EStep.OnStepFinish);
        MoveOut();
    }

    [AssetBuilder("DemoLevelPrefab/Tool/DemoSpongeTool.prefab")]
    private static GameObject Build(Transform? parent) => DemoToolTemplate.Create<DemoSpongeTool>(parent, "Sponge", DemoArt.Sponge(), Vector2.zero).gameObject;
}
