using System.Collections;

namespace PetHome.Engine;

/// <summary>
/// A running timed sequence of a behaviour. It advances once a frame after Update, from one yield to the
/// next: <c>null</c> waits one frame, a <see cref="YieldInstruction"/> waits until it is done, another
/// <see cref="Coroutine"/> or an <see cref="IEnumerator"/> runs to its end first, and an
/// <see cref="AsyncOperation"/> waits for its load.
/// </summary>
public sealed class Coroutine : YieldInstruction
{
    private readonly Stack<IEnumerator> stack = new(2);
    private object? waitingOn;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        this.routine = routine;
        stack.Push(routine);
    }

    internal Behaviour owner { get; }

    internal IEnumerator routine { get; }

    internal bool atEndOfFrame { get; private set; }

    /// <summary>The frame of the last step: a sequence steps at most once a frame.</summary>
    internal int lastStepFrame { get; private set; } = -1;

    public bool isDone { get; private set; }

    public override bool keepWaiting => !isDone;

    internal void Stop()
    {
        isDone = true;
        stack.Clear();
        waitingOn = null;
    }

    private void Finish()
    {
        Stop();
        owner.coroutines.Remove(this);
    }

    /// <summary>True when the sequence may take its next step this frame.</summary>
    internal bool Ready()
    {
        switch (waitingOn)
        {
            case null:
                return true;
            case YieldInstruction y when y.keepWaiting:
                return false;
            case AsyncOperation op when !op.isDone:
                return false;
            default:
                waitingOn = null;
                return true;
        }
    }

    /// <summary>Runs up to the next wait. Exceptions end the sequence and go to the log.</summary>
    internal void Step()
    {
        atEndOfFrame = false;
        lastStepFrame = Time.frameCount;
        while (!isDone)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Timed sequence of {owner.name} failed: {e}");
                Finish();
                return;
            }

            // The step stopped this sequence itself (a stop of all its owner's sequences, say).
            if (isDone)
            {
                return;
            }

            if (!moved)
            {
                stack.Pop();
                if (stack.Count == 0)
                {
                    Finish();
                    return;
                }

                continue;
            }

            switch (top.Current)
            {
                case null:
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case WaitForEndOfFrame:
                    atEndOfFrame = true;
                    return;
                case YieldInstruction y:
                    // Even a wait that is already over lets one frame pass.
                    y.Begin();
                    waitingOn = y;
                    return;
                case AsyncOperation op:
                    waitingOn = op;
                    return;
                default:
                    return;
            }
        }
    }
}
