using System.Collections;

namespace Engine.Tests.Tasks;

/// <summary>A bare behaviour to host tasks on.</summary>
public sealed class TaskHost : MonoBehaviour
{
    public Coroutine Run(IEnumerator routine) => StartCoroutine(routine);
}
