using PetHome.Engine;

namespace PetHome.Engine.Tests.Animation;

/// <summary>Animators on fresh objects, stepped by hand unless a test lets the frame loop drive them.</summary>
public abstract class AnimatorTest : EngineTest
{
    protected static (Animator Animator, EventRecorder Events) Make(AnimatorController controller, bool manual = true)
    {
        var go = new GameObject("pet");
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        animator.enabled = !manual;
        return (animator, go.AddComponent<EventRecorder>());
    }

    /// <summary>Steps the animator <paramref name="n"/> times by <paramref name="dt"/> seconds.</summary>
    protected static void Step(Animator animator, int n, float dt = 0.25f)
    {
        for (var i = 0; i < n; i++)
        {
            animator.Update(dt);
        }
    }

    protected static string Current(Animator animator, int layer = 0) => animator.GetCurrentAnimatorStateInfo(layer).name;

    protected static int Warnings(string fragment)
    {
        var n = 0;
        foreach (var (level, text) in Log.Lines)
        {
            if (level == LogLevel.Warning && text.Contains(fragment, StringComparison.Ordinal))
            {
                n++;
            }
        }

        return n;
    }
}
