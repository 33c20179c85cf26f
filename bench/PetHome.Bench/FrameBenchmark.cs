using System.Collections;
using BenchmarkDotNet.Attributes;
using PetHome.Engine;

namespace PetHome.Bench;

/// <summary>
/// One headless frame of a busy scene: 1,000 active objects (a third of them with an Update), 50 running
/// tweens and 50 timed sequences waiting. The goal is no allocation per frame in steady state.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameBenchmark
{
    private string dataPath = "";

    [GlobalSetup]
    public void Setup()
    {
        dataPath = BenchScene.Start("Busy", Build);
        for (var i = 0; i < 60; i++)
        {
            Runtime.Frame(1f / 30f);
        }
    }

    [Benchmark]
    public void HeadlessFrame() => Runtime.Frame(1f / 30f);

    [GlobalCleanup]
    public void Cleanup() => BenchScene.Stop(dataPath);

    private static void Build(Scene scene)
    {
        var root = new GameObject("Root");
        for (var i = 0; i < 1000; i++)
        {
            var go = new GameObject("Thing" + i, root.transform);
            go.transform.localPosition = new Vector3(i % 40, i / 40, 0);
            if (i % 3 == 0)
            {
                go.AddComponent<Spinner>();
            }

            if (i < 50)
            {
                go.AddComponent<Waiter>();
                go.transform.DOLocalMoveY(go.transform.localPosition.Y + 1f, 1f).SetLoops(-1, LoopType.Yoyo);
            }
        }
    }

    private sealed class Spinner : Behaviour
    {
        protected override void Update() => transform.localEulerAngles += new Vector3(0, 0, 90f * Time.deltaTime);
    }

    private sealed class Waiter : Behaviour
    {
        protected override void Start() => StartCoroutine(WaitLong());

        private static IEnumerator WaitLong()
        {
            yield return new WaitForSeconds(1e6f);
        }
    }
}
